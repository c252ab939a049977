/*
 * Checks the countdown of timed levels, whose LIMIT line starts with 1, against moves levels,
 * where it starts with 0. The tests set moveID by hand to stand for a move made, let host time
 * pass and read what is left in LevelManager.Limit.
 */
namespace Bistro.Tests.Board.Level;

public class TimeTickTests
{
    public enum Hold { None, NoMoveYet, Paused, BoosterRunning, BonusPhase }

    [Theory]
    [InlineData(Hold.None, 27)]
    [InlineData(Hold.NoMoveYet, 30)]
    [InlineData(Hold.Paused, 30)]
    [InlineData(Hold.BoosterRunning, 30)]
    [InlineData(Hold.BonusPhase, 30)]
    public void TheClockRunsOnlyDuringPlayAfterTheFirstMoveAndWithoutABooster(Hold hold, int left)
    {
        using var host = new HeadlessHost();
        var level = LevelFixture.Playing(host, LevelFixture.Text("LIMIT 1/30", "TARGETS ITEM1:4"));
        level.moveID = hold == Hold.NoMoveYet ? 0 : 1;
        var booster = hold == Hold.BoosterRunning ? new GameObject("booster").AddComponent<BoostAnimation>() : null;
        if (hold == Hold.Paused) level.gameStatus = GameState.Pause;
        if (hold == Hold.BonusPhase) level.GameStatus = GameState.PreWinAnimations;
        try
        {
            // The clock falls in whole steps, and 2.5 seconds take three of them, from 30 to 27;
            // under any hold the limit stays at 30.
            host.TickSeconds(2.5f);
        }
        finally
        {
            // Pausing sets the time scale to 0, so both holds are undone in the finally block,
            // even when a tick throws.
            if (booster != null) booster.running = false;
            Time.timeScale = 1;
        }
        Assert.Equal(left, LevelManager.Limit);
    }

    [Theory]
    [InlineData(false, GameState.PreFailed)]
    [InlineData(true, GameState.Playing)]
    public void TheLastSecondFailsOnlyAQuietBoard(bool cascadeRunning, GameState expected)
    {
        using var host = new HeadlessHost();
        var level = LevelFixture.Playing(host, LevelFixture.Text("LIMIT 1/30", "TARGETS ITEM1:4"));
        // The board must settle first, so that bFallDownInProgress alone decides whether it counts
        // as quiet.
        host.TickUntil(level.IsBoardAtRest, 600);
        level.moveID = 1;
        LevelManager.Limit = 1;
        level.bFallDownInProgress = cascadeRunning;

        // Just over a second takes the limit from 1 to 0; with a cascade running the level stays
        // in Playing at 0.
        host.TickSeconds(1.01f);

        Assert.Equal((0, expected), (LevelManager.Limit, level.gameStatus));
    }

    [Fact]
    public void AMovesLevelHasNoClock()
    {
        using var host = new HeadlessHost();
        var level = LevelFixture.Playing(host, LevelFixture.Text("LIMIT 0/20", "TARGETS ITEM1:4"));
        level.moveID = 3;
        host.TickSeconds(2.5f);
        Assert.Equal(20, LevelManager.Limit);
    }
}
