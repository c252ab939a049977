/*
 * Runs two games in parallel and checks that neither sees the other's random numbers, preferences,
 * clock or running level. Each game plays in its own host and returns what it saw as a Seen
 * record, which the test compares with values worked out from that game's settings. A shared
 * Barrier makes both take each step together, so that state leaking between them would have a
 * chance to show.
 */
namespace Bistro.Tests.Board.Level;

/// <summary>Two games at once in one process, each on its own thread and host.</summary>
public class SideBySideHostsTests
{
    sealed record Game(int Seed, float FrameDelta, int Columns, int Id);

    sealed record Seen(int[] Draws, int Frames, float Time, int Pref, bool OwnLevel, int LevelColumns);

    const int Steps = 40;

    [Fact]
    public async Task Two_hosts_running_at_once_keep_their_own_time_prefs_random_and_level()
    {
        // Every setting differs between the games, so a value taken from the wrong one cannot pass
        // the checks below.
        Game[] games = [new(Seed: 11, FrameDelta: 1f / 60f, Columns: 5, Id: 1), new(Seed: 22, FrameDelta: 1f / 30f, Columns: 7, Id: 2)];
        using var inStep = new Barrier(games.Length);

        // WhenAll runs through the lazy Select and so starts both games before waiting. They block
        // on each other at the barrier, hence LongRunning, which asks for a thread apiece.
        var seen = await Task.WhenAll(games.Select(g => Task.Factory.StartNew(() => Play(g, inStep), TaskCreationOptions.LongRunning)));

        for (int i = 0; i < games.Length; i++)
        {
            var game = games[i];
            // A separate source with the same seed gives the sequence the game should have drawn
            // undisturbed.
            var alone = new RandomSource(game.Seed);
            Assert.Equal(Enumerable.Range(0, Steps).Select(_ => alone.Range(0, 1_000_000)), seen[i].Draws);
            Assert.True(seen[i].Frames >= Steps, $"game {game.Id} ran {seen[i].Frames} frames");
            Assert.Equal(seen[i].Frames * game.FrameDelta, seen[i].Time, 3);
            Assert.Equal(game.Id, seen[i].Pref);
            Assert.True(seen[i].OwnLevel, $"game {game.Id} saw another level as the running one");
            Assert.Equal(game.Columns, seen[i].LevelColumns);
        }
    }

    static void InStep(Barrier inStep)
    {
        if (!inStep.SignalAndWait(TimeSpan.FromSeconds(30))) throw new TimeoutException("The other game stopped.");
    }

    /// <summary>A game that fails leaves the barrier, so that the other's own outcome is seen.</summary>
    static Seen Play(Game game, Barrier inStep)
    {
        try { return PlayInStep(game, inStep); }
        catch
        {
            inStep.RemoveParticipant();
            throw;
        }
    }

    static Seen PlayInStep(Game game, Barrier inStep)
    {
        using var host = new HeadlessHost(seed: game.Seed, frameDelta: game.FrameDelta);
        var draws = new int[Steps];
        using (host.Enter())
        {
            for (int step = 0; step < Steps; step++)
            {
                InStep(inStep);
                draws[step] = Bistro.Engine.Services.Random.Range(0, 1_000_000);
                Prefs.SetInt("game", game.Id);
            }
        }
        var level = LevelFixture.Playing(host, BoardFixture.LevelText(BoardFixture.Plain(game.Columns, 5), "LIMIT 0/20", "TARGETS ITEM1:50"));
        for (int step = 0; step < Steps; step++)
        {
            InStep(inStep);
            host.Tick();
        }
        // The statics are read inside this host's scope, so the answers belong to this game.
        using (host.Enter())
            return new Seen(draws, Time.frameCount, Time.time, Prefs.GetInt("game"), LevelManager.THIS == level, LevelManager.THIS?.LC.maxCols ?? 0);
    }
}
