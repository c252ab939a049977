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
    /// milliseconds. With <paramref name="optimised"/> it first lets the runtime swap in optimised code for the warm-up's methods.
    /// </summary>
    public static double MedianMilliseconds(Action step, int warmUp, int runs, bool optimised = false)
    {
        for (int i = 0; i < warmUp; i++) step();
        if (optimised) LetTheRuntimeOptimise();
        var times = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            long start = Stopwatch.GetTimestamp();
            step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return Median(times);
    }

    /// <summary>
    /// Gives the runtime's background compiler a moment to replace the first, quickly made code of what just ran:
    /// a figure of microseconds taken before that measures the compiler rather than the steady state a session runs in.
    /// </summary>
    public static void LetTheRuntimeOptimise() => Thread.Sleep(500);

    public static double Median(IReadOnlyCollection<double> values)
    {
        var sorted = values.Order().ToArray();
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
