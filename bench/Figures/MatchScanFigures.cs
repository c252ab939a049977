using BenchmarkDotNet.Attributes;
using Bistro.Game.Level;

namespace Bistro.Bench;

/// <summary>The board-wide match scan that runs after every swap and every fall, on a full 9x9 board of five colours.</summary>
public class MatchScanFigures : HostBenchmark
{
    const int Size = 9;
    LevelManager level = null!;

    protected override int Seed => 17;

    protected override void Build()
    {
        level = BenchBoard.Plain(Size);
        Host.Tick();
    }

    [Benchmark(Description = "match scan 9x9")]
    public List<List<Item>> Scan() => level.combineManager.GetCombine(true);
}
