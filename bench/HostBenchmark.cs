using BenchmarkDotNet.Attributes;

namespace Bistro.Bench;

/// <summary>A benchmark on a headless host of its own, opened before its first call and closed after its last.</summary>
public abstract class HostBenchmark
{
    protected HeadlessHost Host { get; private set; } = null!;

    /// <summary>The seed of the host's random numbers.</summary>
    protected virtual int Seed => 1;

    [GlobalSetup]
    public void Open()
    {
        Host = new HeadlessHost(seed: Seed);
        Build();
    }

    /// <summary>Builds what the benchmark runs on, under the open host.</summary>
    protected abstract void Build();

    [GlobalCleanup]
    public void Close() => Host.Dispose();
}
