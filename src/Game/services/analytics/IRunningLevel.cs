using Bistro.Game.Base;

namespace Bistro.Game.Services;

/// <summary>What the level-over event reads of the level being played, and the analytics lists it clears there.</summary>
public interface IRunningLevel
{
    LevelDifficulty LevelDifficulty { get; }
    LIMIT LimitType { get; }
    /// <summary>The level's move limit, or its seconds for a timed level.</summary>
    int TotalMovesInLevel { get; }

    void ClearPostMoveAnalytics();
    void ClearOOMTargetCompletionAnalytics();
}
