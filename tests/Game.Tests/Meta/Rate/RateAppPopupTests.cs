/*
 * Opens the rate popup over the home scene, presses its rate button and checks what follows:
 * review calls, store page, coins, preferences and analytics events. ScriptedReview takes the
 * place of the platform review and fails at a chosen step, while StorePage.OpenUrl is redirected
 * into a list. Preferences, the review and the URL handler are static, so the constructor clears
 * the two rating keys and Dispose resets the handler and the review. Tests change the loaded
 * configs through Rewards and Misc before they open the popup.
 */
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Meta.Rate;

/// <summary>The rate prompt over the home scene: its two forms, the in-app review and its failures, the store page and the coins paid once.</summary>
public sealed class RateAppPopupTests : IDisposable
{
    /// <summary>
    /// Request and Launch fail through the returned task, while Throw raises from the call itself
    /// before there is a task to await, so the popup has to handle both ways.
    /// </summary>
    public enum Failure { None, Request, Launch, Throw }

    /// <summary>An in-app review that fails at the asked step and counts its steps.</summary>
    sealed class ScriptedReview(Failure failure) : IInAppReview
    {
        public int Requests, Launches;

        public Task<ReviewInfo> RequestReviewFlowAsync(CancellationToken cancellation = default)
        {
            Requests++;
            if (failure == Failure.Throw) throw new InvalidOperationException("no store");
            return failure == Failure.Request ? Task.FromException<ReviewInfo>(new IOException("request refused")) : Task.FromResult(new ReviewInfo("flow"));
        }

        public Task LaunchReviewFlowAsync(ReviewInfo info, CancellationToken cancellation = default)
        {
            Launches++;
            return failure == Failure.Launch ? Task.FromException(new IOException("launch refused")) : Task.CompletedTask;
        }
    }

    const int Coins = 100;
    readonly HomeFixture fx = new(record =>
    {
        LoadedGameConfigurations.Instance!.LoadConfigs();
        // The highest progress value counts the forced tutorial as done, so that it does not stand
        // in front of the popup.
        record.UpdateFtueStageProgress(int.MaxValue);
    });
    readonly List<string> opened = new();

    /// <summary>
    /// The field initialisers run first, so the fixture has already loaded the configs that Rewards
    /// reads here.
    /// </summary>
    public RateAppPopupTests()
    {
        StorePage.OpenUrl = opened.Add;
        Prefs.DeleteKey(RateAppPopup.AppRatedKey);
        Prefs.DeleteKey(RateAppPopup.AppRatedShownKey);
        Rewards.RewardedRateAppCoins = Coins;
        Rewards.RateAppCoinsControl = new CountrySpecificToggle();
    }

    public void Dispose()
    {
        StorePage.OpenUrl = _ => { };
        AppStoreSdk.Reset();
        fx.Dispose();
    }

    static RewardsData Rewards => LoadedGameConfigurations.Instance!.RewardConfig!;
    static MiscellaneousData Misc => LoadedGameConfigurations.Instance!.MiscellaneousConfigs!;

    RateAppPopup Open(bool automatic)
    {
        // The argument true marks the automatic prompt; opening without arguments is the manual
        // form.
        PopupManager.Instance!.OpenPopup(eGamePopups.RATE_APP, automatic ? [true] : null, false, true);
        return fx.WaitFor<RateAppPopup>();
    }

    bool Paid => fx.Record.UserDataPairs[RateAppPopup.RATE_APP_REWARDED, false];
    bool StillOpen => EngineObject.FindObjectOfType<RateAppPopup>() != null;

