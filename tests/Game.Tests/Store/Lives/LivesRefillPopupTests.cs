/*
 * Drives the lives refill popup on the home scene and checks lives, coins, popup state and
 * reported events after its two ways out, coins and a rewarded ad. Home must be called first, as
 * it builds the scene with the wanted lives and coins and sets both fixture fields. A test then
 * opens the popup, calls a button handler and lets the scene settle before asserting, because the
 * popup's closing and the follow-up screens take frames.
 */
using System.Globalization;
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Store.Lives;

/// <summary>The lives refill on the home scene, with the ad service on the ad stand-in whose viewer watches each ad to its end.</summary>
public sealed class LivesRefillPopupTests : IDisposable
{
    HomeAdsFixture? ads;
    HomeFixture? fx;

    ScriptedAdPresenter viewer => ads!.Viewer;

    /// <summary>
    /// The stamp of now starts a full period, so no life regenerates during a test. Coins are set
    /// by adding the difference to the record's present count, which may be negative.
    /// </summary>
    HomeFixture Home(int lives, int coins, bool adReady = true)
    {
        ads = new HomeAdsFixture(record =>
        {
            record.Lives.LivesCount = lives;
            record.Lives.LivesTimeStamp = FileTimeText.FromUtc(DateTime.UtcNow);
            record.AddCoins(coins - record.CoinsCount, true);
        }, adReady);
        return fx = ads.Home;
    }

    /// <summary>
    /// The home fixture belongs to the ads fixture, so it is not disposed separately.
    /// </summary>
    public void Dispose() => ads?.Dispose();

    LivesRefillPopup OpenRefill()
    {
        fx!.Main.OnAddLivesBtn();
        fx.Settle();
        return fx.Find<LivesRefillPopup>();
    }

    /// <summary>
    /// Taken from the loaded configuration, so the assertions follow the configured price.
    /// </summary>
    static int Cost => LoadedGameConfigurations.Instance!.MiscellaneousConfigs!.MaxLivesCost;

    [Fact]
    public void WithoutALifeTheLevelButtonOpensTheRefillWithTheTimeToTheNextLife()
    {
        Home(lives: 0, coins: 1500);

        fx!.Press("LevelButton");
        fx.Settle();

        var popup = fx.Find<LivesRefillPopup>();
        Assert.NotNull(popup);
        Assert.Equal("0", popup.LiveCount!.text);
        // The countdown runs on real time here, so only the presence of a digit is checked, not an
        // exact text.
        Assert.Matches(@"\d", popup.LiveTimer!.text);
        Assert.Equal(Cost.ToString(CultureInfo.InvariantCulture), popup.refillValue!.TextObj!.text);
    }

    [Fact]
    public void TheRefillFillsTheLivesToTheMaximumForItsCoinsAndCloses()
    {
        Home(lives: 2, coins: 1500);
        var popup = OpenRefill();

        popup.OnRefill();
        fx!.Settle();

        Assert.Equal(UserData.Configuration.MaxLives, fx.Record.Lives.LivesCount);
        Assert.Equal(1500 - Cost, fx.Record.CoinsCount);
        Assert.Null(EngineObject.FindObjectOfType<LivesRefillPopup>());
        Assert.Equal(LivesRefillPopup.FullText, popup.LiveTimer?.text ?? LivesRefillPopup.FullText);
    }

    [Fact]
    public void TooFewCoinsChangeNothingAndLeadToTheShopPage()
    {
        Home(lives: 1, coins: 0);
        // One coin short of the price, the closest case that must fail. It is added after Home
        // because an argument using Cost would be evaluated before the scene and its configuration
        // are set up.
        fx!.Record.AddCoins(Cost - 1, true);
        var popup = OpenRefill();

        popup.OnRefill();
        fx.Settle();

        Assert.Equal((1, Cost - 1), (fx.Record.Lives.LivesCount, fx.Record.CoinsCount));
        Assert.Null(EngineObject.FindObjectOfType<LivesRefillPopup>());
        // Screen 0 is the shop page, and the event below names the refill as the reason for the
        // visit.
        Assert.Equal(0, fx.Main.SelectedScreen);
        Assert.Contains(HomeFixture.Events, e => e.Name == "event_shop_visit" && e.Text("reason") == "REFILL_LIVES");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void AtOrAboveTheMaximumTheRefillOnlySaysTheLivesAreFull(int giftedLives)
    {
        Home(lives: 5, coins: 1500);
        // Gifts may exceed the maximum of 5, so three of them give 8 lives.
        for (int i = 0; i < giftedLives; i++) LivesManager.Instance!.AddSingleLife();
        int lives = 5 + giftedLives;
        fx!.Main.popupManager!.OpenPopup(eGamePopups.LIVES_REFILL);
        fx.Settle();
        var popup = fx.Find<LivesRefillPopup>();

        popup.OnRefill();
        fx.Settle();

        // A refill at 8 lives must neither cut them back to 5 nor charge coins.
        Assert.Equal((lives, 1500), (fx.Record.Lives.LivesCount, fx.Record.CoinsCount));
        Assert.Equal("strFullLife", fx.ToastId);
        Assert.Equal(LivesRefillPopup.FullText, popup.LiveTimer!.text);
    }

    [Fact]
    public void AWatchedAdGivesOneLifeAndClosesTheRefill()
    {
        // No coins at all, so the life can only come from the ad.
        Home(lives: 0, coins: 0);
        var popup = OpenRefill();
        Assert.True(popup.AdsButton!.activeSelf);

        popup.OnAdButton();
        fx!.Settle();

        Assert.Equal(1, fx.Record.Lives.LivesCount);
        // Comparing the whole list also proves that just one ad was shown.
        Assert.Equal([(AdKind.Rewarded, LivesRefillPopup.AdPlacement)], viewer.Shown);
        Assert.Null(EngineObject.FindObjectOfType<LivesRefillPopup>());
        Assert.Contains(HomeFixture.Events, e => e.Name == "event_adwatch" && e.Text("placement") == LivesRefillPopup.AdPlacement);
    }

    [Fact]
    public void AnAdClosedEarlyGivesNothingAndKeepsTheRefillOpen()
    {
        Home(lives: 0, coins: 0);
        var popup = OpenRefill();
        // Has to be set before the button is pressed, as the viewer answers the ad during the
        // frames that follow.
        viewer.CloseEarly = true;

        popup.OnAdButton();
        fx!.Settle();

        Assert.Equal(0, fx.Record.Lives.LivesCount);
        Assert.NotNull(EngineObject.FindObjectOfType<LivesRefillPopup>());
    }

    [Fact]
    public void WithoutAReadyAdTheAdButtonStaysHidden()
    {
        Home(lives: 0, coins: 0, adReady: false);

        var popup = OpenRefill();

        Assert.False(popup.AdsButton!.activeSelf);
        // The details beside the button are hidden with it, so no ad text is left without its
        // button.
        Assert.False(popup.AdsDetails!.activeSelf);
    }
}
