/*
 * Plays seeded first boards across the built-in levels and collects those that end neither at rest
 * with a move nor with the logged fallback. Each level is built once, then cleared and refilled
 * for each of its seeds.
 */
using Bistro.Tests.Levels;

namespace Bistro.Tests.Board.FirstBoard;

/// <summary>Seeded first boards of every shipped level: at rest with a move, or the logged fallback.</summary>
public class ShippedFirstBoardSweepTests
{
    const int Boards = 1000;

    [Fact]
    public void EverySeededFirstBoardHasNoReadyMatchAndAMoveOrLogsTheFallback()
    {
        int levels = LevelTexts.CountBuiltIn();
        var failures = new List<string>();
        using var host = new HeadlessHost();
        for (int number = 1; number <= levels; number++)
        {
            var features = new LevelFeatures();
            var loaded = new LevelLoader(features, FeatureTemplates.Builtin).Load(number);
            var level = BoardFixture.BuildView<LevelManager>(loaded.Level!, features);
            FirstBoardRun.Prepare(level);
            // The 1000 seeds are dealt out among the levels, so each is played once in total. With
            // 100 levels, level 3 would get 2, 102 and so on up to 902.
            for (int seed = number - 1; seed < Boards; seed += levels)
            {
                using var log = new LogCapture();
                // Clearing also stops the level's running routines, so they cannot draw from the
                // random stream after it is reset.
                FirstBoardRun.ClearPieces(level);
                Bistro.Engine.Services.Random.Reset(seed);
                level.SeedItemGenStream(seed);
                FirstBoardRun.Settle(host, level);
                bool fallback = log.Messages.Any(m => m.StartsWith(FirstBoardRun.FailureLog, StringComparison.Ordinal));
                bool atRest = FirstBoardRun.ReadyMatches(level).Count == 0 && FirstBoardRun.HasMove(level);
                if (!atRest && !fallback) failures.Add($"level {number} seed {seed}");
            }
            EngineObject.DestroyImmediate(level.gameObject);
        }
        Assert.Empty(failures);
    }
}
