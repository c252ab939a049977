/*
 * Follows a level from its first frame to play, and through restart, test start, built-in levels
 * and unreadable text. LevelFixture supplies the level object, and the tests tick the host while
 * watching gameStatus, which goes from PrepareGame through WaitForPopup to Playing. The level
 * events are static, so a test that listens to them has to remove its handlers again.
 */
namespace Bistro.Tests.Board.Level;

public class LevelFlowTests
{
    [Fact]
    public void FirstFrameShowsThePlayScreenThenPreparesThenPlaysAfterTheBannerAndTheSlide()
    {
        using var host = new HeadlessHost();
        var level = LevelFixture.Create(LevelFixture.Text("LIMIT 0/20", "TARGETS ITEM1:10"));
        var playScreen = new GameObject("PlayScreen");
        level.PlayScreen = playScreen;
        int entered = 0, loaded = 0;
        GameStateEvents onEnter = () => entered++, onLoaded = () => loaded++;
        LevelManager.OnEnterGame += onEnter;
        LevelManager.OnLevelLoaded += onLoaded;
        try
        {
            host.Tick();
            Assert.Same(level, LevelManager.THIS);
            Assert.Equal(GameState.PrepareGame, level.gameStatus);
            Assert.False(playScreen.activeSelf);
            // Entering is announced in the first frame, but loading isn't: the limit is already
            // known while the squares are still null.
            Assert.Equal((1, 1, 0), (level.passLevelCounter, entered, loaded));
            Assert.Equal(20, LevelManager.Limit);
            Assert.All(level.LC.squaresArray, s => Assert.Null(s));

            // The checks at 1.4 and 1.6 seconds enclose the end of the banner, when the squares
            // are made and the loaded event is raised.
            host.TickSeconds(1.4f);
            Assert.Equal(0, loaded);
            host.TickSeconds(0.2f);
            Assert.Equal(GameState.WaitForPopup, level.gameStatus);
            Assert.Equal(1, loaded);
            Assert.All(level.LC.squaresArray, s => Assert.NotNull(s));
            Assert.Equal(10, level.GetTarget(0).left);

            // The slide takes up to 1.1 seconds more, and play begins after it.
            host.TickSeconds(1.1f);
            Assert.Equal(GameState.Playing, level.gameStatus);
        }
        finally
        {
            // Runs even when an assertion fails, so the handlers don't stay on the static events
            // for later tests.
            LevelManager.OnEnterGame -= onEnter;
            LevelManager.OnLevelLoaded -= onLoaded;
        }
    }

    [Fact]
    public void ARestartKeepsOneClockAndSkipsTheBanner()
    {
        using var host = new HeadlessHost();
        var level = LevelFixture.Playing(host, LevelFixture.Text("LIMIT 1/30", "TARGETS ITEM1:10"));
        level.moveID = 1;
        level.RestartLevel();
        // Reached within the call itself, with no frame in between, so the banner's wait is left
        // out.
        Assert.Equal(GameState.WaitForPopup, level.gameStatus);
        Assert.Equal(2, level.passLevelCounter);
        host.TickUntil(() => level.gameStatus == GameState.Playing, 120);
        level.moveID = 1;
        host.TickSeconds(2.5f);
        // The limit starts again at 30 and loses 3 in the 2.5 seconds. A clock surviving from
        // before the restart would take it lower.
        Assert.Equal(27, LevelManager.Limit);
    }

    [Fact]
    public void TheBlockLayersOfTheLevelTextAreCountedOnPreparation()
    {
        using var host = new HeadlessHost();
        var text = BoardFixture.LevelText(["20 50 10", "10 20 00"], "LIMIT 0/10", "TARGETS DOUBLE_BLOCK:4");
        var level = LevelFixture.Create(text);
        host.Tick();
        // One frame is enough: the count comes from the level text, before any square exists.
        Assert.Equal(4, LevelManager.TargetBlocks);
    }

    [Fact]
    public void OpenLevelTestPreparesAtOnceAndIsCleared()
    {
        using var host = new HeadlessHost();
        Prefs.SetInt(LevelManager.OpenLevelTestKey, 1);
        var level = LevelFixture.Create(LevelFixture.Text("LIMIT 0/20", "TARGETS SCORE:100"));
        int entered = 0;
        GameStateEvents onEnter = () => entered++;
        LevelManager.OnEnterGame += onEnter;
        host.Tick();
        LevelManager.OnEnterGame -= onEnter;
        Assert.Equal(0, Prefs.GetInt(LevelManager.OpenLevelTestKey, 0));
        // The test start announces entering twice in the same frame, where an ordinary start does
        // so once.
        Assert.Equal(2, entered);
    }

    /// <summary>
    /// A stored level of 0 falls back to level 1; other numbers are played as stored.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 1)]
    public void WithoutThePlayerDataTheBuiltInLevelOfOpenLevelIsPlayed(int openLevel, int played)
    {
        using var host = new HeadlessHost();
        Prefs.SetInt(LevelManager.OpenLevelKey, openLevel);
        var level = new GameObject("Level").AddComponent<LevelManager>();
        level.features = new LevelFeatures();
        host.Tick();
        // The expected limit and goals are loaded from the same built-in level, so the test
        // needn't change when that level does.
        var shipped = new LevelLoader(new LevelFeatures(), FeatureTemplates.Builtin).Load(played).Level!;
        Assert.Equal((played, shipped.limit, shipped.targets.Count), (level.currentLevel, LevelManager.Limit, level.LC.targets.Count));
    }

    [Fact]
    public void ALevelTextThatCannotBeReadIsReportedAndNotPrepared()
    {
        using var host = new HeadlessHost();
        var errors = new List<string>();
        Action<LogEntry> listen = e => { if (e.Level == LogLevel.Error) errors.Add(e.Message); };
        Log.MessageReceived += listen;
        var level = LevelFixture.Create("");
        // 2 seconds is past the point where a readable level would have reached WaitForPopup, so a
        // status still at PrepareGame means loading stopped.
        host.TickSeconds(2f);
        Log.MessageReceived -= listen;

        Assert.False(level.levelLoaded);
        Assert.Equal(GameState.PrepareGame, level.gameStatus);
        Assert.Contains(errors, m => m.StartsWith("ProcessGameDataFromString", StringComparison.Ordinal));
    }
}
