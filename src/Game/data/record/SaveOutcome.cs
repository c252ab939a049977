namespace Bistro.Game.Data;

/// <summary>What became of one save of the player record.</summary>
public enum SaveOutcome
{
    /// <summary>The save file holds the record.</summary>
    Written,
    /// <summary>Skipped while the tutorial runs, or held for the one save of a change saved as one; the change stays in memory for the next save.</summary>
    Deferred,
    /// <summary>Nothing was written: the write failed, or the record is not the live one. Logged.</summary>
    Failed,
}
