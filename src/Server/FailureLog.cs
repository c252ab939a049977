using Microsoft.Extensions.Logging;

namespace Bistro.Server;

/// <summary>
/// Storage failures logged as a summary: the first failure of a kind (its exception type and
/// message) is logged with its stack trace, and later ones of that kind only counted, one line
/// per kind per <see cref="Interval"/> saying how many there were (<see cref="Flush"/>, which the host
/// runs every interval, also tells the count of a kind that has stopped failing). Each is also
/// counted on the server's metrics.
/// </summary>
public sealed class FailureLog(ILogger log, ServerMetrics metrics, TimeProvider? time = null)
{
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(10);
    /// <summary>The kinds remembered at once; past them the count starts again, so that varying messages cannot fill the memory.</summary>
    const int MaxKinds = 200;

    readonly TimeProvider clock = time ?? TimeProvider.System;
    readonly object gate = new();
    readonly Dictionary<string, Kind> kinds = new(StringComparer.Ordinal);

    public void Failed(string path, Exception exception)
    {
        metrics.StorageFailed(exception);
        var key = exception.GetType().Name + ": " + exception.Message;
        var now = clock.GetUtcNow();
        lock (gate)
        {
            if (!kinds.TryGetValue(key, out var kind))
            {
                if (kinds.Count >= MaxKinds) kinds.Clear();
                kinds[key] = new Kind(now);
                log.LogError(exception, "GameServerHost ---- {Path} failed", path);
                return;
            }
            kind.Count++;
            Summarise(key, kind, now);
        }
    }

    /// <summary>Tells the counts of the kinds whose interval has passed, and forgets the kinds that no longer fail.</summary>
    public void Flush()
    {
        var now = clock.GetUtcNow();
        lock (gate)
        {
            foreach (var (key, kind) in kinds.ToList())
            {
                if (kind.Count == 0 && now - kind.Since >= Interval) kinds.Remove(key);
                else Summarise(key, kind, now);
            }
        }
    }

    void Summarise(string key, Kind kind, DateTimeOffset now)
    {
        if (kind.Count == 0 || now - kind.Since < Interval) return;
        log.LogError("GameServerHost ---- {Count} more requests failed in the last {Seconds:0} s with {Failure}", kind.Count, Interval.TotalSeconds, key);
        (kind.Count, kind.Since) = (0, now);
    }

    sealed class Kind(DateTimeOffset since)
    {
        public DateTimeOffset Since = since;
        public int Count;
    }
}
