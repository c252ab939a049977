using Microsoft.Extensions.Logging;
using Npgsql;

namespace Bistro.Server;

/// <summary>
/// The live changes shared by every server on one PostgreSQL database: a change published here goes
/// out as a NOTIFY on <see cref="Channel"/>, and every server (this one too) LISTENs on a connection of
/// its own and delivers what arrives to its clients' streams. A broken listening connection is opened
/// again after growing pauses; changes made meanwhile do not reach this server's streams, whose
/// clients read the store again when they reconnect.
/// </summary>
public sealed class PostgresChangeRelay : IDisposable
{
    public const string Channel = "bistro_changes";
    /// <summary>NOTIFY's payload limit, less room for the change's name.</summary>
    const int MaxPayloadBytes = 7900;

    readonly NpgsqlDataSource dataSource;
    readonly BackendChanges changes;
    readonly ILogger log;
    readonly CancellationTokenSource stop = new();
    readonly TaskCompletionSource listening = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly Task running;

    public PostgresChangeRelay(NpgsqlDataSource dataSource, BackendChanges changes, ILogger log)
    {
        this.dataSource = dataSource;
        this.changes = changes;
        this.log = log;
        changes.Relay = Send;
        running = Task.Run(Listen);
    }

    /// <summary>Completes once the first LISTEN is in place.</summary>
    public Task Listening => listening.Task;

    void Send(string name, string json)
    {
        var payload = name + "\n" + json;
        if (System.Text.Encoding.UTF8.GetByteCount(payload) > MaxPayloadBytes)
        {
            log.LogWarning("PostgresChangeRelay ---- a {Name} change of {Length} characters is too large to notify the other servers; only this one's clients see it", name, json.Length);
            changes.Deliver(name, json);
            return;
        }
        try
        {
            using var db = dataSource.OpenConnection();
            using var notify = new NpgsqlCommand("SELECT pg_notify(@channel, @payload)", db);
            notify.Parameters.AddWithValue("channel", Channel);
            notify.Parameters.AddWithValue("payload", payload);
            notify.ExecuteNonQuery();
        }
        catch (Exception e) when (e is NpgsqlException or IOException or TimeoutException)
        {
            // The change is stored already: its clients see it from this server at least.
            log.LogWarning("PostgresChangeRelay ---- a {Name} change could not be sent to the other servers ({Reason})", name, e.Message);
            changes.Deliver(name, json);
        }
    }

    async Task Listen()
    {
        var backoff = new RetryBackoff(TimeSpan.FromMilliseconds(200), TimeSpan.FromSeconds(30));
        while (!stop.IsCancellationRequested)
        {
            try
            {
                await using var db = await dataSource.OpenConnectionAsync(stop.Token);
                db.Notification += (_, e) => Arrived(e.Payload);
                await using (var command = new NpgsqlCommand($"LISTEN {Channel}", db)) await command.ExecuteNonQueryAsync(stop.Token);
                listening.TrySetResult();
                backoff.Reset();
                while (true) await db.WaitAsync(stop.Token);
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
                return;
            }
            catch (Exception e) when (e is NpgsqlException or IOException or TimeoutException or InvalidOperationException)
            {
                log.LogWarning("PostgresChangeRelay ---- listening for the other servers' changes failed ({Reason}); trying again", e.Message);
            }
            try { await Task.Delay(backoff.Next(), stop.Token); } catch (OperationCanceledException) { return; }
        }
    }

    void Arrived(string payload)
    {
        int split = payload.IndexOf('\n', StringComparison.Ordinal);
        if (split > 0) changes.Deliver(payload[..split], payload[(split + 1)..]);
    }

    public void Dispose()
    {
        stop.Cancel();
        try { running.Wait(TimeSpan.FromSeconds(5)); } catch (AggregateException) { }
        changes.Relay = null;
        stop.Dispose();
    }
}
