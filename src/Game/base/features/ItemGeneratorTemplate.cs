namespace Bistro.Game.Base;

/// <summary>
/// A generator template: its kind, the rectangle it covers, its stage count and the items it holds, and its rules:
/// stage changes without a hit (only in operations that did not hit it, when asked), stages that refuse hits, a
/// powerup hit jumping to the end, how many items it may dispense in all (0 or less without limit), whether it
/// destroys itself once its items are no longer needed, the rows searched for a piece to replace, powerup-only hits
/// and the seconds between its destruction and the freeing of its cells. A collected item ends its flight at
/// <see cref="collectEndScale"/>, or is counted without a flight with <see cref="bUseNoEffect"/>.
/// </summary>
public sealed record ItemGeneratorTemplate(ItemGeneratorType type, int colSpan, int rowSpan, int stageCount,
                                           IReadOnlyList<GeneratedItemSpec> itemsGenerated)
{
    public IReadOnlyList<(int fromStage, int toStage)> autoTransitions { get; init; } = [];
    public bool autoTransiOnlyIfNotHit { get; init; }
    public IReadOnlyList<int> stagesNoTrasitionOnHit { get; init; } = [];
    public bool bDispenseOnPwup { get; init; }
    public int Capacity { get; init; }
    public bool destructible { get; init; }
    public IReadOnlyList<int> replaceAtRowOrder { get; init; } = [0];
    public bool replaceAtRowRamdom { get; init; }
    public bool hitByPowerupOnly { get; init; }
    public float refillDelay { get; init; } = 0.5f;
    public float collectEndScale { get; init; } = 1f;
    public bool bUseNoEffect { get; init; }
    /// <summary>Seconds a stage's animation takes.</summary>
    public float stageSeconds { get; init; } = 0.35f;
}
