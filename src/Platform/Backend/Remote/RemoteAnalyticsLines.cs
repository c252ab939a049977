using System.Text.Json.Nodes;

namespace Bistro.Platform;

/// <summary>
/// Analytics lines sent to the game server's intake in batches, on a pool thread. Each line is
/// stamped when it is made; while the server cannot be reached the lines wait (the oldest dropped
/// beyond <see cref="MaxWaiting"/>) and go once it answers again, after pauses that grow.
/// </summary>
public sealed class RemoteAnalyticsLines(Uri address, TimeProvider? time = null, HttpMessageHandler? handler = null) : IAnalyticsLines
{
    public const int MaxWaiting = 10_000;
    public const int BatchSize = 200;

    readonly ServerConnection server = new(address, handler);
    readonly TimeProvider clock = time ?? TimeProvider.System;
    readonly RetryBackoff backoff = new(TimeSpan.FromSeconds(1), TimeSpan.FromMinutes(1));
    readonly object gate = new();
    readonly List<string> waiting = new();
    Task sending = Task.CompletedTask;
    bool running;

    /// <summary>The lines not yet taken by the server.</summary>
    public int Waiting
    {
        get { lock (gate) return waiting.Count; }
    }

    /// <summary>Completes when every line appended so far was sent or dropped.</summary>
    public Task Sent
    {
        get { lock (gate) return sending; }
    }

    public void Append(JsonObject line)
    {
        line["time"] ??= clock.GetUtcNow().ToString("O");
        lock (gate)
        {
            waiting.Add(line.ToJsonString());
            DropBeyondLimit();
            if (running) return;
            running = true;
            sending = Task.Run(SendWaiting);
        }
    }

    async Task SendWaiting()
    {
        while (true)
        {
            List<string> batch;
            lock (gate)
            {
                if (waiting.Count == 0)
                {
                    running = false;
                    return;
                }
                batch = waiting.GetRange(0, Math.Min(BatchSize, waiting.Count));
                waiting.RemoveRange(0, batch.Count);
            }
            try
            {
                server.SendText(HttpMethod.Post, BackendWire.Analytics, null, "[" + string.Join(',', batch) + "]");
                backoff.Reset();
            }
            catch (BackendException e) when (e.Service == BackendErrors.NetworkService)
            {
                lock (gate)
                {
                    waiting.InsertRange(0, batch);
                    DropBeyondLimit();
                }
                await Task.Delay(backoff.Next()).ConfigureAwait(false);
            }
            catch (BackendException e)
            {
                Log.Warning($"RemoteAnalyticsLines ---- the game server refused {batch.Count} analytics lines: {e.Message}");
            }
        }
    }

    void DropBeyondLimit()
    {
        int over = waiting.Count - MaxWaiting;
        if (over <= 0) return;
        waiting.RemoveRange(0, over);
        Log.Warning($"RemoteAnalyticsLines ---- {over} analytics lines were dropped while the game server could not be reached.");
    }
}
