using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Bistro.App;

/// <summary>
/// Plays bot games in worker processes of this executable, one engine each, handing every worker its next
/// game as it finishes one. A worker that fails ends with its game reported as an error; the others go on, and
/// games that no worker was left to play are reported as errors too.
/// </summary>
public static class BotWorkerPool
{
    public const string WorkerOption = "--bot-worker";
    public const string ThinkOption = "--think";

    /// <summary>
    /// The results of <paramref name="games"/>, in their order, from up to <paramref name="processes"/> workers whose bot
    /// looks <paramref name="thinkSeconds"/> at each board before it moves.
    /// </summary>
    public static IReadOnlyList<LevelBotResult> Play(IReadOnlyList<(int Level, int Seed)> games, int processes,
                                                     float thinkSeconds = LevelBot.PlayerThinkSeconds) =>
        Play(games, processes, dataDir => Start(dataDir, thinkSeconds));

    /// <summary>As the other <see cref="Play(IReadOnlyList{ValueTuple{int, int}}, int)"/>, with each worker started by <paramref name="start"/> on its data folder.</summary>
    public static IReadOnlyList<LevelBotResult> Play(IReadOnlyList<(int Level, int Seed)> games, int processes, Func<string, Process?> start)
    {
        var results = new LevelBotResult[games.Count];
        var queue = new ConcurrentQueue<int>(Enumerable.Range(0, games.Count));
        string dataRoot = Directory.CreateTempSubdirectory("bistro-bot-").FullName;
        try
        {
            var workers = Enumerable.Range(0, Math.Clamp(processes, 1, Math.Max(1, games.Count)))
                .Select(n => Task.Run(() => RunWorker(() => start(Path.Combine(dataRoot, $"worker-{n}")), games, queue, results)))
                .ToArray();
            Task.WaitAll(workers);
            while (queue.TryDequeue(out int unplayed)) Fail(games, results, unplayed, "no worker was left to play it");
        }
        finally
        {
            try { Directory.Delete(dataRoot, true); }
            catch (IOException e) { Console.Error.WriteLine($"BotWorkerPool.Play ---- could not remove {dataRoot}: {e.Message}"); }
        }
        return results;
    }

    static void RunWorker(Func<Process?> start, IReadOnlyList<(int Level, int Seed)> games, ConcurrentQueue<int> queue, LevelBotResult[] results)
    {
        if (!queue.TryDequeue(out int next)) return;
        using var process = start();
        if (process == null)
        {
            Fail(next, "the worker process could not be started");
            return;
        }
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) Console.Error.WriteLine(e.Data); };
        process.BeginErrorReadLine();
        try
        {
            do
            {
                var (level, seed) = games[next];
                process.StandardInput.WriteLine(BotWorker.GameLine(level, seed));
                process.StandardInput.Flush();
                var result = ReadResult(process.StandardOutput);
                if (result == null)
                {
                    Fail(next, "the worker process ended without an answer");
                    return;
                }
                results[next] = result;
            }
            while (queue.TryDequeue(out next));
        }
        catch (IOException e)
        {
            Fail(next, $"the worker process failed: {e.Message}");
        }
        finally
        {
            try { process.StandardInput.Close(); }
            catch (IOException) { }
            if (!process.WaitForExit(10_000)) process.Kill();
        }

        void Fail(int game, string why) => BotWorkerPool.Fail(games, results, game, why);
    }

    static void Fail(IReadOnlyList<(int Level, int Seed)> games, LevelBotResult[] results, int game, string why)
    {
        var (level, seed) = games[game];
        results[game] = new LevelBotResult(level, seed, false, false, 0, 0, 0, 0, TimeSpan.Zero, 0, "", [], why);
        Console.Error.WriteLine($"BotWorkerPool.Play ---- level {level} seed {seed}: {why}");
    }

    static LevelBotResult? ReadResult(StreamReader output)
    {
        while (output.ReadLine() is { } line)
            if (BotWorker.ParseResult(line) is { } result) return result;
        return null;
    }

    /// <summary>This executable as a worker, through the dotnet host, with a data folder and think time of its own.</summary>
    static Process? Start(string dataDir, float thinkSeconds)
    {
        var host = Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet" ? path : "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { typeof(BotWorkerPool).Assembly.Location, WorkerOption, "--data-dir", dataDir,
                                      ThinkOption, thinkSeconds.ToString("R", CultureInfo.InvariantCulture) }) start.ArgumentList.Add(arg);
        try { return Process.Start(start); }
        catch (System.ComponentModel.Win32Exception e)
        {
            Console.Error.WriteLine($"BotWorkerPool.Start ---- {host}: {e.Message}");
            return null;
        }
    }
}
