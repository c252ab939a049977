/*
 * Checks what the end of an attempt changes and reports: the player's level, lives, coins, skill
 * points and loss count, and the analytics records for won, lost and skipped levels.
 * AnalyticsFixture supplies the host, the player record and the captured events, and LevelFixture
 * plays a level on it. Most endings are forced by setting goals, score or limit and calling
 * CheckWinLose. Preferences and the flag for loading the meta game are shared state, so tests set
 * or reset the values they touch.
 */
using System.Text.Json.Nodes;
using Bistro.Tests.Services.Analytics;

namespace Bistro.Tests.Board.Level;

public class LevelResultTests
{
    /// <summary>
    /// Two goals of different kinds, pieces and score, so both have to be met before the level is
    /// won.
    /// </summary>
    static readonly string Text = LevelFixture.Text("LIMIT 0/20", "TARGETS ITEM1:4,SCORE:100", "DIFFICULTY HARD");

    /// <summary>
    /// Fails when the event was sent twice as well as when it is missing.
    /// </summary>
    static SentEvent LevelOver() => Assert.Single(AnalyticsFixture.Events, e => e.Name == "event_level_over");

    /// <summary>
    /// The event's result field is itself JSON text, so it has to be parsed before the inner result
    /// can be read.
    /// </summary>
    static string Result(SentEvent e) => (string)JsonNode.Parse(e.Text("result"))!["result"]!;

    /// <summary>Meets the goal, then plays the bonus phase through to the win.</summary>
    static void Win(HeadlessHost host, LevelManager level)
    {
        // Changes the goal and score directly without flying any pieces; CheckWinLose then finds
        // both goals met and starts the bonus phase.
        level.LC.targets[0] = level.LC.targets[0] with { left = 0 };
        LevelManager.Score = 100;
        level.CheckWinLose();
        // The bonus phase runs over many frames, so the wait has a generous upper bound.
        host.TickUntil(() => level.gameStatus != GameState.PreWinAnimations, 60 * 30);
    }

    [Fact]
    public void AWinRaisesThePlayersLevelAndSendsTheWonRecordOfTheWonLevel()
    {
        using var fixture = new AnalyticsFixture();
        // A streak of 3 losses is stored first, so the 0 checked later proves a reset and not just
        // an unused key.
        Prefs.SetInt(LevelManager.ConsecutiveLossCountKey, 3);
        var level = LevelFixture.Playing(fixture.Host, Text);
        int before = fixture.Record.CurrentMatchThreeLevel;
        LevelManager.Limit = 12;

        Win(fixture.Host, level);

        Assert.Equal(GameState.Win, level.gameStatus);
        Assert.Equal(before + 1, fixture.Record.CurrentMatchThreeLevel);
        var record = LevelOver();
        // The record names the level that was won, although the player's own level has already
        // moved up by one.
        Assert.Equal(("won", before), (Result(record), (int)record.Number("level_id")));
        Assert.Equal("{\"ITEM1\":100,\"SCORE\":100}", record.Text("Targets"));
        Assert.Equal(0, Prefs.GetInt(LevelManager.ConsecutiveLossCountKey, -1));
        Assert.False(Prefs.HasKey(LevelManager.CurrLevelStartsKey));
        Assert.Contains(("attempt", "0"), AnalyticsFixture.Properties);
        Assert.False(level.GameField.gameObject.activeSelf);
        // The reward is looked up in the configuration by the level's HARD difficulty, so the test
        // holds for whatever amounts are configured.
        var reward = LoadedGameConfigurations.Instance!.RewardConfig!.LevelEndRewards.First(r => r.Difficulty == LevelDifficulty.HARD).Reward;
        Assert.Equal((reward.SuppliesReward, reward.CoinReward), ((int)record.Number("supplies_earned"), (int)record.Number("coins_earned")));
    }

