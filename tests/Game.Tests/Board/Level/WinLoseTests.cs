/*
 * Covers how a level ends and what follows. CheckWinLose moves a playing level to PreWinAnimations
 * when its targets are met, or else to PreFailed when the limit is used up; other tests reach that
 * check through a landing piece or a settling board. The rest follow the states after it:
 * continuing, the screens and events of a win or loss, pausing, and skipping the bonus phase. Most
 * tests set Score, Limit or a target's left count directly instead of playing moves.
 */
namespace Bistro.Tests.Board.Level;

public class WinLoseTests
{
    /// <summary>
    /// Meeting the targets wins even at limit 0, and a limit below zero counts as used up. In the
    /// last row the first goal is done but ITEM2 still has its 3 to go, so the level fails.
    /// </summary>
    public static TheoryData<string, int, int, int, GameState> Cases => new()
    {
        // targets line, items left of the first target, score, limit, state after the check
        { "TARGETS SCORE:500", 0, 500, 3, GameState.PreWinAnimations },
        { "TARGETS SCORE:500", 0, 499, 3, GameState.Playing },
        { "TARGETS SCORE:500", 0, 499, 0, GameState.PreFailed },
        { "TARGETS ITEM1:4", 0, 0, 0, GameState.PreWinAnimations },
        { "TARGETS ITEM1:4", 1, 0, 0, GameState.PreFailed },
        { "TARGETS ITEM1:4", 1, 0, -2, GameState.PreFailed },
        { "TARGETS ITEM1:4", 1, 0, 1, GameState.Playing },
        { "TARGETS ITEM1:4,ITEM2:3", 0, 0, 0, GameState.PreFailed },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TargetsAreCheckedBeforeTheLimit(string targets, int left, int score, int limit, GameState expected)
    {
        using var host = new HeadlessHost();
        var level = LevelFixture.Playing(host, LevelFixture.Text("LIMIT 0/20", targets, "STARS 100/200/300"));
        if (level.LC.targets.Count > 0)
        {
            // The entry is changed in a local and written back by index, so that the list itself
            // holds the new count.
            var first = level.LC.targets[0];
            first.left = left;
            level.LC.targets[0] = first;
        }
        LevelManager.Score = score;
        LevelManager.Limit = limit;

        level.CheckWinLose();

        Assert.Equal(expected, level.gameStatus);
    }

    [Fact]
    public void APieceLandingWhileAGeneratorIsBusyEndsTheUsedUpLevelOnceTheBoardRests()
    {
        using var host = new HeadlessHost();
        var level = LevelFixture.Playing(host, LevelFixture.Text("LIMIT 0/20", "TARGETS ITEM1:4"));
        // The board has to be at rest already, so that the busy generator is the one thing holding
        // back the failure.
        host.TickUntil(level.IsBoardAtRest, 600);
        LevelManager.Limit = 0;
        level.features.ItemGenerators.bProcessing = true;

        // The landing piece triggers the end check, which must wait while the generator is
        // processing: the state is still Playing after one tick and turns to PreFailed on the tick
        // after the flag clears.
        level.StartCoroutine(level.StartAnimateCollectable(new GameObject("collected"), 0, false, Vector3.Zero, null, 0, 0, true));
        host.Tick();
        Assert.Equal(GameState.Playing, level.gameStatus);

        level.features.ItemGenerators.bProcessing = false;
        host.Tick();
        Assert.Equal(GameState.PreFailed, level.gameStatus);
    }

    [Theory]
    [InlineData("LIMIT 0/20", 5)]
    [InlineData("LIMIT 1/60", 30)]
    public void AContinueWithoutThePlayerDataAddsMovesOrSecondsAndPlaysOn(string limitLine, int added)
    {
        using var host = new HeadlessHost();
        var level = LevelFixture.Playing(host, LevelFixture.Text(limitLine, "TARGETS ITEM1:4"));
        LevelManager.Limit = 0;
        level.CheckWinLose();
        Assert.Equal(GameState.PreFailed, level.gameStatus);
        Assert.Equal(1, level.nCurrLevelFails);

        level.GoOnFailed();

        // The limit stood at 0, so what it holds now is exactly what the continue added: 5 moves
        // or 30 seconds.
        Assert.Equal((GameState.Playing, added), (level.gameStatus, LevelManager.Limit));
    }

    [Theory]
    [InlineData(true, "MenuComplete")]
    [InlineData(false, "PreFailed")]
    public void WithoutThePlayerDataTheLevelShowsItsOwnScreen(bool win, string screen)
    {
        using var host = new HeadlessHost();
        var level = LevelFixture.Playing(host, LevelFixture.Text("LIMIT 0/20", "TARGETS ITEM1:4"));
        int won = 0;
        // The handler is kept in a variable because OnWin is static and outlives this level;
        // removing it later needs the same delegate.
        GameStateEvents onWin = () => won++;
        LevelManager.OnWin += onWin;
        if (win) level.LC.targets[0] = level.LC.targets[0] with { left = 0 };
        else LevelManager.Limit = 0;

        level.CheckWinLose();
        // A win passes through the bonus phase before its screen appears, so the test waits for
        // that state to end. A loss never enters it and goes straight on.
        host.TickUntil(() => level.gameStatus != GameState.PreWinAnimations, 60 * 30);
        host.Tick();
        LevelManager.OnWin -= onWin;

        var canvas = GameObject.Find(StandaloneScreens.CanvasName)!;
        Assert.True(canvas.transform.Find(screen)!.gameObject.activeSelf);
        Assert.Equal(win ? 1 : 0, won);
    }

    [Fact]
    public void PauseStopsTheClockOfTheGameAndPlayingAfterItRestartsIt()
    {
        using var host = new HeadlessHost();
        var level = LevelFixture.Playing(host, LevelFixture.Text("LIMIT 0/20", "TARGETS ITEM1:4"));
        level.gameStatus = GameState.Pause;
        Assert.Equal(0f, Time.timeScale);
        level.gameStatus = GameState.Playing;
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void GameOverShowsThePlayScreenAndTellsTheLoss()
    {
        using var host = new HeadlessHost();
        var level = LevelFixture.Playing(host, LevelFixture.Text("LIMIT 0/20", "TARGETS ITEM1:4"));
        int lost = 0;
        GameStateEvents onLose = () => lost++;
        LevelManager.OnLose += onLose;
        level.gameStatus = GameState.GameOver;
        LevelManager.OnLose -= onLose;
        // GameOver is only passed through: by the time the assignment returns, the loss has been
        // told once and the state is already PlayScreen.
        Assert.Equal((GameState.PlayScreen, 1), (level.gameStatus, lost));
    }

    [Theory]
    [InlineData(true, GameState.Win, 300)]
    [InlineData(false, GameState.PreWinAnimations, 0)]
    public void SkippingTheBonusPhaseScoresTheLeftoversAndStoresTheScore(bool skipShown, GameState expected, int stored)
    {
        using var host = new HeadlessHost();
        var level = LevelFixture.Playing(host, LevelFixture.Text("LIMIT 0/20", "TARGETS ITEM1:4"));
        level.goPreWinAnimSkipText = new GameObject("skip");
        level.goPreWinAnimSkipText.SetActive(skipShown);
        level.GameStatus = GameState.PreWinAnimations;
        // Three leftovers are expected to score 300, so 100 each. With the skip text inactive the
        // call must leave both the state and the stored score alone.
        level.nItemConversionRemaining = 3;

        level.SkipPreWin();

        Assert.Equal(expected, level.gameStatus);
        Assert.Equal(stored, level.GetCurrLevelScore());
    }

    [Fact]
    public void ALevelWithoutALimitUsesNoneOfIt()
    {
        using var host = new HeadlessHost();
        var level = LevelFixture.Playing(host, LevelFixture.Text("LIMIT 0/20", "TARGETS ITEM1:4"));
        // With a limit of 0 the share used has nothing to be divided by, and the result must be a
        // plain 0.
        level.LC.limit = 0;
        LevelManager.Limit = 0;
        Assert.Equal(0f, level.GetPercentLimitUsed());
        Assert.Equal(0f, level.BuildLevelOverRecord(LevelManager.Lost).TimeMoveLeft);
    }

    [Theory]
    [InlineData(0, GameState.PreFailed)]
    [InlineData(3, GameState.Playing)]
    public void TheBoardComingToRestChecksTheLimit(int limit, GameState expected)
    {
        using var host = new HeadlessHost();
        // A goal of 400 pieces is far more than this cascade should collect, so the limit alone
        // decides the outcome.
        var level = LevelFixture.Playing(host, LevelFixture.Text("LIMIT 0/20", "TARGETS ITEM1:400"));
        LevelManager.Limit = limit;

        level.FindMatches();
        host.TickUntil(() => !level.bFallDownInProgress, 3000);

        Assert.Equal(expected, level.gameStatus);
    }
}
