using System.Diagnostics;
using System.Globalization;

namespace Bistro.Bench;

/// <summary>Times repeated runs of an action and prints the median as one figure.</summary>
public static class Figure
{
    public static void Print(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.###} {unit}"));

    public static void Unavailable(string name, string why) => Console.WriteLine($"{name}: n/a ({why})");

    /// <summary>
    /// Runs <paramref name="step"/> <paramref name="warmUp"/> times untimed, then answers the median of <paramref name="runs"/> timed runs in
    /// milliseconds.
    /// </summary>
    public static double MedianMilliseconds(Action step, int warmUp, int runs) => Median(Times(step, warmUp, runs));

    /// <summary>
    /// Gives the runtime's background compiler half a second to replace the first, quickly made code of what just ran:
    /// a figure of microseconds taken before that measures the compiler rather than the steady state a session runs in.
    /// It waits busy: after a sleep the core comes back at a lower clock, and a round of a few milliseconds ends before
    /// the clock is up again, which made rounds up to 1.6 times slower at random.
    /// </summary>
    public static void LetTheRuntimeOptimise()
    {
        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < 500) Thread.SpinWait(100);
    }

    /// <summary>
    /// Measures <paramref name="rounds"/> whole rounds, each a median of many runs, with a pause between them. Answers the
    /// first round, which still runs some of the runtime's first, quickly made code, and the best later round: the steady
    /// state a session runs in, with the least of what other work on the machine adds.
    /// </summary>
    public static (double first, double settled) Settled(Func<double> round, int rounds = 5)
    {
        double first = round(), best = double.MaxValue;
        for (int r = 1; r < rounds; r++)
        {
            LetTheRuntimeOptimise();
            best = Math.Min(best, round());
        }
        return (first, best);
    }

    /// <summary>A settled figure as two lines: "name" for the settled round and "name, first round".</summary>
    public static IEnumerable<(string name, double value, string unit)> SettledLines(string name, string unit, Func<double> round)
    {
        var (first, settled) = Settled(round);
        return [(name, settled, unit), (name + ", first round", first, unit)];
    }

    /// <summary>Prints "name: median unit ±spread" of the times in milliseconds, the spread being half their interquartile range.</summary>
    public static void PrintMedianAndSpread(string name, IReadOnlyCollection<double> milliseconds)
    {
        var sorted = milliseconds.Order().ToArray();
        double spread = (Quantile(sorted, 0.75) - Quantile(sorted, 0.25)) / 2;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {Median(sorted):0.###} ms ±{spread:0.###}"));
    }

    /// <summary>The quantile of sorted values, interpolated between the two nearest.</summary>
    static double Quantile(double[] sorted, double q)
    {
        double at = (sorted.Length - 1) * q;
        int below = (int)Math.Floor(at);
        int above = Math.Min(below + 1, sorted.Length - 1);
        return sorted[below] + (sorted[above] - sorted[below]) * (at - below);
    }

    /// <summary>Runs <paramref name="step"/> <paramref name="warmUp"/> times untimed, then answers the times of <paramref name="runs"/> timed runs in milliseconds.</summary>
    public static double[] Times(Action step, int warmUp, int runs)
    {
        for (int i = 0; i < warmUp; i++) step();
        var times = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            long start = Stopwatch.GetTimestamp();
            step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return times;
    }

    public static double Median(IReadOnlyCollection<double> values)
    {
        var sorted = values.Order().ToArray();
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