    /// <summary>
    /// Both amounts are stored, but the limit kind picks one: kind 0 gets the 7 moves and kind 1
    /// the 45 seconds.
    /// </summary>
    [Theory]
    [InlineData("LIMIT 0/20", 7)]
    [InlineData("LIMIT 1/60", 45)]
    public void AContinueGrantsWhatTheOfferStored(string limitLine, int granted)
    {
        using var fixture = new AnalyticsFixture();
        var level = LevelFixture.Playing(fixture.Host, LevelFixture.Text(limitLine, "TARGETS ITEM1:4"));
        level.ExtraMovesNewConfig = 7;
        level.ExtraSecsNewConfig = 45;
        LevelManager.Limit = 0;
        level.CheckWinLose();

        level.GoOnFailed();

        Assert.Equal((GameState.Playing, granted), (level.gameStatus, LevelManager.Limit));
    }

    /// <summary>
    /// The bonus phase uses up the limit, so the record reads MovesLeft instead: 5 of 20 is 25
    /// percent, where the spent limit would give 0.
    /// </summary>
    [Fact]
    public void TheWonRecordTakesTheLimitLeftWhenTheBonusPhaseBegan()
    {
        using var fixture = new AnalyticsFixture();
        var level = LevelFixture.Playing(fixture.Host, Text);
        LevelManager.Limit = 5;
        level.MovesLeft = 5;
        LevelManager.Limit = 0;

        var record = level.BuildLevelOverRecord(LevelManager.Won);

        Assert.Equal(25f, record.TimeMoveLeft);
    }

    /// <summary>
    /// Running out of moves leads to PreFailed, from which the player may still continue, so no
    /// level over event has gone out yet. The record is built on request here to check its
    /// contents.
    /// </summary>
    [Fact]
    public void ALossBuildsTheLostRecordWithoutSendingIt()
    {
        using var fixture = new AnalyticsFixture();
        var level = LevelFixture.Playing(fixture.Host, Text);
        LevelManager.Limit = 0;

        level.CheckWinLose();
        fixture.Host.TickSeconds(1.1f);

        Assert.Equal(GameState.PreFailed, level.gameStatus);
        Assert.DoesNotContain(AnalyticsFixture.Events, e => e.Name == "event_level_over");
        var record = level.BuildLevelOverRecord(LevelManager.Lost);
        Assert.Equal((fixture.Record.CurrentMatchThreeLevel, "lost", 0f, 0, 0), (record.LevelId, record.LevelWon, record.TimeMoveLeft, record.CoinsEarned, record.SuppliesEarned));
        Assert.Equal("HARD", record.LevelDifficulty);
    }

    [Fact]
    public void AbandoningSendsTheSkipRecordOfTheCurrentLevel()
    {
        using var fixture = new AnalyticsFixture();
        var level = LevelFixture.Playing(fixture.Host, Text);
        int current = fixture.Record.CurrentMatchThreeLevel;

        level.LevelSkipEvent();

        var record = LevelOver();
        Assert.Equal(("skip", current), (Result(record), (int)record.Number("level_id")));
        Assert.True(MetaIngameDataBridge.LoadingMetaFromGame);
        // The flag is static and would otherwise still be set when the next test runs.
        MetaIngameDataBridge.LoadingMetaFromGame = false;
    }

    /// <summary>
    /// Builds a record twice with a booster used in between. The second must list the hand booster
    /// as 2, not 4, and also include the shovel used after the first.
    /// </summary>
    [Fact]
    public void TheUsedBoostersAreCountedOnceInEveryRecordOfTheAttempt()
    {
        using var fixture = new AnalyticsFixture();
        var level = LevelFixture.Playing(fixture.Host, Text);
        level.nBoostHandUsed = 2;
        level.BuildLevelOverRecord(LevelManager.Lost);
        level.nBoostShovelUsed = 1;

        var record = level.BuildLevelOverRecord(LevelManager.Won);

        var used = Assert.IsType<List<ItemCountTuple<BoostType>>>(record.BoostersUsed);
        Assert.Equal([new(BoostType.Hand, 2), new(BoostType.Shovel, 1)], used);
    }

