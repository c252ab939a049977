namespace Bistro.Platform;

/// <summary>
/// One device's client of the realtime database's server (<see cref="IRealtimeDatabaseServer"/>): each request carries a fresh
/// identity token of the device's signed-in user. Requests run on pool threads through the link's
/// conditions (latency, offline, failing), which tests switch. Writes reach the service in the order they
/// were made, as a real client's do, so an older copy never lands over a newer one.
/// </summary>
public sealed class LocalRealtimeDatabase : IRealtimeDatabase
{
    readonly IRealtimeDatabaseServer service;
    readonly IIdentityAuth auth;
    readonly BackendLink link;
    readonly object writeOrder = new();
    Task lastWrite = Task.CompletedTask;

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

    public Task SetRawJsonValueAsync(string path, string json)
    {
        var token = TokenAsync();
        return AfterEarlierWrites(async () =>
        {
            var signedIn = await token.ConfigureAwait(false);
            await link.Send(() => { service.Set(signedIn, path, json); return true; }).ConfigureAwait(false);
        });
    }

    public Task RemoveValueAsync(string path)
    {
        var token = TokenAsync();
        return AfterEarlierWrites(async () =>
        {
            var signedIn = await token.ConfigureAwait(false);
            await link.Send(() => { service.Remove(signedIn, path); return true; }).ConfigureAwait(false);
        });
    }

    public async Task<bool> PingAsync()
    {
        try
        {
            return await link.Send(() =>
            {
                service.Ping();
                return true;
            }).ConfigureAwait(false);
        }
        catch (BackendException)
        {
            return false;
        }
    }

    /// <summary>Starts <paramref name="write"/> once every earlier write has ended, whether it succeeded or failed.</summary>
    Task AfterEarlierWrites(Func<Task> write)
    {
        lock (writeOrder)
        {
            var next = Run(lastWrite, write);
            lastWrite = next.ContinueWith(_ => { }, TaskScheduler.Default);
            return next;
        }

        static async Task Run(Task earlier, Func<Task> write)
        {
            await earlier.ConfigureAwait(false);
            await write().ConfigureAwait(false);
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
