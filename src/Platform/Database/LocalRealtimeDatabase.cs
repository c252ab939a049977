namespace Bistro.Platform;

/// <summary>
/// One device's client of the realtime database's server (<see cref="IRealtimeDatabaseServer"/>): each request carries a fresh
/// identity token of the device's signed-in user. Requests run on pool threads through the link's
/// conditions (latency, offline, failing), which tests switch.
/// </summary>
public sealed class LocalRealtimeDatabase : IRealtimeDatabase
{
    readonly IRealtimeDatabaseServer service;
    readonly IIdentityAuth auth;
    readonly BackendLink link;

    public LocalRealtimeDatabase(IRealtimeDatabaseServer service, IIdentityAuth auth)
    {
        this.service = service;
        this.auth = auth;
        link = new BackendLink(Conditions, () => false);
    }

    /// <summary>The network between this device and the database.</summary>
    public BackendLinkConditions Conditions { get; } = new();

    public async Task<string?> GetValueAsync(string path)
    {
        var token = await TokenAsync().ConfigureAwait(false);
        return await link.Send(() => service.Get(token, path)).ConfigureAwait(false);
    }

    public async Task SetRawJsonValueAsync(string path, string json)
    {
        var token = await TokenAsync().ConfigureAwait(false);
        await link.Send(() => { service.Set(token, path, json); return true; }).ConfigureAwait(false);
    }

    public async Task RemoveValueAsync(string path)
    {
        var token = await TokenAsync().ConfigureAwait(false);
        await link.Send(() => { service.Remove(token, path); return true; }).ConfigureAwait(false);
    }

    public async Task<bool> PingAsync()
    {
        try
        {
            return await link.Send(() => true).ConfigureAwait(false);
        }
        catch (BackendException)
        {
            return false;
        }
    }

    /// <summary>The signed-in user's token; none without a user, which the server then refuses.</summary>
    async Task<string?> TokenAsync()
    {
        try
        {
            return await auth.GetIdTokenAsync().ConfigureAwait(false);
        }
        catch (BackendException e) when (e.Error == IdentityErrors.NoSignedInUser)
        {
            return null;
        }
    }
}
