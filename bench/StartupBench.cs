/*
 * Measures startup by launching the built executable several times for a single frame and reading
 * the time it wrote to its own log. Run finds the executable, discards the warm-up launch and
 * prints the median of the others. LaunchOnce gives each launch a new data folder, so the log it
 * reads holds that launch alone.
 */
using System.Diagnostics;
using System.Reflection;
using System.Text.RegularExpressions;
using Bistro.App;

namespace Bistro.Bench;

/// <summary>The time from starting the executable to its first drawn frame, as the executable logs it.</summary>
public static class StartupBench
{
    const int WarmUp = 1, Runs = 5;

    public static void Run(bool window)
    {
        string name = window ? "startup_to_first_frame" : "startup_to_first_frame_headless";
        var app = FindApp();
        if (app == null)
        {
            Figure.Unavailable(name, "build src/App first");
            return;
        }
        var times = new List<double>();
        // Six launches: the one with i = 0 warms up, and the five after it are timed. A launch
        // without a result, even the warm-up, abandons the figure.
        for (int i = 0; i < WarmUp + Runs; i++)
        {
            double? ms = LaunchOnce(app, window);
            if (ms == null)
            {
                Figure.Unavailable(name, "the executable logged no first frame");
                return;
            }
            if (i >= WarmUp) times.Add(ms.Value);
        }
        Figure.Print(name, Figure.Median(times), "ms");
    }

    static double? LaunchOnce(string app, bool window)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "bistro-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in new[] { app, "--frames", "1", "--data-dir", dataDir }) start.ArgumentList.Add(arg);
            if (!window) start.ArgumentList.Add("--headless");
            using (var process = Process.Start(start)!)
            {
                // Reading both pipes without waiting keeps the child from blocking on a full one
                // while WaitForExit waits.
                process.StandardOutput.ReadToEndAsync();
                process.StandardError.ReadToEndAsync();
                process.WaitForExit();
            }
            var log = Path.Combine(dataDir, AppLogging.LogFile);
            if (!File.Exists(log)) return null;
            // The pattern follows the line AppRunner logs: "first frame drawn 412 ms after start"
            // gives 412. Changing the wording after the constant there breaks this match.
            var match = Regex.Match(File.ReadAllText(log), Regex.Escape(AppRunner.FirstFrameMessage) + @" (\d+) ms");
            return match.Success ? double.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) : null;
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>The executable built beside this program, in the same configuration.</summary>
    static string? FindApp()
    {
        // The configuration this bench was built with names the output folder to look in, with
        // Release when the assembly does not say.
        var config = typeof(StartupBench).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Release";
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            // The folder that holds the solution file is the root; the search climbs until it
            // meets it and looks nowhere else.
            if (!File.Exists(Path.Combine(dir.FullName, "Bistro.slnx"))) continue;
            var dll = Path.Combine(dir.FullName, "src", "App", "bin", config, "net10.0", "Bistro.dll");
            return File.Exists(dll) ? dll : null;
        }
        return null;
    }
}