    /// <summary>
    /// 70 percent used leaves 3 of 10 moves and costs the 3 points of the header line. Exactly 50
    /// percent is not yet past half, and a best score of 500 marks a level won before, so neither
    /// costs anything.
    /// </summary>
    [Theory]
    [InlineData(70, 0, -3)]
    [InlineData(50, 0, 0)]
    [InlineData(70, 500, 0)]
    public void TheLossRuleAppliesPastHalfTheLimitOnALevelNeverWon(int percentUsed, int bestScore, int skillPoints)
    {
        using var fixture = new AnalyticsFixture();
        var level = LevelFixture.Playing(fixture.Host, LevelFixture.Text("LIMIT 0/10", "TARGETS ITEM1:4", "SPDeltaLoss -3"));
        level.SetCurrLevelScore(bestScore);
        LevelManager.Limit = 10 - percentUsed / 10;
        int before = level.GetSkillPoints();

        level.ApplyLossRule();

        Assert.Equal(skillPoints, level.GetSkillPoints() - before);
    }

    /// <summary>
    /// With 3 lives the start takes one and the win returns it: 3, 2, 3. With 0 there is none to
    /// take, and the win must not turn that into 1.
    /// </summary>
    [Theory]
    [InlineData(3, true, 3)]
    [InlineData(0, false, 0)]
    public void ALifeIsGivenBackOnAWinOnlyWhenOneWasTaken(int lives, bool taken, int afterWin)
    {
        using var fixture = new AnalyticsFixture();
        fixture.Record.Lives.LivesCount = lives;
        fixture.Record.Lives.LivesTimeStamp = FileTimeText.FromUtc(DateTime.UtcNow);
        // Puts the tutorial progress at its highest value, so that no tutorial stage is still
        // ahead when the level starts.
        fixture.Record.UpdateFtueStageProgress(int.MaxValue);
        new GameObject("Lives").AddComponent<LivesManager>();
        var level = LevelFixture.Playing(fixture.Host, Text);
        Assert.Equal(taken ? lives - 1 : lives, fixture.Record.Lives.LivesCount);

        Win(fixture.Host, level);

        Assert.Equal(afterWin, fixture.Record.Lives.LivesCount);
    }

    [Fact]
    public void ALevelStartedUnderInfiniteLivesTakesNoLifeAndGivesNoneBack()
    {
        using var fixture = new AnalyticsFixture();
        fixture.Record.Lives.LivesCount = 3;
        fixture.Record.Lives.LivesTimeStamp = FileTimeText.FromUtc(DateTime.UtcNow);
        fixture.Record.UpdateFtueStageProgress(int.MaxValue);
        var lives = new GameObject("Lives").AddComponent<LivesManager>();
        // Lets the lives manager run a frame before the infinite time is added.
        fixture.Host.Tick();
        lives.AddInfinityLives(3600);
        var level = LevelFixture.Playing(fixture.Host, Text);
        Assert.True(lives.IsInfiniteActiveCached);

        Win(fixture.Host, level);

        // The count stays at 3 throughout, and the cached mark that the level began under infinite
        // lives is cleared by the win.
        Assert.Equal((3, false), (fixture.Record.Lives.LivesCount, lives.IsInfiniteActiveCached));
    }

