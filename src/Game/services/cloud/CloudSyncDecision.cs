namespace Bistro.Game.Services;

/// <summary>What start-up does with the local record and the account's cloud copy.</summary>
public enum CloudSyncDecision
{
    /// <summary>The cloud read failed: go on with the local record, write nothing.</summary>
    KeepLocal,
    /// <summary>The local record replaces the cloud copy (none, or not ahead).</summary>
    WriteLocalToCloud,
    /// <summary>The copies come from different devices: the player chooses.</summary>
    AskDifferentDevice,
    /// <summary>The cloud copy is ahead and replaces the local record.</summary>
    TakeCloud,
}
