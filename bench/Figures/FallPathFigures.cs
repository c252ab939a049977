using BenchmarkDotNet.Attributes;
using Bistro.Game.Level;

namespace Bistro.Bench;

/// <summary>
/// The fall computation on a plain 9x9 board after a cross-shaped blast in its middle took out a row
/// and a column (17 pieces): every piece above falls and 17 new pieces enter at the top. The blast before
/// each fall and the landing after it are not timed, so each iteration is one fall.
/// </summary>
[InvocationCount(1)]
[WarmupCount(1500)]
[IterationCount(500)]
public class FallPathFigures : HostBenchmark
{
    const int Size = 9;
    LevelManager level = null!;

    protected override void Build() => level = BenchBoard.Plain(Size);

    [IterationSetup]
    public void Blast()
    {
        for (int i = 0; i < Size; i++)
        {
            Remove(level.GetSquare(i, Size / 2));
            Remove(level.GetSquare(Size / 2, i));
        }
    }

    [Benchmark(Description = "fall paths 9x9")]
    public void Fall() => level.ComputeFallPaths();

    /// <summary>Lands every piece at once, as the animation would.</summary>
    [IterationCleanup]
    public void Rest()
    {
        foreach (var path in level.fallPaths)
        {
            if (path.item is not { } piece) continue;
            piece.fpath = null;
            piece.computeFP_LastSteppedAtId = -1;
            level.ReturnFallPath(path);
        }
    }

    /// <summary>Removes the piece as a blast does, so its object goes back to the board's pool.</summary>
    static void Remove(Square? sq) => sq?.item?.DestroyImmediate();
}
