namespace Bistro.Bench;

/// <summary>The headless frame cost of 2,000 sprite objects whose components update every frame.</summary>
public static class HeadlessFrameBench
{
    const int Objects = 2000;

    public static void Run()
    {
        using var host = new HeadlessHost();
        BenchScene.Build(Objects, 0);
        double ms = Figure.MedianMilliseconds(() => host.Tick(), warmUp: 120, runs: 600);
        Figure.Print("headless_frame_2000_objects", ms, "ms");
    }
}
