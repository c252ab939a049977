namespace Bistro.Game.Services;

/// <summary>What the notifications read of the lives service when the app goes to the background.</summary>
public interface ILivesState
{
    int LivesCount { get; }
    int MaxLives { get; }
    /// <summary>Seconds per regenerated life.</summary>
    int LiveGenerationTime { get; }
    /// <summary>Seconds until the next life; 0 when none is regenerating.</summary>
    double LivesTimeLeftInSecs { get; }
    /// <summary>Seconds of infinite lives left.</summary>
    double InfiniteTimeLeftInSecs { get; }
}
