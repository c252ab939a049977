using Microsoft.Extensions.Logging;

namespace Bistro.Server;

/// <summary>
/// Storage failures logged as a summary: the first failure of a kind (its exception type and
/// message) is logged with its stack trace, and later ones of that kind only counted, one line
/// per kind per <see cref="Interval"/> saying how many there were. Each is also counted on the
/// server's metrics.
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
        int repeated;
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
            if (now - kind.Since < Interval) return;
            repeated = kind.Count;
            (kind.Count, kind.Since) = (0, now);
        }
        log.LogError("GameServerHost ---- {Count} more requests failed in the last {Seconds:0} s with {Failure}", repeated, Interval.TotalSeconds, key);
    }

    sealed class Kind(DateTimeOffset since)
    {
        public DateTimeOffset Since = since;
        public int Count;
    }
}
