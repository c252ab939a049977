namespace Bistro.Bench;

/// <summary>The board-wide match scan that runs after every swap and every fall, on a full 9x9 board of five colours.</summary>
public static class MatchScanFigures
{
    const int WarmUp = 200, Runs = 2000, Size = 9;

    public static IEnumerable<(string name, double value, string unit)> Measure()
    {
        using var host = new HeadlessHost(seed: 17);
        var level = BenchBoard.Plain(Size);
        host.Tick();
        return Figure.SettledLines("match scan 9x9", "µs",
            () => Figure.MedianMilliseconds(() => level.combineManager.GetCombine(true), WarmUp, Runs) * 1000).ToList();
    }
}
