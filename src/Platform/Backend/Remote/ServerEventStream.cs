using System.Net;
using System.Net.Http.Headers;

namespace Bistro.Platform;

/// <summary>
/// A client's subscription to the game server's live changes: reads its server-sent events on a
/// background task and hands each one's name and JSON to the callback, on that task. A dropped or
/// refused connection is tried again after pauses that grow up to a cap, with jitter, until the
/// subscription is disposed; a session the server does not know ends it. Once a connection is open
/// again the callback gets <see cref="BackendChanges.Reconnected"/>, since events may have been missed.
/// </summary>
public sealed class ServerEventStream : IDisposable
{
    public static readonly TimeSpan FirstPause = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan LongestPause = TimeSpan.FromMinutes(1);

    readonly CancellationTokenSource stop = new();
    readonly TaskCompletionSource connected = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly RetryBackoff backoff;

    ServerEventStream(RetryBackoff backoff) => this.backoff = backoff;

    /// <summary>Starts reading the events of <paramref name="address"/> in the session's name.</summary>
    public static ServerEventStream Open(Uri address, BackendToken session, Action<string, string> onEvent, HttpMessageHandler? handler = null,
                                         RetryBackoff? backoff = null)
    {
        var stream = new ServerEventStream(backoff ?? new RetryBackoff(FirstPause, LongestPause));
        stream.Ended = stream.Run(address, session, onEvent, handler);
        return stream;
    }

    /// <summary>Completes once the stream is first connected.</summary>
    public Task Connected => connected.Task;

    /// <summary>Completes when the subscription is over: disposed, or its session refused.</summary>
    public Task Ended { get; private set; } = Task.CompletedTask;

    async Task Run(Uri address, BackendToken session, Action<string, string> onEvent, HttpMessageHandler? handler)
    {
        using var http = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: handler == null) { BaseAddress = address, Timeout = Timeout.InfiniteTimeSpan };
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, BackendWire.Events.TrimStart('/'));
                request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", session.Value);
                using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, stop.Token);
                if (response.StatusCode == HttpStatusCode.Unauthorized)
                {
                    Log.Warning("ServerEventStream ---- the game server does not know the session; the event stream ends.");
                    return;
                }
                if (response.IsSuccessStatusCode) await Read(await response.Content.ReadAsStreamAsync(stop.Token), onEvent);
                else Log.Warning($"ServerEventStream ---- the game server refused the event stream with status {(int)response.StatusCode}");
            }
            catch (Exception e) when (e is HttpRequestException or IOException || (e is OperationCanceledException && !stop.IsCancellationRequested))
            {
                Log.Warning($"ServerEventStream ---- the event stream broke off: {e.Message}");
            }
            catch (OperationCanceledException)
            {
                return;
            }
            try { await Task.Delay(backoff.Next(), stop.Token); } catch (OperationCanceledException) { return; }
        }
    }

    async Task Read(Stream body, Action<string, string> onEvent)
    {
        using var reader = new StreamReader(body);
        if (!connected.TrySetResult()) onEvent(BackendChanges.Reconnected, "{}");
        backoff.Reset();
        string name = "message";
        var data = new List<string>();
        while (await reader.ReadLineAsync(stop.Token) is { } line)
        {
            if (line.Length == 0)
            {
                if (data.Count > 0) onEvent(name, string.Join('\n', data));
                (name, data) = ("message", []);
            }
            else if (line.StartsWith("event:", StringComparison.Ordinal)) name = line[6..].Trim();
            else if (line.StartsWith("data:", StringComparison.Ordinal)) data.Add(line[5..].TrimStart());
        }
    }

    public void Dispose() => stop.Cancel();
}
