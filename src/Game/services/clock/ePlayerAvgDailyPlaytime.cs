namespace Bistro.Game.Services;

/// <summary>The bucket of the player's average daily play time.</summary>
public enum ePlayerAvgDailyPlaytime
{
    VeryLow = 0,
    Low = 1,
    Medium = 2,
    High = 3,
}
