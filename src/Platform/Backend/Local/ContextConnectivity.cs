namespace Bistro.Platform;

/// <summary>
/// The connectivity flag of a context: set while its link is not offline and the backend answered
/// the last request. A request that cannot reach the backend drops it; probes then follow at
/// growing pauses until the backend answers, or one of the context's own requests gets through,
/// which raises it again.
/// </summary>
sealed class ContextConnectivity : IBackendConnectivity
{
    readonly BackendLinkConditions conditions;
    readonly Func<Task> probe;
    readonly Func<bool> stopped;
    readonly RetryBackoff backoff = new(TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(30));
    readonly object gate = new();
    bool reachable = true;
    bool probing;
    bool reported = true;

    public ContextConnectivity(BackendLinkConditions conditions, Func<Task> probe, Func<bool> stopped)
    {
        this.conditions = conditions;
        this.probe = probe;
        this.stopped = stopped;
        reported = !conditions.Offline;
        conditions.OfflineChanged += _ => Report();
    }

    public bool HasConnectivity
    {
        get { lock (gate) return reachable && !conditions.Offline; }
    }

    public event Action<bool>? ConnectivityChanged;

    /// <summary>The backend answered a request, with a result or a typed failure.</summary>
    public void Answered()
    {
        lock (gate)
        {
            if (reachable) return;
            reachable = true;
            backoff.Reset();
        }
        Report();
    }

    /// <summary>A request found the backend unreachable: the flag drops and probing starts.</summary>
    public void Unreachable()
    {
        lock (gate)
        {
            reachable = false;
            if (probing) return;
            probing = true;
        }
        Report();
        _ = Probe();
    }

    async Task Probe()
    {
        while (true)
        {
            lock (gate)
            {
                if (reachable || stopped())
                {
                    probing = false;
                    return;
                }
            }
            await Task.Delay(backoff.Next()).ConfigureAwait(false);
            try
            {
                await probe().ConfigureAwait(false);
                Answered();
            }
            catch (BackendException)
            {
            }
        }
    }

    /// <summary>Raises the flag's change once per change, whichever condition moved it.</summary>
    void Report()
    {
        bool now;
        lock (gate)
        {
            now = reachable && !conditions.Offline;
            if (now == reported) return;
            reported = now;
        }
        ConnectivityChanged?.Invoke(now);
    }
}