    /// <summary>
    /// The stored count decides the event's name: none means a first start, 1 means a restart.
    /// Starting raises the count by one, to 1 or 2, and a win sets it back to 0.
    /// </summary>
    [Theory]
    [InlineData(false, "Level Started")]
    [InlineData(true, "Level Restart")]
    public void TheStartEventNamesAFirstAttemptAndSendsThisAttemptsTargets(bool lostBefore, string appEvent)
    {
        using var fixture = new AnalyticsFixture();
        if (lostBefore) Prefs.SetInt(LevelManager.ConsecutiveLossCountKey, 1);
        // Leaves old text under the key to prove that the event carries the targets of this
        // attempt and that the key is removed afterwards.
        Prefs.SetString(LevelView.TargetsKey, "left by an earlier run");
        FacebookSdk.Current.Init(() => { }, _ => { });

        LevelFixture.Playing(fixture.Host, Text);

        var start = Assert.Single(AnalyticsFixture.Events, e => e.Name == "event_level_start");
        Assert.Equal("{\"ITEM1\":4,\"SCORE\":100}", start.Text("Targets"));
        Assert.Equal("hard", start.Text("level_difficulty"));
        // The app event is read back from the analytics file and matched by type and name, so an
        // event under the other name fails the test.
        var sent = Assert.Single(AnalyticsSdk.File.ReadAll(), l => (string?)l["type"] == "app_event" && (string?)l["name"] == appEvent);
        Assert.Equal(fixture.Record.CurrentMatchThreeLevel, (int)sent["parameters"]!["fb_level"]!);
        Assert.Equal(lostBefore ? 2 : 1, Prefs.GetInt(LevelManager.ConsecutiveLossCountKey, 0));
        Assert.False(Prefs.HasKey(LevelView.TargetsKey));
    }

    /// <summary>
    /// 3 of 4 items left is 25 percent and a score of 40 out of 100 is 40. A score of 250 is capped
    /// at 100, and an untouched goal is listed as 0 rather than left out.
    /// </summary>
    [Theory]
    [InlineData(3, 40, "{\"ITEM1\":25,\"SCORE\":40}")]
    [InlineData(0, 250, "{\"ITEM1\":100,\"SCORE\":100}")]
    [InlineData(4, 0, "{\"ITEM1\":0,\"SCORE\":0}")]
    public void TheCompletionTextListsEveryTargetCompleteOrUntouched(int itemsLeft, int score, string expected)
    {
        using var fixture = new AnalyticsFixture();
        var level = LevelFixture.Playing(fixture.Host, Text);
        level.LC.targets[0] = level.LC.targets[0] with { left = itemsLeft };
        LevelManager.Score = score;

        level.CreateTargetsAndPercenCompletionJsonForEvents();

        Assert.Equal(expected, Prefs.GetString(LevelManager.TargetsAndPercentCompletionKey));
    }

    static void PressHome(string screen)
    {
        // Transform.Find also returns inactive children, so the next check can tell a hidden
        // screen from a shown one.
        var shown = GameObject.Find(StandaloneScreens.CanvasName)!.transform.Find(screen)!.gameObject;
        Assert.True(shown.activeSelf);
        shown.GetComponentInChildren<Button>()!.onClick.Invoke();
    }

    [Fact]
    public void WithoutTheRewardPopupThePlainWinScreenAddsStarsAndCoinsAndGoesHome()
    {
        using var fixture = new AnalyticsFixture();
        var level = LevelFixture.Playing(fixture.Host, Text);
        // Read after play has begun, so that the comparison covers what the win adds and not
        // changes made at the start.
        int coins = fixture.Record.CoinsCount, stars = fixture.Record.TotalStars;
        Win(fixture.Host, level);
        // Gives the win screen a frame to appear before its button is pressed.
        fixture.Host.Tick();

        PressHome(StandaloneScreens.WinName);

        Assert.Equal(coins + LevelManager.bonusCount, fixture.Record.CoinsCount);
        Assert.True(fixture.Record.TotalStars > stars);
        Assert.True(MetaIngameDataBridge.LoadingMetaFromGame);
        MetaIngameDataBridge.LoadingMetaFromGame = false;
    }

    [Fact]
    public void WithoutTheContinueOfferThePlainFailScreenSendsTheLostRecordAndGoesHome()
    {
        using var fixture = new AnalyticsFixture();
        var level = LevelFixture.Playing(fixture.Host, Text);
        LevelManager.Limit = 0;
        level.CheckWinLose();
        fixture.Host.Tick();

        PressHome(StandaloneScreens.FailName);

        // The lost record goes out on leaving through this screen, not at the moment the moves run
        // out.
        Assert.Equal("lost", Result(LevelOver()));
        Assert.True(MetaIngameDataBridge.LoadingMetaFromGame);
        MetaIngameDataBridge.LoadingMetaFromGame = false;
    }
}
