using System.Threading.Channels;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using static Bistro.Server.Endpoints;

namespace Bistro.Server;

/// <summary>
/// The live changes of the shared world as server-sent events ("event: name", "data: JSON"), to
/// every client with a valid session, within the caps of open streams. The session is checked again
/// before every event and keep-alive, and the stream ends once it is no longer valid. A client that
/// reads too slowly loses its oldest events.
/// </summary>
static class EventRoutes
{
    const int BufferedEvents = 256;
    static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(15);

    public static void Map(WebApplication app, LocalBackend backend, EventStreamSlots slots) =>
        app.MapGet(BackendWire.Events, (HttpContext c) => Open(c, backend, slots, app.Logger, app.Lifetime.ApplicationStopping));

    static async Task Open(HttpContext c, LocalBackend backend, EventStreamSlots slots, ILogger log, CancellationToken stopping)
    {
        var workers = c.RequestServices.GetRequiredService<StorageWorkers>();
        BackendToken session;
        long user;
        try
        {
            session = RequireSession(c);
            user = await workers.Run(() => backend.UserOf(session).Id);
        }
        catch (Exception e) when (FailureOf(c, log, e) is { } failure)
        {
            await failure.ExecuteAsync(c);
            return;
        }
        using var slot = slots.TryTake(session.Value);
        if (slot == null)
        {
            await FailureOf(c, log, new BackendException(BackendErrors.NetworkService, BackendErrors.TooManyStreams))!.ExecuteAsync(c);
            return;
        }
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(c.RequestAborted, stopping);
        await Stream(c, backend.Changes, () => StillValid(workers, backend, session, user), ended.Token);
    }

    /// <summary>Whether the session is still the same user's; a storage that fails ends the stream too, and the client comes back.</summary>
    static async Task<bool> StillValid(StorageWorkers workers, LocalBackend backend, BackendToken session, long user)
    {
        try
        {
            return await workers.Run(() => backend.UserOf(session).Id) == user;
        }
        catch (Exception e) when (e is BackendException or System.Data.Common.DbException or TimeoutException or IOException)
        {
            return false;
        }
    }

    /// <summary>Writes the changes until the client leaves, the server stops or the session is no longer valid.</summary>
    static async Task Stream(HttpContext context, BackendChanges changes, Func<Task<bool>> stillValid, CancellationToken aborted)
    {
        var events = Channel.CreateBounded<string>(new BoundedChannelOptions(BufferedEvents) { FullMode = BoundedChannelFullMode.DropOldest });
        void OnChange(string name, string json) => events.Writer.TryWrite($"event: {name}\ndata: {json}\n\n");
        changes.Changed += OnChange;
        try
        {
            context.Response.ContentType = "text/event-stream";
            context.Response.Headers.CacheControl = "no-cache";
            await context.Response.WriteAsync(": connected\n\n", aborted);
            await context.Response.Body.FlushAsync(aborted);
            while (!aborted.IsCancellationRequested)
            {
                using var wait = CancellationTokenSource.CreateLinkedTokenSource(aborted);
                wait.CancelAfter(KeepAlive);
                string message;
                try
                {
                    message = await events.Reader.ReadAsync(wait.Token);
                }
                catch (OperationCanceledException) when (!aborted.IsCancellationRequested)
                {
                    message = ": keep-alive\n\n";
                }
                if (!await stillValid()) return;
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
