namespace Bistro.Game.Services;

/// <summary>Why the player opened the shop.</summary>
public enum eShopVisitReason
{
    NONE = 0,
    HOME_SHOP_ACCESS = 1,
    HUD_ADD_COINS = 2,
    REFILL_LIVES = 3,
    PRE_GAME_BOOSTER = 4,
    IN_GAME_BOOSTER = 5,
    OUT_OF_MOVES = 6,
    CREATE_CLAN = 7,
}
