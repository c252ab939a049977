namespace Bistro.Game.Kit;

/// <summary>The identity of a main UI page.</summary>
public enum eGameScreens
{
    NONE = 0,
    HOME = 1,
    INVENTORY = 2,
    SHOP = 3,
    CLAN = 4,
    LEADERBOARD = 5,
}
