namespace Bistro.Game;

public enum eStoreIAPContentType
{
    NONE = 0,
    COINS = 1,
    GAME_ITEMS = 2,
    BOOSTERS = 3,
}
