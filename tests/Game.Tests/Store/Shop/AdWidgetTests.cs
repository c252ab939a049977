/*
 * Runs the three rewarded-ad widgets of the shop against two replaceable clocks, the current
 * server time and the last known one, held in fields that each test changes. A test sets the
 * clocks and the scripted ad supply, calls `ForceUpdateAdPanels` so the widgets work out their
 * state, then clicks one and lets the scene settle before reading the player's record. The widgets
 * share the static flag `adsAvailable`, so an ad found by one affects the others. That flag and
 * the two clock delegates outlive a test, and disposing the fixture resets them.
 */
namespace Bistro.Tests.Store.Shop;

/// <summary>The shop's rewarded-ad widgets on a server clock the test sets: their states, the shared flag, the home badge and the rewards.</summary>
public sealed class AdWidgetTests : IDisposable
{
    static readonly DateTime Now = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// A null `serverNow` stands for a clock still waiting for the server. `lastKnown` is separate,
    /// so a test can take away the current time and still leave an older one to fall back on.
    /// </summary>
    DateTime? serverNow = Now, lastKnown = Now;
    readonly ShopFixture shop;

    /// <summary>
    /// The delegates are set before the fixture is built, because building it creates the widgets.
    /// They read the fields at each call, so a test moves the time just by assigning a field.
    /// </summary>
    public AdWidgetTests()
    {
        AdRewardBase.ServerUtcNow = () => serverNow;
        AdRewardBase.LastKnownServerUtc = () => lastKnown;
        shop = new ShopFixture();
    }

    public void Dispose() => shop.Dispose();

    /// <summary>
    /// `Single` throws when the shop has no widget of the type or more than one, so a test can't
    /// run on the wrong one.
    /// </summary>
    T Widget<T>() where T : AdRewardBase => shop.Shop.adPanels.OfType<T>().Single();

    /// <summary>
    /// Read from the loaded configuration, so it is only valid once the fixture has been built.
    /// </summary>
    int CoinCooldown => LoadedGameConfigurations.Instance!.RewardConfig!.DealsRewardData.DurationCoinAdReward;

    /// <summary>
    /// `usedSecondsAgo` is null for a coin ad never watched, a positive number for that many
    /// seconds ago, and -1 for a cooldown that has just run out.
    /// </summary>
    [Theory]
    [InlineData(false, null, true, AdRewardBase.WidgetState.NoAds)]
    [InlineData(true, null, true, AdRewardBase.WidgetState.Ready)]
    [InlineData(true, 10, true, AdRewardBase.WidgetState.Countdown)]
    [InlineData(true, -1, false, AdRewardBase.WidgetState.NoAds)]
    [InlineData(true, -1, true, AdRewardBase.WidgetState.Ready)]
    public void TheWidgetsStateFollowsTheServerClockTheCooldownAndTheAds(bool clockReady, int? usedSecondsAgo, bool adReady, AdRewardBase.WidgetState expected)
    {
        var widget = Widget<AdRewardCoinsHandler>();
        int cooldown = CoinCooldown;
        // With 10 the stamp is ten seconds before `Now`, inside the cooldown. With -1 it is
        // `cooldown + 1` seconds before, one second past its end.
        if (usedSecondsAgo is { } ago) shop.Record.VideoRewardCoinAdSeen(FileTimeText.FromUtc(Now.AddSeconds(-(ago < 0 ? cooldown + 1 : ago))));
        serverNow = clockReady ? Now : null;
        shop.Ads.Sdk.RewardedFill = adReady;
        // Cleared so that `RewardedFill` alone decides this case; a flag left true would keep the
        // widget ready without an ad.
        AdRewardBase.adsAvailable = false;

        shop.Shop.ForceUpdateAdPanels();

        Assert.Equal(expected, widget.State);
        Assert.Equal(expected == AdRewardBase.WidgetState.Ready, widget.bttn!.activeSelf);
        Assert.Equal(expected == AdRewardBase.WidgetState.NoAds, widget.noAds!.activeSelf);
        Assert.Equal(expected == AdRewardBase.WidgetState.Countdown, widget.availableInTime!.gameObject.activeSelf);
        // A record without a stamp gets one exactly one cooldown old, which makes the widget ready
        // at once. This needs a server time, so the row without a clock is left out.
        if (clockReady && usedSecondsAgo == null)
            Assert.Equal(FileTimeText.FromUtc(Now.AddSeconds(-cooldown)), shop.Record.AdWatchData.LastVideoRewardCoinTimestamp);
    }

