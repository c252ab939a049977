namespace Bistro.Game.Data;

/// <summary>What a daily quest counts.</summary>
public enum eQuestItemType
{
    GAME_COLOR_ELEMENTS = 0,
    BOOSTERS = 1,
    POWERUPS = 2,
}
