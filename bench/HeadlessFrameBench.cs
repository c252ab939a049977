using BenchmarkDotNet.Attributes;

namespace Bistro.Bench;

/// <summary>The headless frame cost of 2,000 sprite objects whose components update every frame.</summary>
public class HeadlessFrameBench : HostBenchmark
{
    const int Objects = 2000;

    protected override void Build() => BenchScene.Build(Objects, 0);

    [Benchmark(Description = "headless_frame_2000_objects")]
    public void Frame() => Host.Tick();
}