    /// <summary>
    /// Only the automatic form with in-app rating on starts a review. When the review fails, the
    /// store page opens instead, but nothing is paid and the popup stays open.
    /// </summary>
    [Theory]
    // automatic, in-app review on, failure: review steps, store page, paid, closed
    [InlineData(true, true, Failure.None, 1, 1, false, true, true)]
    [InlineData(true, false, Failure.None, 0, 0, true, true, true)]
    [InlineData(false, true, Failure.None, 0, 0, true, true, true)]
    [InlineData(true, true, Failure.Request, 1, 0, true, false, false)]
    [InlineData(true, true, Failure.Launch, 1, 1, true, false, false)]
    [InlineData(true, true, Failure.Throw, 1, 0, true, false, false)]
    public void RatingReviewsInAppOrOpensTheStorePageAndPaysOnlyOnSuccess(bool automatic, bool inApp, Failure failure,
        int requests, int launches, bool storePage, bool paid, bool closed)
    {
        var review = new ScriptedReview(failure);
        AppStoreSdk.Review = review;
        Misc.InAppRatingEnabled = inApp;
        // The payment is checked as a difference, so the starting balance does not matter.
        int coins = fx.Record.CoinsCount;
        var popup = Open(automatic);
        Assert.True(popup.rewardedRateMsg!.activeSelf);
        Assert.False(popup.normalRateMsg!.activeSelf);

        popup.OnRateButton();
        fx.Settle();

        Assert.Equal((requests, launches), (review.Requests, review.Launches));
        Assert.Equal(storePage ? ["https://play.google.com/store/apps/details?id=com.bistro.game"] : [], opened);
        Assert.Equal(paid, Paid);
        Assert.Equal(coins + (paid ? Coins : 0), fx.Record.CoinsCount);
        Assert.Equal(paid, EngineObject.FindObjectOfType<GenericCoinRewardPopup>() != null);
        Assert.Equal(!closed, StillOpen);
        // The rated key is set in all the cases, a failed review included.
        Assert.Equal(1, Prefs.GetInt(RateAppPopup.AppRatedKey));
        // Only automatic openings count as shown, and that number is what MaxCap limits.
        Assert.Equal(automatic ? 1 : 0, Prefs.GetInt(RateAppPopup.AppRatedShownKey));
        Assert.Equal(automatic ? 1 : 0, HomeFixture.Events.Count(e => e.Name == RateAppPopup.SurfacedEvent));
        var given = Assert.Single(HomeFixture.Events, e => e.Name == RateAppPopup.GivenEvent);
        Assert.Equal(automatic ? "auto" : "manual", given.Text("surfacing"));
        // The event carries the coins on offer, so it reads 100 even where a failed review paid
        // nothing.
        Assert.Equal(Coins, given.Number("coins_earned"));
    }

    [Fact]
    public void TheCoinsArePaidOncePerPlayerWhicheverFormRates()
    {
        Misc.InAppRatingEnabled = false;
        Open(automatic: true).OnRateButton();
        fx.Settle(3);
        // The coin popup of the first payment has to go before the rate popup is opened again.
        foreach (var coinPopup in EngineObject.FindObjectsOfType<GenericCoinRewardPopup>()) coinPopup.ClosePopup(false);
        fx.Settle();
        int coins = fx.Record.CoinsCount;

        var again = Open(automatic: false);
        // The reward is already recorded for this player, so the popup shows the plain message and
        // the second event reports 0 coins.
        Assert.False(again.rewardedRateMsg!.activeSelf);
        Assert.True(again.normalRateMsg!.activeSelf);
        again.OnRateButton();
        fx.Settle();

        Assert.Equal(coins, fx.Record.CoinsCount);
        Assert.Equal([Coins, 0], HomeFixture.Events.Where(e => e.Name == RateAppPopup.GivenEvent).Select(e => e.Number("coins_earned")));
    }

    [Fact]
    public void APlayerOutsideTheRewardCountriesSeesThePlainMessageAndGetsNothing()
    {
        Misc.InAppRatingEnabled = false;
        // With Exclude set, the listed countries are the ones left out, so listing the player's
        // own country switches the reward off.
        Rewards.RateAppCoinsControl = new CountrySpecificToggle { Countries = [fx.Record.PlayerCountry], Exclude = true };
        int coins = fx.Record.CoinsCount;
        var popup = Open(automatic: true);
        Assert.True(popup.normalRateMsg!.activeSelf);

        popup.OnRateButton();
        fx.Settle();

        Assert.Equal(coins, fx.Record.CoinsCount);
        Assert.False(Paid);
        Assert.False(StillOpen);
    }

    /// <summary>
    /// With start 10 and interval 3 the prompt is due at 10, 13, 16 and so on; with interval 0 it
    /// is due at 10 alone. Level 16 would be due, but a rating already given stops it, as does a
    /// shown count that has reached the cap of 3.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 9, 0, 0, false)]
    [InlineData(10, 3, 10, 0, 0, true)]
    [InlineData(10, 3, 13, 0, 0, true)]
    [InlineData(10, 3, 14, 0, 0, false)]
    [InlineData(10, 0, 10, 0, 0, true)]
    [InlineData(10, 0, 13, 0, 0, false)]
    [InlineData(10, 3, 16, 1, 0, false)]
    [InlineData(10, 3, 16, 0, 2, true)]
    [InlineData(10, 3, 16, 0, 3, false)]
    public void TheAutomaticPromptIsDueOnTheConfiguredLevelsUntilRatedOrCapped(int start, int interval, int nextLevel, int rated, int shown, bool due)
    {
        Misc.RateAppConfigData = new RateAppConfig { StartLevel = start, LevelInterval = interval, MaxCap = 3 };
        fx.Record.CurrentMatchThreeLevel = nextLevel;
        Prefs.SetInt(RateAppPopup.AppRatedKey, rated);
        Prefs.SetInt(RateAppPopup.AppRatedShownKey, shown);

        Assert.Equal(due, HomeScreen.CanShowRateApp());
    }
}
