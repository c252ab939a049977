using BenchmarkDotNet.Attributes;
using Bistro.Game.Data;
using Bistro.Game.Level;

namespace Bistro.Bench;

/// <summary>
/// The first board of a shipped level: filling the board from the level grid and re-colouring its pieces until
/// it has no ready match and a move, frames included, as the level runs it when an attempt starts. Each iteration
/// settles the next shipped level once, so the iterations go round all levels; building the level and its first
/// settles, which fill its pools, are not timed, nor is destroying it.
/// </summary>
[InvocationCount(1)]
[WarmupCount(64)]
[IterationCount(256)]
public class FirstBoardFigures : HostBenchmark
{
    const int UntimedSettles = 2;
    int levels, next, seed;
    LevelManager level = null!;

    protected override int Seed => 11;

    protected override void Build() => levels = LevelTexts.CountBuiltIn();

    [IterationSetup]
    public void BuildLevel()
    {
        level = BenchBoard.Shipped(next % levels + 1);
        level.gameObject.AddComponent<AI>();
        next++;
        for (int i = 0; i < UntimedSettles; i++) Settle();
    }

    /// <summary>Clears the board and runs the first-board routine until it hands over.</summary>
    [Benchmark(Description = "first board")]
    public void Settle()
    {
        level.StopAllCoroutines();
        level.bFallDownInProgress = false;
        foreach (var square in level.LC.squaresArray) square?.item?.DestroyImmediate();
        level.SeedItemGenStream(seed++);
        var routine = level.LevelStartGenLevel()!;
        Host.TickUntil(() => !routine.IsRunning, 2000);
    }

    [IterationCleanup]
    public void DestroyLevel() => EngineObject.DestroyImmediate(level.gameObject);
}
