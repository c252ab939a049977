/*
 * Starts the built game as separate processes to check how it treats its data folder: when another
 * game holds it, when it cannot be used, when its disk is full, and when the game is killed again
 * and again. The tests judge the exit code and the printed lines, and in places the files left
 * behind. Executable only works out the path of the game's build output, so the game must already
 * be built in the tests' configuration. xUnit makes a new instance for each case, which gives each
 * its own folder until Dispose removes it.
 */
using System.Diagnostics;
using System.Reflection;

namespace Bistro.Tests.App;

/// <summary>The real executable on one data folder: a second game at once, and the kill loop with a small count.</summary>
public sealed class DataFolderProcessTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("bistro-process").FullName;

    public void Dispose()
    {
        // Cleaning up is best effort: a file that is still held or may not be deleted must not
        // fail a test that has passed.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>The repository's folder: the one above the tests that holds the solution.</summary>
    static string Repository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Bistro.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The repository was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>The executable built in the tests' own configuration.</summary>
    internal static string Executable()
    {
        // A Debug build of the tests starts the Debug game; Release is the fallback when the
        // assembly does not carry the attribute.
        var config = typeof(DataFolderProcessTests).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Release";
        return Path.Combine(Repository(), "src", "App", "bin", config, "net10.0", "Bistro.dll");
    }

    /// <summary>
    /// Both streams are redirected, so a caller expecting much output has to read them, or the
    /// child blocks once a pipe is full. ArgumentList keeps each argument whole, so a path with
    /// spaces needs no quoting.
    /// </summary>
    internal static Process Start(string file, params string[] arguments)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return Process.Start(start)!;
    }

    [Fact]
    public void ASecondGameOnTheSameFolderSaysSoAndExitsWithoutTouchingIt()
    {
        // The huge frame count keeps this game running until the test kills it.
        using var first = Start("dotnet", Executable(), "--headless", "--frames", "100000000", "--data-dir", folder);
        try
        {
            var log = Path.Combine(folder, "logs", "bistro.log");
            // The second game may start only once the first has drawn a frame and so surely has
            // the folder; otherwise the second could get there first and the roles would swap.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(log) && File.ReadAllText(log).Contains("first frame drawn", StringComparison.Ordinal), TimeSpan.FromSeconds(60)));

            using var second = Start("dotnet", Executable(), "--headless", "--frames", "30", "--data-dir", folder);
            // Reading to the end comes before the wait: it returns when the game closes the
            // stream, whereas waiting first could hang on a full pipe.
            var said = second.StandardError.ReadToEnd();
            Assert.True(second.WaitForExit(60_000));

            // A folder in use has its own code, 3, apart from the 2 of a folder that cannot be
            // used.
            Assert.Equal(3, second.ExitCode);
            Assert.Contains("already running with the data folder " + folder, said, StringComparison.Ordinal);
            // The second game did not start its log, which would have moved the first game's aside.
            Assert.False(File.Exists(log + ".1"));
            Assert.False(first.HasExited);
        }
        finally
        {
            // The first game has to be gone before Dispose deletes the folder it writes to.
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }
    }

    /// <summary>The data folders the game cannot use, and what its one line says of each besides the folder.</summary>
    public static TheoryData<string, string> UnusableFolders => new()
    {
        { "an existing file", "is a file, not a folder" },
        { "a folder under a file", "/a-file is a file, not a folder" },
        { "a folder under /proc", "the folder cannot be made there" },
        { "a folder whose lock file is a folder", "/data/instance.lock is a folder, where the game keeps its lock file" },
        { "a read-only folder", "it cannot be written" },
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void AnUnusableDataFolderIsNamedInOneLineAndEndsTheGameAsABadOption(string kind, string reason)
    {
        var file = Path.Combine(folder, "a-file");
        File.WriteAllText(file, "x");
        // CreateDirectory returns the innermost folder, here instance.lock, so its Parent is the
        // data folder to pass. The last arm only names the read-only folder, which is made below.
        var dataFolder = kind switch
        {
            "an existing file" => file,
            "a folder under a file" => Path.Combine(file, "data"),
            "a folder under /proc" => "/proc/bistro-" + Guid.NewGuid().ToString("N"),
            "a folder whose lock file is a folder" => Directory.CreateDirectory(Path.Combine(folder, "data", "instance.lock")).Parent!.FullName,
            _ => Path.Combine(folder, "read-only"),
        };
        // For the other kinds this is null, which a using declaration accepts.
        using var readOnly = kind == "a read-only folder" ? ReadOnlyFolder.Make(dataFolder) : null;

        using var game = Start("dotnet", Executable(), "--headless", "--frames", "30", "--data-dir", dataFolder);
        var printed = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(60_000));

        Assert.True(game.ExitCode == 2, $"exit {game.ExitCode}: {printed}");
        // Exactly one line may be printed, so a stack trace after the message would fail here.
        var line = Assert.Single(printed.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Bistro cannot use the data folder " + dataFolder + ":", line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
    }

    [SmallDiskFact]
    public async Task OnAFullDiskTheGameSavingAtEveryFrameTriesAFewTimesAndLogsAFewLines()
    {
        using var disk = new SmallDisk(64);
        // This run has room to write, so the run on the full disk finds data to load, as its
        // "loaded " line must show.
        using (var first = Start("dotnet", Executable(), "--headless", "--frames", "120", "--data-dir", disk.Folder))
            Assert.True(first.WaitForExit(60_000));
        disk.Fill();

        // The start info is built here because Start offers no way to set an environment variable.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { Executable(), "--headless", "--frames", "1800", "--data-dir", disk.Folder }) start.ArgumentList.Add(argument);
        start.Environment[Bistro.App.SaveSoak.Variable] = "1";
        using var soak = Process.Start(start)!;
        // This read begins before the other stream is awaited, so neither pipe can fill up and
        // stall the game.
        var errors = soak.StandardError.ReadToEndAsync();
        var output = await soak.StandardOutput.ReadToEndAsync();
        Assert.True(soak.WaitForExit(120_000));
        var lines = (await errors).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(soak.ExitCode == 0, $"exit {soak.ExitCode}: " + string.Join('\n', lines.TakeLast(20)));

        // 30 s of game time saving at every frame: the first failure and its retries at 1, 3, 7 and 15 s.
        Assert.StartsWith("loaded ", output, StringComparison.Ordinal);
        Assert.DoesNotContain("saved ", output, StringComparison.Ordinal);
        // The waits between tries double (1, 2, 4 and 8 s), so another would fall at 31 s, after
        // the 30 s run. One failure and four retries give the upper bound of 5.
        Assert.InRange(lines.Count(l => l.Contains("Couldn't write game data locally", StringComparison.Ordinal)), 1, 5);
        Assert.True(lines.Length < 60, $"{lines.Length} lines on the console:\n" + string.Join('\n', lines.Take(60)));

        disk.Release();
        using (var next = Start("dotnet", Executable(), "--headless", "--frames", "30", "--data-dir", disk.Folder))
            Assert.True(next.WaitForExit(60_000));
        // With room on the disk again, a short run must leave no temporary files, apart from names
        // ending in .bin.tmp, which this check passes over.
        Assert.DoesNotContain(Directory.GetFiles(disk.Folder, "*.tmp", SearchOption.AllDirectories), f => !f.EndsWith(".bin.tmp", StringComparison.Ordinal));
    }

    [Fact]
    public async Task TheKillLoopLosesNoConfirmedSave()
    {
        // The count of 10 appears again in the message expected below, so change both together.
        using var loop = Start("bash", Path.Combine(Repository(), "tools", "kill-loop.sh"), "10", Executable());
        var output = loop.StandardOutput.ReadToEndAsync();
        var errors = loop.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        try { await loop.WaitForExitAsync(limit.Token); }
        catch (OperationCanceledException)
        {
            // Cancelling the token ends only the wait; the script and the games it started have to
            // be killed here.
            loop.Kill(entireProcessTree: true);
            throw;
        }

        Assert.True(loop.ExitCode == 0, await errors);
        Assert.Contains("10 kills, no confirmed save lost", await output, StringComparison.Ordinal);
    }
}
