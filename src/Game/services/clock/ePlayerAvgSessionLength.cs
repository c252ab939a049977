namespace Bistro.Game.Services;

/// <summary>The bucket of the player's average session length.</summary>
public enum ePlayerAvgSessionLength
{
    VeryLow = 0,
    Low = 1,
    Medium = 2,
    High = 3,
}