    [Fact]
    public void TheCountdownShowsTheTimeLeftOnTheServerClock()
    {
        var widget = Widget<AdRewardCoinsHandler>();
        // The ad was seen `CoinCooldown - 90` seconds ago, which leaves 90 seconds to show.
        shop.Record.VideoRewardCoinAdSeen(FileTimeText.FromUtc(Now.AddSeconds(-CoinCooldown + 90)));

        shop.Shop.ForceUpdateAdPanels();

        Assert.Equal(AdRewardBase.WidgetState.Countdown, widget.State);
        Assert.Equal(LanguageManager.Instance.GetFormattedText("strAvailableIn", Util.ConvertSecondsToReadableTime(90, true, false)), widget.availableInTime!.TextObj!.text);
    }

    [Fact]
    public void OnceOneWidgetFoundAnAdTheOthersStayReadyUntilARewardClearsTheSharedFlag()
    {
        shop.Shop.ForceUpdateAdPanels();
        Assert.All(shop.Shop.adPanels, w => Assert.Equal(AdRewardBase.WidgetState.Ready, w.State));

        // The supply ends here, but the flag set by the first update is still true, so the second
        // update keeps the widgets ready.
        shop.Ads.Sdk.RewardedFill = false;
        shop.Shop.ForceUpdateAdPanels();
        Assert.All(shop.Shop.adPanels, w => Assert.Equal(AdRewardBase.WidgetState.Ready, w.State));

        int coins = shop.Record.CoinsCount;
        // With no ad to show, the click pays no coins, yet it clears the shared flag. The widgets
        // then look at the supply again and fall back to `NoAds`.
        Widget<RewardCoinHandler>().OnButtonClick();
        shop.Home.Settle();

        Assert.Equal(coins, shop.Record.CoinsCount);
        Assert.All(shop.Shop.adPanels, w => Assert.Equal(AdRewardBase.WidgetState.NoAds, w.State));
    }

    [Fact]
    public void TheHomeBadgeCountsTheReadyWidgetsUpAndDown()
    {
        // Without a server time no widget is ready, which gives the badge a baseline whatever else
        // it counts.
        serverNow = null;
        shop.Shop.ForceUpdateAdPanels();
        int before = shop.Home.Home.FreeCoinsNotifCount;

        serverNow = Now;
        shop.Shop.ForceUpdateAdPanels();
        // One for each of the three widgets that turned ready; the coin widget's countdown then
        // takes one away again.
        Assert.Equal(before + 3, shop.Home.Home.FreeCoinsNotifCount);

        Widget<AdRewardCoinsHandler>().OnButtonClick();
        shop.Home.Settle();
        Assert.Equal(before + 2, shop.Home.Home.FreeCoinsNotifCount);
    }

    [Fact]
    public void AWatchedCoinAdPaysItsCoinsStampsTheServerTimeAndStartsTheCountdown()
    {
        var widget = Widget<AdRewardCoinsHandler>();
        shop.Shop.ForceUpdateAdPanels();
        int coins = shop.Record.CoinsCount;
        int amount = LoadedGameConfigurations.Instance!.RewardConfig!.DealsRewardData.DealCoinAdReward.CoinReward;

        widget.OnButtonClick();
        shop.Home.Settle(3);

        Assert.Equal(coins + amount, shop.Record.CoinsCount);
        Assert.Equal(FileTimeText.FromUtc(Now), shop.Record.AdWatchData.LastVideoRewardCoinTimestamp);
        Assert.Equal(AdRewardBase.WidgetState.Countdown, widget.State);
        Assert.Contains(shop.Ads.Viewer.Shown, s => s.Placement == AdRewardCoinsHandler.Placement);
    }

    [Fact]
    public void TheBoxPaysOneBoosterThroughTheBoxRewardOnTheHomePageForAFullRun()
    {
        var box = Widget<AdRewardBoxHandler>();
        // Selecting the shop page first gives the later check on `HomePageIndex` its meaning: the
        // reward must have moved the player there.
        shop.OpenShop();
        shop.Shop.ForceUpdateAdPanels();
        Assert.Equal("x3", box.numOfAds!.text);

        box.OnButtonClick();
        shop.Home.Host.TickUntil(() => PopupManager.Instance!.IsPopupOpened(eGamePopups.AD_BOX_REWARD), 1200);

        Assert.Equal(3, shop.Ads.Viewer.Shown.Count(s => s.Placement == AdRewardBoxHandler.Placement));
        Assert.Equal(MainUIScene.HomePageIndex, shop.Home.Main.SelectedScreen);
        Assert.Equal(FileTimeText.FromUtc(Now), shop.Record.AdWatchData.LastVideoRewardBoxTimestamp);
    }

