/*
 * Tells daily quests from specific-duration ones; an unset type is DAILY.
 */
namespace Bistro.Game.Data;

public enum eQuestDurationType
{
    DAILY = 0,
    SPECIFIC_DURATION = 1,
}
