using System.Threading.Channels;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using static Bistro.Server.Endpoints;

namespace Bistro.Server;

/// <summary>
/// The live changes of the shared world as server-sent events ("event: name", "data: JSON"), to
/// every client with a valid session (a change that names its players only to theirs), within the
/// caps of open streams. The session is checked again at every keep-alive, and before an event when
/// the last check is older than <see cref="Recheck"/> or a session has ended through this server
/// since; the stream ends once it is no longer valid. So a stream costs one storage check per
/// keep-alive, however many events go out. A client that reads too slowly loses its oldest events.
/// </summary>
static class EventRoutes
{
    const int BufferedEvents = 256;
    static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(15);
    static readonly TimeSpan Recheck = TimeSpan.FromSeconds(20);
    const string KeepAliveLine = ": keep-alive\n\n";

    public static void Map(WebApplication app, LocalBackend backend, EventStreamSlots slots, SessionEnds ends) =>
        app.MapGet(BackendWire.Events, (HttpContext c) => Open(c, backend, slots, ends, app.Lifetime.ApplicationStopping));

    static async Task Open(HttpContext c, LocalBackend backend, EventStreamSlots slots, SessionEnds ends, CancellationToken stopping)
    {
        var workers = c.RequestServices.GetRequiredService<StorageWorkers>();
        BackendToken session;
        BackendUser user;
        try
        {
            session = RequireSession(c);
            user = await workers.Run(() => backend.UserOf(session), c.RequestAborted);
        }
        catch (OperationCanceledException) when (c.RequestAborted.IsCancellationRequested)
        {
            return;
        }
        catch (Exception e) when (FailureOf(c, e) is { } failure)
        {
            await failure.ExecuteAsync(c);
            return;
        }
        using var slot = slots.TryTake(user.Id, user.HasLoginCredentials);
        if (slot == null)
        {
            await FailureOf(c, new BackendException(BackendErrors.NetworkService, BackendErrors.TooManyStreams))!.ExecuteAsync(c);
            return;
        }
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(c.RequestAborted, stopping);
        var check = new SessionCheck(() => StillValid(workers, backend, session, user.Id), ends);
        await Stream(c, backend.Changes, user.Id, check, ended.Token);
    }

    /// <summary>Whether the session is still the same user's; a storage that fails or is full ends the stream too, and the client comes back.</summary>
    static async Task<bool> StillValid(StorageWorkers workers, LocalBackend backend, BackendToken session, long user)
    {
        try
        {
            return await workers.Run(() => backend.UserOf(session).Id) == user;
        }
        catch (Exception e) when (e is BackendException or StorageBusyException or System.Data.Common.DbException or TimeoutException or IOException)
        {
            return false;
        }
    }

    /// <summary>A stream's checks of its session: always at a keep-alive, before an event only when the last one is stale.</summary>
    sealed class SessionCheck(Func<Task<bool>> check, SessionEnds ends)
    {
        long checkedAt = Environment.TickCount64;
        int endsSeen = ends.Count;

        public async Task<bool> StillValid(bool keepAlive)
        {
            if (!keepAlive && ends.Count == endsSeen && Environment.TickCount64 - checkedAt < Recheck.TotalMilliseconds) return true;
            (checkedAt, endsSeen) = (Environment.TickCount64, ends.Count);
            return await check();
        }
    }

    /// <summary>Writes the changes until the client leaves, the server stops or the session is no longer valid.</summary>
    static async Task Stream(HttpContext context, BackendChanges changes, long user, SessionCheck session, CancellationToken aborted)
    {
        var events = Channel.CreateBounded<string>(new BoundedChannelOptions(BufferedEvents) { FullMode = BoundedChannelFullMode.DropOldest });
        void OnChange(string name, string json)
        {
            if (BackendChanges.Reaches(json, user)) events.Writer.TryWrite($"event: {name}\ndata: {json}\n\n");
        }
        changes.Changed += OnChange;
        try
        {
            context.Response.ContentType = "text/event-stream";
            context.Response.Headers.CacheControl = "no-cache";
            await context.Response.WriteAsync(": connected\n\n", aborted);
            await context.Response.Body.FlushAsync(aborted);
            // The keep-alive comes through the same queue as the events, so that no read is ever cancelled and left behind.
            await using var keepAlive = new Timer(_ => events.Writer.TryWrite(KeepAliveLine), null, KeepAlive, KeepAlive);
            while (!aborted.IsCancellationRequested)
            {
                var message = await events.Reader.ReadAsync(aborted);
                if (!await session.StillValid(keepAlive: ReferenceEquals(message, KeepAliveLine))) return;
                await context.Response.WriteAsync(message, aborted);
                await context.Response.Body.FlushAsync(aborted);
            }
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            changes.Changed -= OnChange;
        }
    }
}
