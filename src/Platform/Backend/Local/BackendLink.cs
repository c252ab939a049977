namespace Bistro.Platform;

/// <summary>Carries one device's requests to the local backend: on a pool thread, after the link's delay, failing as its conditions say.</summary>
sealed class BackendLink(BackendLinkConditions conditions, Func<bool> stopped)
{
    public async Task<T> Send<T>(Func<T> work)
    {
        ThrowIfUnreachable();
        var latency = conditions.Latency;
        if (latency > TimeSpan.Zero) await Task.Delay(latency).ConfigureAwait(false);
        ThrowIfUnreachable();
        if (conditions.Failing) throw new BackendException(BackendErrors.NetworkService, BackendErrors.RequestFailed);
        return await Task.Run(work).ConfigureAwait(false);
    }

    void ThrowIfUnreachable()
    {
        if (stopped()) throw new BackendException(BackendErrors.ContextService, BackendErrors.Stopped);
        if (conditions.Offline) throw new BackendException(BackendErrors.NetworkService, BackendErrors.NoConnectivity);
    }
}
