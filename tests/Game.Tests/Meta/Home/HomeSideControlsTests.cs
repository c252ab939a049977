/*
 * Drives the controls around the home page through the fixture's scene: what shows at start,
 * hiding and popping back, the event timer and the sliding tray. Each test gets a fresh scene with
 * the tutorial finished, changes or presses a control, ticks long enough for the animation, then
 * reads active flags and scales.
 */
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Meta.Home;

/// <summary>The home page's side controls: which show at start, stepping aside together, the timed icons and the taps that need a feature.</summary>
public sealed class HomeSideControlsTests : IDisposable
{
    readonly HomeFixture fx = new(record => record.UpdateFtueStageProgress(int.MaxValue));

    public void Dispose()
    {
        Utility.InternetOverride = null;
        fx.Dispose();
    }

    /// <summary>
    /// Single fails the test if the name is missing or used twice, so a renamed control can't go
    /// unnoticed.
    /// </summary>
    GameObject Control(string name) => fx.Home.uiElements.Elements.Single(e => e.name == name);

    [Theory]
    [InlineData("MapButton", true)]
    [InlineData("TrayButton", true)]
    [InlineData("FacebookButton", true)]
    [InlineData("InboxButton", true)]
    [InlineData("ClanChestIcon", false)]
    [InlineData("StarTournamentIcon", false)]
    [InlineData("SaleIconPlayer", false)]
    [InlineData("SaleIconUniversal", false)]
    public void TheTimedIconsWaitForTheirFeatureAndTheButtonsShowAtStart(string control, bool shown)
    {
        Assert.Equal(shown, Control(control).activeSelf);
        Assert.False(fx.Home.slidingButtons!.activeSelf);
    }

    [Fact]
    public void HiddenControlsPopBackAsTheirFeaturesLeftThemMeanwhile()
    {
        fx.Home.saleIconPlayer!.SetActive(true);

        fx.Home.HideUIElements();
        // Hiding shrinks the controls to zero scale and leaves their active flags alone, which is
        // why features can change the flags meanwhile.
        Assert.All(fx.Home.uiElements.Elements, e => Assert.Equal(Vector3.Zero, e.transform.localScale));
        // One icon goes and another comes while all are hidden. Popping back must restore the
        // scale without undoing either change.
        fx.Home.OnSalePlayerTimeUp();
        fx.Home.dailyRewardIcon!.SetActive(true);
        fx.Home.ShowUIElements();
        fx.Host.TickSeconds(HomeUIElements.PopInSeconds + 0.1f);

        Assert.False(fx.Home.saleIconPlayer.activeSelf);
        Assert.True(fx.Home.dailyRewardIcon.activeSelf);
        Assert.All(fx.Home.uiElements.Elements, e => Assert.Equal(1f, e.transform.localScale.X, 0.01f));
    }

    [Fact]
    public void WhileTheRestaurantBuildsTheControlsGoAndTheStagePanelAndCountersStay()
    {
        fx.Main.HideHomeScreenUI();

        var controls = fx.Home.canvasGroup!;
        Assert.Equal(0f, controls.alpha);
        // The stage panel and the coin counter must lie outside the faded group, or its alpha of 0
        // would hide them too.
        Assert.False(fx.Home.XpMainPanel!.IsChildOf(controls.transform));
        Assert.False(fx.Home.coinsText!.transform.IsChildOf(controls.transform));
        Assert.True(fx.Home.uiElements.Hidden);

        fx.Main.ShowHomeScreenUI();
        fx.Settle(0.5f);
        Assert.Equal(1f, controls.alpha, 0.01f);
        Assert.Equal(1f, Control("MapButton").transform.localScale.X, 0.01f);
    }

    /// <summary>
    /// With no seconds left the icon says "Finished" on its first tick; with three it must count
    /// first. The icon itself stays visible in both cases.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void AnEventIconCountsDownToFinished(int secondsLeft, bool finishedAtOnce)
    {
        fx.Home.ShowStarTournamentIcon(secondsLeft);
        fx.Host.Tick();
        var text = fx.Home.starTournamentTimer!.timerTxt!;

        Assert.True(fx.Home.starTournamentEventIcon!.activeSelf);
        Assert.Equal(finishedAtOnce, text.text == "Finished");
        // The extra 1.5 seconds carry the timer safely past its end.
        fx.Host.TickSeconds(secondsLeft + 1.5f);
        Assert.Equal("Finished", text.text);
    }

    [Fact]
    public void TheTrayOpensAndClosesOnItsButton()
    {
        fx.Press("TrayButton");
        fx.Settle(0.5f);
        Assert.True(fx.Home.slidingButtons!.activeSelf);
        // The tray unfolds along Y, so a scale of 1 means it is fully open and not merely active.
        Assert.Equal(1f, fx.Home.slidingButtons.transform.localScale.Y, 0.01f);

        fx.Press("TrayButton");
        fx.Settle(0.5f);
        Assert.False(fx.Home.slidingButtons.activeSelf);
    }

    [Fact]
    public void TheOpenTrayFoldsAwayWhenAPopupOpensOverThePage()
    {
        fx.Home.OnSlidingButtonClick();
        fx.Settle(0.5f);
        Assert.True(fx.Home.slidingButtons!.activeSelf);

        // The level button serves only to open a popup over the page; which popup it is doesn't
        // matter here.
        fx.Home.OnPlayButton();
        fx.Settle(0.5f);

        Assert.False(fx.Home.slidingButtons.activeSelf);
    }
}
