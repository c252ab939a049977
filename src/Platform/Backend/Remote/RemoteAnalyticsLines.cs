using System.Text.Json.Nodes;

namespace Bistro.Platform;

/// <summary>
/// Analytics lines sent to the game server's intake in batches, on a pool thread. Each line is
/// stamped when it is made; while the server cannot be reached the lines wait (the oldest dropped
/// beyond <see cref="MaxWaiting"/>) and go once it answers again, after pauses that grow. With a
/// folder, the waiting lines are also kept in a file there, so that lines a quit left unsent go at
/// the next start; a line leaves the file as soon as the server has taken it, so none goes twice.
/// The lines go in the device's backend session; while it has none, or the server does not know
/// it yet, they wait as they do for a server that cannot be reached.
/// </summary>
public sealed class RemoteAnalyticsLines : IAnalyticsLines
{
    public const int MaxWaiting = 10_000;
    public const int BatchSize = 200;

    readonly ServerConnection server;
    readonly Func<BackendToken?> session;
    readonly TimeProvider clock;
    readonly WaitingLinesFile? kept;
    readonly RetryBackoff backoff = new(TimeSpan.FromSeconds(1), TimeSpan.FromMinutes(1));
    readonly object gate = new();
    readonly List<string> waiting = new();
    List<string> inFlight = [];
    Task sending = Task.CompletedTask;
    bool running;
    int keptCount;

    /// <param name="keepFolder">Where the waiting lines are kept across runs; none keeps them in memory only.</param>
    /// <param name="session">The device's backend session, or null before it has one.</param>
    public RemoteAnalyticsLines(Uri address, Func<BackendToken?> session, TimeProvider? time = null, HttpMessageHandler? handler = null, string? keepFolder = null)
    {
        this.session = session;
        server = new ServerConnection(address, handler);
        clock = time ?? TimeProvider.System;
        if (keepFolder == null) return;
        kept = new WaitingLinesFile(Path.Combine(keepFolder, WaitingLinesFile.FileName));
        lock (gate)
        {
            waiting.AddRange(kept.Load(MaxWaiting));
            KeepOnly();
            if (waiting.Count > 0) StartSending();
        }
    }

    /// <summary>The lines not yet taken by the server, the batch on its way included.</summary>
    public int Waiting
    {
        get { lock (gate) return inFlight.Count + waiting.Count; }
    }

    /// <summary>Completes when every line appended so far was sent or dropped.</summary>
    public Task Sent
    {
        get { lock (gate) return sending; }
    }

    public void Append(JsonObject line)
    {
        line["time"] ??= clock.GetUtcNow().ToString("O");
        var text = line.ToJsonString();
        lock (gate)
        {
            waiting.Add(text);
            DropBeyondLimit();
            Keep(text);
            if (!running) StartSending();
        }
    }

    void StartSending()
    {
        running = true;
        sending = Task.Run(SendWaiting);
    }

    /// <summary>Adds the line to the file; past the limit by a batch, the file is cut back to the waiting lines.</summary>
    void Keep(string text)
    {
        if (kept == null) return;
        kept.Append(text);
        if (++keptCount <= MaxWaiting + BatchSize) return;
        KeepOnly();
    }

    /// <summary>Rewrites the file with the batch being sent and the lines waiting behind it.</summary>
    void KeepOnly()
    {
        var left = inFlight.Concat(waiting).ToList();
        kept!.Replace(left);
        keptCount = left.Count;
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
                batch = inFlight = waiting.GetRange(0, Math.Min(BatchSize, waiting.Count));
                waiting.RemoveRange(0, batch.Count);
            }
            try
            {
                var bearer = session() ?? throw new BackendException(BackendErrors.AuthService, BackendErrors.InvalidSession, "no session yet");
                server.SendText(HttpMethod.Post, BackendWire.Analytics, bearer.Value, "[" + string.Join(',', batch) + "]");
                backoff.Reset();
                Forget();
            }
            catch (BackendException e) when (e.Service == BackendErrors.NetworkService || e.Error == BackendErrors.InvalidSession)
            {
                lock (gate)
                {
                    inFlight = [];
                    waiting.InsertRange(0, batch);
                    DropBeyondLimit();
                }
                await Task.Delay(backoff.Next()).ConfigureAwait(false);
            }
            catch (BackendException e)
            {
                Log.Warning($"RemoteAnalyticsLines ---- the game server refused {batch.Count} analytics lines: {e.Message}");
                Forget();
            }
        }
    }

    /// <summary>The file keeps only the lines still waiting: those of the batch just taken or refused leave it.</summary>
    void Forget()
    {
        lock (gate)
        {
            inFlight = [];
            if (kept != null) KeepOnly();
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
