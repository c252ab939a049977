using System.Threading.Channels;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using static Bistro.Server.Endpoints;

namespace Bistro.Server;

/// <summary>
/// The live changes of the shared world as server-sent events ("event: name", "data: JSON"), to
/// every client with a valid session. A client that reads too slowly loses its oldest events.
/// </summary>
static class EventRoutes
{
    const int BufferedEvents = 256;
    static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(15);

    public static void Map(WebApplication app, LocalBackend backend)
    {
        app.MapGet(BackendWire.Events, async (HttpContext c) =>
        {
            try
            {
                backend.UserOf(RequireSession(c));
            }
            catch (BackendException e)
            {
                return Answer(c, app.Logger, () => throw e);
            }
            using var ended = CancellationTokenSource.CreateLinkedTokenSource(c.RequestAborted, app.Lifetime.ApplicationStopping);
            await Stream(c, backend.Changes, ended.Token);
            return Results.Empty;
        });
    }

    /// <summary>Writes the changes until the client leaves or the server stops.</summary>
    static async Task Stream(HttpContext context, BackendChanges changes, CancellationToken aborted)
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
