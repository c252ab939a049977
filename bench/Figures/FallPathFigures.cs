using Bistro.Game.Quests;
using Bistro.Game.Transitions;
using System.Diagnostics;
using Bistro.Game.Level;

namespace Bistro.Bench;

/// <summary>
/// The fall computation on a plain 9x9 board after a cross-shaped blast in its middle took out a row
/// and a column (17 pieces): every piece above falls and 17 new pieces enter at the top.
/// </summary>
public static class FallPathFigures
{
    const int Size = 9, WarmUp = 200, Runs = 200;

    public static IEnumerable<(string name, double value, string unit)> Measure()
    {
        using var host = new HeadlessHost();
        var level = BenchBoard.Plain(Size);
        return Figure.SettledLines("fall paths 9x9", "µs", () => Round(level)).ToList();
    }

    /// <summary>The median of the timed falls after an untimed warm-up.</summary>
    static double Round(LevelManager level)
    {
        var times = new double[Runs];
        for (int i = -WarmUp; i < Runs; i++)
        {
            Blast(level);
            long start = Stopwatch.GetTimestamp();
            level.ComputeFallPaths();
            double us = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            Rest(level);
            if (i >= 0) times[i] = us;
        }
        return Figure.Median(times);
    }

    static void Blast(LevelManager level)
    {
        for (int i = 0; i < Size; i++)
        {
            Remove(level.GetSquare(i, Size / 2));
            Remove(level.GetSquare(Size / 2, i));
        }
    }

    /// <summary>Removes the piece as a blast does, so its object goes back to the board's pool.</summary>
    static void Remove(Square? sq) => sq?.item?.DestroyImmediate();

    /// <summary>Lands every piece at once, as the animation would.</summary>
    static void Rest(LevelManager level)
    {
        foreach (var path in level.fallPaths)
        {
            if (path.item is not { } piece) continue;
            piece.fpath = null;
            piece.computeFP_LastSteppedAtId = -1;
            level.ReturnFallPath(path);
        }
    }
}