    [Fact]
    public void ARunThatTimesOutAfterOneOfThreeAdsStillPaysTheBoosterAndStartsTheCooldown()
    {
        var box = Widget<AdRewardBoxHandler>();
        shop.OpenShop();
        shop.Shop.ForceUpdateAdPanels();

        box.OnButtonClick();
        // Waits for exactly one finished ad before the supply is cut, so the run is neither
        // untouched nor complete.
        shop.Home.Host.TickUntil(() => EngineObject.FindObjectOfType<MultipleAdViewPopup>()?.AdsCompleted == 1, 600);
        shop.Ads.Sdk.RewardedFill = false;
        var popup = EngineObject.FindObjectOfType<MultipleAdViewPopup>()!;
        // Calls the check directly instead of waiting in real time. The loop runs
        // `DefaultWaitSeconds + 1` times, one more than the limit, to carry the popup past its
        // timeout.
        for (int i = 0; i <= MultipleAdViewPopup.DefaultWaitSeconds; i++) popup.CheckForAds();
        shop.Home.Host.TickUntil(() => PopupManager.Instance!.IsPopupOpened(eGamePopups.AD_BOX_REWARD), 1200);

        Assert.True(PopupManager.Instance!.IsPopupOpened(eGamePopups.AD_BOX_REWARD));
        Assert.Equal(FileTimeText.FromUtc(Now), shop.Record.AdWatchData.LastVideoRewardBoxTimestamp);
        Assert.Equal(AdRewardBase.WidgetState.Countdown, box.State);
    }

    [Fact]
    public void ACoinAdEndingWhileTheClockWaitsForTheServerStampsTheLastKnownTimeSoTheCooldownRuns()
    {
        var widget = Widget<AdRewardCoinsHandler>();
        shop.Shop.ForceUpdateAdPanels();
        int coins = shop.Record.CoinsCount;
        int amount = LoadedGameConfigurations.Instance!.RewardConfig!.DealsRewardData.DealCoinAdReward.CoinReward;
        serverNow = null;
        // The ad ends with no current server time, so the stamp falls back to `Now` + 30 s. When
        // the server answers at `Now` + 31 s, one second of the cooldown has passed and the widget
        // counts down.
        lastKnown = Now.AddSeconds(30);

        widget.OnButtonClick();
        shop.Home.Settle(3);
        serverNow = Now.AddSeconds(31);
        shop.Shop.ForceUpdateAdPanels();

        Assert.Equal(coins + amount, shop.Record.CoinsCount);
        Assert.Equal(FileTimeText.FromUtc(Now.AddSeconds(30)), shop.Record.AdWatchData.LastVideoRewardCoinTimestamp);
        Assert.Equal(AdRewardBase.WidgetState.Countdown, widget.State);
    }

    [Fact]
    public void BeforeTheClockHasEverHadAServerTimeAWatchedAdPaysNothing()
    {
        shop.Shop.ForceUpdateAdPanels();
        int coins = shop.Record.CoinsCount;
        // Taken after the first update, because that update itself stamps a coin widget that has
        // none. The tuple is compared as a whole at the end, so a change to one stamp fails the
        // test.
        var stamps = (shop.Record.AdWatchData.LastVideoRewardCoinTimestamp, shop.Record.LastDailyCoinRewardTimeStamp, shop.Record.AdWatchData.LastVideoRewardBoxTimestamp);
        serverNow = lastKnown = null;

        Widget<AdRewardCoinsHandler>().OnButtonClick();
        Widget<RewardCoinHandler>().OnButtonClick();
        // Hands the box a finished run of three ads directly, without going through the viewing
        // popup.
        Widget<AdRewardBoxHandler>().OnAdsWatched(3);
        shop.Home.Settle(3);

        Assert.Equal(coins, shop.Record.CoinsCount);
        Assert.Equal(stamps, (shop.Record.AdWatchData.LastVideoRewardCoinTimestamp, shop.Record.LastDailyCoinRewardTimeStamp, shop.Record.AdWatchData.LastVideoRewardBoxTimestamp));
        Assert.False(PopupManager.Instance!.IsPopupOpened(eGamePopups.AD_BOX_REWARD));
    }

    [Fact]
    public void AFailedAdInTheRunClosesItWithoutReward()
    {
        var box = Widget<AdRewardBoxHandler>();
        shop.Shop.ForceUpdateAdPanels();
        // Set after the update, so the box is ready and its run starts, and the failure comes only
        // when the ad is shown.
        shop.Ads.Sdk.ShowError = "Ad network error";

        box.OnButtonClick();
        shop.Home.Settle();

        Assert.Null(EngineObject.FindObjectOfType<MultipleAdViewPopup>());
        Assert.False(PopupManager.Instance!.IsPopupOpened(eGamePopups.AD_BOX_REWARD));
        Assert.Null(shop.Home.ToastId);
    }
}
