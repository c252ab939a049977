/*
 * Plays whole trips from home into a level and back, and checks what each ending leaves in the
 * player record, the loaded scenes and the popups. A trip starts with Home, which builds the
 * fixture, goes on through EnterLevel, and is then won by meeting the goals or lost by setting the
 * limit to 0 and running the win check. Popups and scene changes take many frames, so a test waits
 * for each one before it presses the next button. LevelManager.THIS and the limit are static, so
 * they are reached without going through the scene objects.
 */
namespace Bistro.Tests.Shell.MainUi;

/// <summary>Home, the goals popup, the real level and back: the result reaches the player record once.</summary>
public class RoundTripTests
{
    /// <summary>
    /// The configurations are loaded before the caller's changes, so prepare can rely on them when
    /// it edits the record.
    /// </summary>
    static HomeFixture Home(Action<UserData>? prepare = null) => new(record =>
    {
        LoadedGameConfigurations.Instance!.LoadConfigs();
        prepare?.Invoke(record);
    });

    static T WaitFor<T>(HomeFixture fx, int frames = 3000) where T : Component => fx.WaitFor<T>(frames);

    [Fact]
    public void AWonLevelShowsTheRewardPopupAndItsNextButtonGoesHomeWithTheRewardsAdded()
    {
        using var fx = Home();
        // Taken before the trip so that the end can check by reference that the same loading
        // overlay outlived both scene changes.
        var overlay = fx.Loading;
        var coins = fx.Record.CoinsCount;
        var level = fx.EnterLevel();
        Assert.NotNull(EngineObject.FindObjectOfType<LevelHud>());
        Assert.Equal(1, level.currentLevel);

        HomeFixture.MeetEveryGoal(level);
        Assert.NotNull(WaitFor<LevelRewardPopupNew>(fx));
        fx.Press("SoloNext");
        fx.Host.TickUntil(() => fx.IsLoaded("mainui"), 600);
        fx.Settle(3);

        Assert.False(fx.IsLoaded("game"));
        Assert.Null(LevelManager.THIS);
        Assert.Same(overlay, fx.Loading);
        Assert.Equal(2, fx.Record.CurrentMatchThreeLevel);
        Assert.True(fx.Record.CoinsCount > coins);
        Assert.True(fx.Record.StarsCollected >= 1);
        Assert.Equal("Level 2", fx.Home.levelText!.text);
        Assert.False(MetaIngameDataBridge.LevelCompleted);
        // The overlay's touch receiver must be off again, or home would be on screen but not take
        // taps.
        Assert.False(fx.Loading.touchReciever!.activeSelf);
    }

    [Fact]
    public void PlayThatResumesAfterAWinNeitherReplaysTheBonusNorAdvancesThePlayerAgain()
    {
        using var fx = Home();
        var level = fx.EnterLevel();
        HomeFixture.MeetEveryGoal(level);
        WaitFor<LevelRewardPopupNew>(fx);
        Assert.Equal(2, fx.Record.CurrentMatchThreeLevel);
        // Held by reference: if the second check started the win sequence again, the field would
        // hold another object.
        var bonus = level.corPreWin;

        // A late event puts the finished board back in play; its next check finds every goal still met.
        level.gameStatus = GameState.Playing;
        level.CheckWinLose();
        // The status goes back to Win before time runs on, so CheckWinLose above is the one check
        // made while the finished board counts as playing.
        level.gameStatus = GameState.Win;
        fx.Settle(30);

        Assert.Same(bonus, level.corPreWin);
        Assert.Equal(2, fx.Record.CurrentMatchThreeLevel);
    }

    [Fact]
    public void BackHomeFromAWonLevelTheStarCollectionReplaysTheStarsAndCloses()
    {
        using var fx = Home(record => record.UpdateFtueStageProgress(int.MaxValue));
        var level = fx.EnterLevel();
        HomeFixture.MeetEveryGoal(level);
        WaitFor<LevelRewardPopupNew>(fx);
        fx.Press("SoloNext");

        var replay = WaitFor<StarCollectionNew>(fx, 1200);
        Assert.True(replay.StarsEarned >= 1);
        // Nothing is pressed here, so the star collection has to close by itself within the 1200
        // frames.
        fx.Host.TickUntil(() => EngineObject.FindObjectOfType<StarCollectionNew>() == null, 1200);

        Assert.Equal($"{fx.Record.StarsCollected}/{UserData.Configuration.StarBoxStarCount}", fx.Home.starsText!.text);
        Assert.True(fx.Home.playButton!.activeSelf);
    }

    [Fact]
    public void TheTutorialBackHomeWaitsForTheStarCollectionBeforeItDimsTheScreen()
    {
        // Stage 1 leaves a tutorial narration due at home, while the neighbouring test uses
        // int.MaxValue to get past the stages.
        using var fx = Home(record => record.UpdateFtueStageProgress(1));
        var level = fx.EnterLevel();
        HomeFixture.MeetEveryGoal(level);
        WaitFor<LevelRewardPopupNew>(fx);
        fx.Press("SoloNext");

        WaitFor<StarCollectionNew>(fx, 1200);
        var tutorial = FtueManager.Instance!;
        // The tutorial already exists at this point, so both its dimming and its panel must hold
        // back while the stars are shown.
        Assert.Equal(0f, tutorial.darkLayer!.color.a);
        Assert.False(tutorial.narrationPanel!.gameObject.activeSelf);

        fx.Host.TickUntil(() => EngineObject.FindObjectOfType<StarCollectionNew>() == null, 1200);
        fx.Settle();
        Assert.IsType<FtueNarration>(tutorial.CurrentStep);
        Assert.True(tutorial.darkLayer.color.a > 0);
    }

