namespace Bistro.Platform;

/// <summary>
/// Carries one device's requests to the backend, after the link's delay, failing as its conditions
/// say. Each runs on a thread of its own: the work waits on the backend synchronously, and a pool
/// thread it held would be missed by whatever else the process runs (a game server among them).
/// </summary>
sealed class BackendLink(BackendLinkConditions conditions, Func<bool> stopped)
{
    public async Task<T> Send<T>(Func<T> work)
    {
        ThrowIfUnreachable();
        var latency = conditions.Latency;
        if (latency > TimeSpan.Zero) await Task.Delay(latency).ConfigureAwait(false);
        ThrowIfUnreachable();
        if (conditions.Failing) throw new BackendException(BackendErrors.NetworkService, BackendErrors.RequestFailed);
        return await Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default).ConfigureAwait(false);
    }

    void ThrowIfUnreachable()
    {
        if (stopped()) throw new BackendException(BackendErrors.ContextService, BackendErrors.Stopped);
        if (conditions.Offline) throw new BackendException(BackendErrors.NetworkService, BackendErrors.NoConnectivity);
    }
}
