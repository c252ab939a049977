namespace Bistro.Platform;

/// <summary>
/// The network between one device and the local backend, switchable for tests: offline (requests
/// fail and the connectivity flag drops), a delay before every answer, or failing requests.
/// </summary>
public sealed class BackendLinkConditions
{
    volatile bool offline;
    volatile bool failing;
    long latencyTicks;

    public bool Offline
    {
        get => offline;
        set
        {
            if (offline == value) return;
            offline = value;
            OfflineChanged?.Invoke(value);
        }
    }

    public TimeSpan Latency
    {
        get => TimeSpan.FromTicks(Interlocked.Read(ref latencyTicks));
        set => Interlocked.Exchange(ref latencyTicks, Math.Max(0, value.Ticks));
    }

    /// <summary>Every request fails with a network error while set.</summary>
    public bool Failing { get => failing; set => failing = value; }

    /// <summary>Raised on the switching thread with the new offline flag.</summary>
    public event Action<bool>? OfflineChanged;
}