    [Fact]
    public void ALostLevelOffersTheContinueThenTheRetryFormWhoseCloseGoesHomeALifeShort()
    {
        using var fx = Home(record => record.UpdateFtueStageProgress(int.MaxValue));
        var lives = fx.Record.Lives.LivesCount;
        var level = fx.EnterLevel();

        // With no moves left and the goals unmet, the check takes the losing path at once, without
        // playing the board.
        LevelManager.Limit = 0;
        level.CheckWinLose();
        Assert.NotNull(WaitFor<PreFailedNew>(fx));
        fx.Press("GiveUp");
        var retry = WaitFor<LevelGoalsPopup>(fx);
        Assert.True(retry.IsRetryPopup);
        retry.ClosePopup(true);
        fx.Host.TickUntil(() => fx.IsLoaded("mainui"), 600);
        fx.Settle(3);

        Assert.False(fx.IsLoaded("game"));
        // A loss keeps the player on level 1 and costs exactly one life.
        Assert.Equal((1, lives - 1), (fx.Record.CurrentMatchThreeLevel, fx.Record.Lives.LivesCount));
        Assert.False(fx.Loading.touchReciever!.activeSelf);
    }

    [Fact]
    public void PlayInTheRetryFormLoadsTheLevelAgainWithoutTheHomeScene()
    {
        using var fx = Home();
        fx.LoseAndPlayAgain(fx.EnterLevel());

        Assert.False(fx.IsLoaded("mainui"));
        // Single also fails on two matches, so this catches a reload that leaves the old level
        // scene loaded beside the new one.
        Assert.Single(SceneManager.LoadedScenes, s => s.name == "game");
        Assert.Equal(1, fx.Record.CurrentMatchThreeLevel);
        Assert.Equal(GameState.Playing, LevelManager.THIS!.gameStatus);
    }

    /// <summary>
    /// The lost attempt costs a life: starting with 1 leaves none and the refill opens, starting
    /// with 2 leaves one and the level plays. With infinite lives it plays even from 0.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, false, true)]
    [InlineData(0, true, true)]
    public void TryAgainNeedsALifeOrInfiniteLivesElseTheLivesRefillOpensOverTheRetryForm(int livesAtStart, bool infinite, bool plays)
    {
        using var fx = Home(record =>
        {
            record.UpdateFtueStageProgress(int.MaxValue);
            record.Lives.LivesCount = livesAtStart;
            // Stamping the count with the present time leaves no elapsed time from which lives
            // could regenerate and upset the case.
            record.Lives.LivesTimeStamp = FileTimeText.FromUtc(DateTime.UtcNow);
            if (infinite) record.AddInfinteLives(3600);
        });
        var first = fx.EnterLevel();
        LevelManager.Limit = 0;
        first.CheckWinLose();
        WaitFor<PreFailedNew>(fx);
        fx.Press("GiveUp");
        var retry = WaitFor<LevelGoalsPopup>(fx);

        fx.Press("SoloPlay");
        // Comparing with the first manager tells the new attempt from the lost one. When no play
        // is expected there is no event to wait for, so a fixed time passes instead.
        if (plays) fx.Host.TickUntil(() => LevelManager.THIS is { gameStatus: GameState.Playing } level && level != first, 1200);
        else fx.Settle(3);

        Assert.Equal(plays, LevelManager.THIS != first);
        Assert.Equal(!plays, PopupManager.Instance!.IsPopupOpened(eGamePopups.LIVES_REFILL));
        // IsDestroyed is tested first so that gameObject is not read from a destroyed form.
        Assert.Equal(!plays, !retry.IsDestroyed && retry.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// Level 65 with 5 lives is stopped for being past the last level and shows the one-button
    /// popup; level 3 with no lives is stopped by the lives, without that popup.
    /// </summary>
    [Theory]
    [InlineData(65, 5, true)]
    [InlineData(3, 0, false)]
    public void TheLevelButtonStaysHomePastTheLastLevelOrWithoutALife(int level, int lives, bool comingSoon)
    {
        using var fx = Home(record =>
        {
            record.CurrentMatchThreeLevel = level;
            record.Lives.LivesCount = lives;
            record.Lives.LivesTimeStamp = FileTimeText.FromUtc(DateTime.UtcNow);
        });
        fx.Press("LevelButton");
        fx.Settle(3);

        Assert.True(fx.IsLoaded("mainui"));
        Assert.False(fx.IsLoaded("game"));
        Assert.Null(EngineObject.FindObjectOfType<LevelGoalsPopup>());
        Assert.Equal(comingSoon, EngineObject.FindObjectOfType<OneActionButtonPopup>() != null);
    }
}
