using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Services;

/// <summary>The end of a level: its result, play, retries, boosters and goal progress.</summary>
public class EventLevelOverEventArgs : EventArgs
{
    public int LevelId;
    /// <summary>"won", "lost" or "skip".</summary>
    public string LevelWon = "";
    public int SkillPoints;
    /// <summary>Percent of the move or time limit left.</summary>
    public float TimeMoveLeft;
    public int PowerupGenerated;
    public int PowerupDetonated;
    public int PowerupCombosDetonated;
    public float PercentTargetLeft;
    public int ReshuffleCount;
    public int TotalScore;
    public int CoinsEarned;
    public int RetryAttempt;
    public int RetryCoinsSpent;
    public int RetryAdWatch;
    /// <summary>A list of <see cref="ItemCountTuple{T}"/> of <see cref="BoostType"/>; anything else counts as none.</summary>
    public object? BoostersUsed;
    public string SkillLevel = "";
    /// <summary>Seconds.</summary>
    public float TotalTimeSpent;
    public string LevelDifficulty = "";
    public int extra_moves;
    public string Targets = "";
    public int SuppliesEarned;
    /// <summary>A list of int; anything else counts as empty.</summary>
    public object? TargetCompletedPerMoveInterval;
    /// <summary>A list of int; anything else counts as empty.</summary>
    public object? TargetCompletedOOM;
}
