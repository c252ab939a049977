namespace Bistro.App;

/// <summary>
/// Plays bot games on threads of this process, each with a bot and an engine context of its own, handing every
/// thread its next game as it finishes one. A game that fails is reported as an error; the others go on.
/// </summary>
public static class BotThreadPool
{
    /// <summary>
    /// The results of <paramref name="games"/>, in their order, from up to <paramref name="threads"/> threads whose bot
    /// looks <paramref name="thinkSeconds"/> at each board before it moves.
    /// </summary>
    public static IReadOnlyList<LevelBotResult> Play(IReadOnlyList<(int Level, int Seed)> games, int threads,
                                                     float thinkSeconds = LevelBot.PlayerThinkSeconds) =>
        Play(games, threads, () => new LevelBot { ThinkSeconds = thinkSeconds });

    /// <summary>As the other <see cref="Play(IReadOnlyList{ValueTuple{int, int}}, int, float)"/>, with each thread's bot made by <paramref name="makeBot"/>.</summary>
    public static IReadOnlyList<LevelBotResult> Play(IReadOnlyList<(int Level, int Seed)> games, int threads, Func<LevelBot> makeBot)
    {
        var results = new LevelBotResult[games.Count];
        int taken = -1;
        void Serve()
        {
            var bot = makeBot();
            for (int next; (next = Interlocked.Increment(ref taken)) < games.Count;)
                results[next] = PlayOne(bot, games[next]);
        }
        var workers = Enumerable.Range(0, Math.Clamp(threads, 1, Math.Max(1, games.Count)))
            .Select(n => new Thread(Serve) { Name = $"bot {n}", IsBackground = true }).ToList();
        // Started without the caller's flow, so that each thread's games run on an engine context of their own.
        foreach (var worker in workers) worker.UnsafeStart();
        foreach (var worker in workers) worker.Join();
        return results;
    }

    static LevelBotResult PlayOne(LevelBot bot, (int Level, int Seed) game)
    {
        try { return bot.Play(game.Level, game.Seed); }
        catch (Exception e)
        {
            var why = $"{e.GetType().Name}: {e.Message}";
            Console.Error.WriteLine($"BotThreadPool.Play ---- level {game.Level} seed {game.Seed}: {why}");
            return new LevelBotResult(game.Level, game.Seed, false, false, 0, 0, 0, 0, TimeSpan.Zero, 0, "", [], why);
        }
    }
}
