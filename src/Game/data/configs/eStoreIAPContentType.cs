/*
 * Classifies a coin pack's content line; an unset type is NONE.
 */
namespace Bistro.Game.Data;

public enum eStoreIAPContentType
{
    NONE = 0,
    COINS = 1,
    GAME_ITEMS = 2,
    BOOSTERS = 3,
}
