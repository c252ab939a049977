namespace Bistro.Game.Base;

/// <summary>
/// A large obstacle template: its kind, the rectangle it covers, its layer count, and how it takes hits: only from
/// powerups, at most so many cells per move and combo (0 without limit), colour hits only on the top layer, and
/// the seconds between its clearing and the freeing of its cells; a layer sent to the goal ends its flight at
/// <see cref="collectEndScale"/>, or is counted without a flight with <see cref="bUseNoEffect"/>.
/// </summary>
public sealed record LargeObstacleTemplate(LargeObstacleType type, int colSpan, int rowSpan, int layerCount,
                                           bool hitByPowerupOnly = false, int maxHitsPerMove = 0,
                                           bool bOrderedCollection = false, float refillDelay = 0.5f)
{
    public float collectEndScale { get; init; } = 1f;
    public bool bUseNoEffect { get; init; }

    /// <summary>Layers carry colours: a match hits only a layer of its colour.</summary>
    public bool IsColored => type is LargeObstacleType.ColorChanging or LargeObstacleType.MultiLayerColored
        or LargeObstacleType.MultiLayerColored_v2 or LargeObstacleType.MultiStageColored;

    /// <summary>A hit by a match counts only when a layer has the match's colour.</summary>
    public bool TakesColorHitsOnly => type is LargeObstacleType.ColorChanging or LargeObstacleType.MultiLayerColored
        or LargeObstacleType.MultiLayerColored_v2;

    /// <summary>Staged kinds send only their last stage to the goal, and their last two stages go together.</summary>
    public bool IsStaged => type is LargeObstacleType.MultiStage or LargeObstacleType.MultiStagePinata
        or LargeObstacleType.MultiStageHidden or LargeObstacleType.MultiStageColored;
}
