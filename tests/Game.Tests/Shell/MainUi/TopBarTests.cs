/*
 * Checks the bar above the home page: its counters against the player record and the clock, and
 * its buttons by the sounds, toasts, pages and scenes they lead to. Tests set the record up in the
 * fixture's callback, before home is built, then change it and expect the labels to follow. The
 * timer test also swaps the static device clock and has to put it back.
 */
namespace Bistro.Tests.Shell.MainUi;

public class TopBarTests
{
    /// <summary>
    /// Infinite lives win over a full count, so 5 with infinity gives strInfiniteLife. Without them
    /// 5 is full and 7 still counts as full, while 4 and 0 open a popup and show no toast.
    /// </summary>
    [Theory]
    [InlineData(5, false, "click", "strFullLife")]
    [InlineData(7, false, "click", "strFullLife")]
    [InlineData(2, true, "click", "strInfiniteLife")]
    [InlineData(5, true, "click", "strInfiniteLife")]
    [InlineData(4, false, "popupOpen", null)]
    [InlineData(0, false, "popupOpen", null)]
    public void TheLivesButtonAnswersByTheLivesAndTheInfiniteLives(int lives, bool infinite, string sound, string? toast)
    {
        using var fx = new HomeFixture(record =>
        {
            record.Lives.LivesCount = lives;
            // A present timestamp leaves no elapsed time in which lives could regenerate before
            // the press.
            record.Lives.LivesTimeStamp = FileTimeText.FromUtc(DateTime.UtcNow);
        });
        if (infinite) LivesManager.Instance!.AddInfinityLives(600);

        fx.Main.OnAddLivesBtn();
        fx.Host.Tick(5);

        Assert.Equal([sound], fx.Sounds);
        Assert.Equal(toast, fx.ToastId);
    }

    [Fact]
    public void TheCountersShowThePlayerRecordAndFollowItsChanges()
    {
        using var fx = new HomeFixture();
        Assert.Equal(("5", "1,500", "Level 1"), (fx.Home.livesText!.text, fx.Home.coinsText!.text, fx.Home.levelText!.text));

        fx.Record.AddStars(4);

        Assert.Equal($"4/{UserData.Configuration.StarBoxStarCount}", fx.Home.starsText!.text);
        Assert.True(fx.Home.starBoxFill!.gameObject.activeSelf);
    }

    [Fact]
    public void TheLivesCounterShowsTheCountAndTheTimeToTheNextLifeOrTheInfinitySignAndTheInfiniteLivesLeft()
    {
        // A hand-driven clock keeps time from passing between steps, so the timer texts are exact.
        // It is set before the fixture so that home starts on it.
        DeviceClock.Time = new Bistro.Tests.Platform.ManualTimeProvider();
        try
        {
            using var fx = new HomeFixture(record => record.UpdateFtueStageProgress(int.MaxValue));
            var lives = LivesManager.Instance!;
            // The texts are copied at each stage because the same labels are overwritten by the
            // next one.
            var full = (fx.Home.livesText!.text, fx.Home.livesTimerText!.text);

            lives.DeductLife();
            var regenerating = (fx.Home.livesText.text, fx.Home.livesTimerText.text);
            lives.AddInfinityLives(5400);

            Assert.Equal(("5", "Full"), full);
            Assert.Equal(("4", "30m"), regenerating);
            // 5400 seconds are 90 minutes, shown as 1h 30m, and the count is blank because the
            // infinity sign takes its place.
            Assert.Equal(("", "1h 30m"), (fx.Home.livesText.text, fx.Home.livesTimerText.text));
            Assert.True(fx.Home.topHud!.infinity!.activeSelf);
        }
        finally
        {
            // The clock is static, so it is restored even when an assertion fails.
            DeviceClock.Time = TimeProvider.System;
        }
    }

    [Fact]
    public void TheRestaurantButtonOpensTheMapAndTheBackKeyClosesItWithoutAskingToQuit()
    {
        using var fx = new HomeFixture(record =>
        {
            LoadedGameConfigurations.Instance!.LoadConfigs();
            record.UpdateFtueStageProgress(int.MaxValue);
            record.UnforcedFtueEventComplete(eUnforcedFtueEvent.OnMapVisit);
        });

        fx.Press("MapButton");
        fx.Host.Tick(2);
        Assert.True(MapScreen.IsOpen());

        fx.Host.PressKey(KeyCode.Escape);
        fx.Settle();

        Assert.False(MapScreen.IsOpen());
        // One key press must be used up by the map and not also reach the quit question.
        Assert.Null(EngineObject.FindObjectOfType<QuitConfirmation>());
        fx.Press("MapButton");
        fx.Host.Tick(2);
        Assert.True(MapScreen.IsOpen());
        // Opening the map a second time must leave one copy of its scene loaded.
        Assert.Single(SceneManager.LoadedScenes, s => s.name == MapScreen.SceneName);
    }

    [Fact]
    public void TheInboxButtonMovesToTheInboxPage()
    {
        using var fx = new HomeFixture();

        fx.Press("InboxButton");
        fx.Settle();

        Assert.Equal("click", fx.Sounds[0]);
        Assert.Same(InboxPopup.Instance, fx.Main.CurrentScreen);
        Assert.Null(fx.ToastId);
    }

    [Fact]
    public void TheHomePageFadesOutAtOnceAndBackInOverAFifthOfASecond()
    {
        using var fx = new HomeFixture();
        var group = fx.Home.canvasGroup!;

        fx.Main.HideHomeScreenUI();
        Assert.Equal(0, group.alpha);

        fx.Main.ShowHomeScreenUI();
        // Half of the 0.2 second fade has passed, so alpha must lie between the ends; the wide
        // range allows for frame steps. The next 0.2 seconds run past the end.
        fx.Host.TickSeconds(0.1f);
        Assert.InRange(group.alpha, 0.05f, 0.95f);
        fx.Host.TickSeconds(0.2f);
        Assert.Equal(1, group.alpha);
    }
}
