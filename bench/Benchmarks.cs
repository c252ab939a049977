using System.Globalization;
using System.Reflection;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Perfolizer.Horology;

namespace Bistro.Bench;

/// <summary>
/// Runs the small hot paths as benchmarks in this process and prints each as one figure line:
/// "name: median unit ±spread, allocated N B/op", the spread being half the interquartile range of the iterations.
/// </summary>
public static class Benchmarks
{
    /// <summary>Short rounds, so that the whole bench stays within minutes; the log of each run goes under the bench's output folder.</summary>
    static readonly IConfig Config = ManualConfig.CreateEmpty()
        .AddJob(Job.Default
            .WithToolchain(new InProcessEmitToolchain(TimeSpan.FromMinutes(5), logOutput: false))
            .WithLaunchCount(1)
            .WithWarmupCount(3)
            .WithIterationCount(15)
            .WithIterationTime(TimeInterval.FromMilliseconds(200))
            .WithEvaluateOverhead(false))
        .AddDiagnoser(MemoryDiagnoser.Default)
        .AddLogger(NullLogger.Instance)
        .WithArtifactsPath(Path.Combine(AppContext.BaseDirectory, "BenchmarkDotNet.Artifacts"));

    /// <summary>
    /// Runs the benchmarks of <typeparamref name="T"/> and prints a line for each in <paramref name="unit"/> ("µs" or "ms");
    /// with <paramref name="firstRound"/> also "name, first round", the first timed iteration.
    /// </summary>
    public static void Print<T>(string unit, bool firstRound = false)
    {
        double scale = unit switch { "ms" => 1e6, "µs" => 1e3, _ => throw new ArgumentException("no such unit: " + unit, nameof(unit)) };
        var summary = BenchmarkRunner.Run<T>(Config);
        if (summary.Reports.Length == 0)
            Figure.Unavailable(typeof(T).Name, string.Join("; ", summary.ValidationErrors.Select(e => e.Message).DefaultIfEmpty("no benchmark ran")));
        foreach (var report in summary.Reports)
        {
            string name = FigureName(report.BenchmarkCase);
            if (report.ResultStatistics is not { } statistics)
            {
                Figure.Unavailable(name, "the benchmark failed; its log is " + summary.LogFilePath);
                continue;
            }
            string allocated = report.GcStats.GetBytesAllocatedPerOperation(report.BenchmarkCase)?.ToString(CultureInfo.InvariantCulture) ?? "n/a";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{name}: {statistics.Median / scale:0.###} {unit} ±{statistics.InterquartileRange / 2 / scale:0.###}, allocated {allocated} B/op"));
            if (firstRound && FirstRoundNanoseconds(report) is { } first) Figure.Print(name + ", first round", first / scale, unit);
        }
    }

    /// <summary>The benchmark's description, followed by its parameters when it has any ("…, Reused=False").</summary>
    static string FigureName(BenchmarkCase benchmark)
    {
        var name = benchmark.Descriptor.WorkloadMethod.GetCustomAttribute<BenchmarkAttribute>()?.Description ?? benchmark.Descriptor.WorkloadMethod.Name;
        var parameters = benchmark.Parameters.Items.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Name}={p.Value}"));
        return string.Join(", ", parameters.Prepend(name));
    }

    /// <summary>The time per call of the first timed iteration, which still runs some of the runtime's first, quickly made code.</summary>
    static double? FirstRoundNanoseconds(BenchmarkReport report) =>
        report.AllMeasurements.Where(m => m.IterationMode == IterationMode.Workload)
            .Select(m => (double?)m.GetAverageTime().Nanoseconds).FirstOrDefault();
}
