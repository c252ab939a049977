using Bistro.Game.Quests;
using Bistro.Game.Transitions;
using Bistro.Game.Level;
using Bistro.Game.Data;

namespace Bistro.Bench;

/// <summary>
/// The first board of a shipped level: filling the board from the level grid and re-colouring its pieces until
/// it has no ready match and a move, frames included, as the level runs it when an attempt starts.
/// </summary>
public static class FirstBoardFigures
{
    const int WarmUpPerLevel = 2, RunsPerLevel = 15;

    /// <summary>"first board": the median over the shipped levels of each level's median time, in settled rounds.</summary>
    public static IEnumerable<(string name, double value, string unit)> Measure()
    {
        using var host = new HeadlessHost(seed: 11);
        return Figure.SettledLines("first board", "µs", () => Round(host)).ToList();
    }

    /// <summary>Every shipped level built and settled with the same seeds as every other round.</summary>
    static double Round(HeadlessHost host)
    {
        var perLevel = new List<double>();
        for (int number = 1; number <= LevelTexts.CountBuiltIn(); number++)
        {
            var level = BuildLevel(number);
            int seed = 0;
            perLevel.Add(Figure.MedianMilliseconds(() => Settle(host, level, seed++), WarmUpPerLevel, RunsPerLevel) * 1000);
            EngineObject.DestroyImmediate(level.gameObject);
        }
        return Figure.Median(perLevel);
    }

    static LevelManager BuildLevel(int number)
    {
        var level = BenchBoard.Shipped(number);
        level.gameObject.AddComponent<AI>();
        return level;
    }

    /// <summary>Clears the board and runs the first-board routine until it hands over.</summary>
    static void Settle(HeadlessHost host, LevelManager level, int seed)
    {
        level.StopAllCoroutines();
        level.bFallDownInProgress = false;
        foreach (var square in level.LC.squaresArray) square?.item?.DestroyImmediate();
        level.SeedItemGenStream(seed);
        var routine = level.LevelStartGenLevel()!;
        host.TickUntil(() => !routine.IsRunning, 2000);
    }
}
