using System.Diagnostics.Metrics;

namespace Bistro.Server;

/// <summary>
/// The game server's own metrics, on the meter <see cref="MeterName"/>: the storage queue's depth,
/// the open event streams, storage failures by kind and requests shed. Request counts and latency
/// histograms come from ASP.NET Core's own meters; all are scraped at /metrics.
/// </summary>
public sealed class ServerMetrics : IDisposable
{
    public const string MeterName = "Bistro.Server";

    readonly Meter meter = new(MeterName);
    readonly Counter<long> storageFailures;
    readonly Counter<long> shed;

    public ServerMetrics(Func<int> queueDepth, Func<int> openStreams)
    {
        meter.CreateObservableGauge("bistro.storage.queue.depth", queueDepth, "{request}", "Requests waiting for a storage thread");
        meter.CreateObservableGauge("bistro.event_streams.open", openStreams, "{stream}", "Open event streams");
        storageFailures = meter.CreateCounter<long>("bistro.storage.failures", "{failure}", "Storage operations that failed");
        shed = meter.CreateCounter<long>("bistro.storage.shed", "{request}", "Requests refused with 503 because the storage queue was full");
    }

    public void StorageFailed(Exception exception) => storageFailures.Add(1, new KeyValuePair<string, object?>("error.type", exception.GetType().Name));

    public void Shed() => shed.Add(1);

    public void Dispose() => meter.Dispose();
}
