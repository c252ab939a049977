/*
 * Plays the order delivery on the home scene and checks its coins, analytics events and animation.
 * Home builds the fixture with a chosen number of golden candies and one order reward, and
 * OpenAndReveal then clicks the order box and waits until the popup's panel is in. From there the
 * tests press the double-coins or continue handler and read the popup's labels, the player's
 * record and the logged events. The marker test is the exception, as it only calls a static
 * calculation.
 */
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Meta.Orders;

/// <summary>The order box's delivery on the home scene, from the truck to the hand-over to the stage-up popup.</summary>
public sealed class OrderDeliveryTests : IDisposable
{
    HomeAdsFixture? fx;

    /// <summary>
    /// Has to run before OpenAndReveal, which relies on fx being set. The record is filled before
    /// the scene is used, so the order box already has a reward waiting.
    /// </summary>
    HomeAdsFixture Home(int goldenCandies, bool adReady) => fx = new HomeAdsFixture(record =>
    {
        record.SaveGoldenCandies(goldenCandies, true);
        record.AddOrderReward();
    }, adReady);

    public void Dispose() => fx?.Dispose();

    static OrderDeliveryPopup? Popup => EngineObject.FindObjectOfType<OrderDeliveryPopup>();
    /// <summary>
    /// Read from the loaded configuration, so the expectations follow the configured reward and
    /// need a running fixture.
    /// </summary>
    static int Delivery => LoadedGameConfigurations.Instance!.RewardConfig!.CoinRewardNewOrderDelivery;

    OrderDeliveryPopup OpenAndReveal()
    {
        fx!.Home.Settle();
        fx.Home.Home.OnOrderBoxClicked();
        // Waits out the truck, the caption and the panel, which play one after another, with half
        // a second to spare.
        fx.Home.Settle(OrderDeliveryPopup.TruckSeconds + OrderDeliveryPopup.CaptionSeconds + OrderDeliveryPopup.PanelSeconds + 0.5f);
        return Assert.IsType<OrderDeliveryPopup>(Popup);
    }

    /// <summary>
    /// The markers repeat in threes, counted from zero: candy 3 lands on marker 2 and candy 4 is
    /// back on marker 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    public void TheGoldenCandyLandsOnTheStageThatDeliveryCompleted(int goldenCandies, int marker) =>
        Assert.Equal(marker, OrderDeliveryPopup.MarkerIndex(goldenCandies));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDoubleCoinsButtonShowsOnlyWhenTheAdIsAvailable(bool adReady)
    {
        Home(0, adReady);
        var popup = OpenAndReveal();

        Assert.True(popup.buttonsPanel!.gameObject.activeSelf);
        Assert.Equal(adReady, popup.doubleCoinsButton!.gameObject.activeSelf);
        Assert.Equal(("+1", "+" + Delivery), (popup.xpText!.text, popup.coinText!.text));
    }

    [Fact]
    public void AWatchedAdDoublesTheCoinsAndTheDeliveryReportsTwiceTheBase()
    {
        Home(0, true);
        var popup = OpenAndReveal();
        // Read after the reveal, so the difference below is what the ad alone adds. With a reward
        // of 50, the record gains 50 while the label goes to "+100".
        int before = fx!.Home.Record.CoinsCount;

        popup.OnWatchAdDouble();
        fx.Home.Settle();

        Assert.Equal(before + Delivery, fx.Home.Record.CoinsCount);
        Assert.Equal("+" + 2 * Delivery, popup.coinText!.text);
        Assert.False(popup.doubleCoinsButton!.gameObject.activeSelf);
        // The ad event carries only the extra coins, while the delivery event further down carries
        // the doubled total.
        Assert.Contains(HomeFixture.Events, e => e.Name == "event_adwatch" && e.Number("coins_earned") == Delivery);

        popup.OnContinue();
        Assert.Contains(HomeFixture.Events, e => e.Name == "event_order_delivered" && e.Number("coins_earned") == 2 * Delivery);
    }

    [Theory]
    [InlineData("+12", true)]
    [InlineData("lots", false)]
    public void TheDeliveryIsLoggedOnlyWhenTheCoinTextParses(string shown, bool logged)
    {
        Home(0, false);
        var popup = OpenAndReveal();
        // The logged amount comes from the label: "+12" is reported as 12, while text that is not
        // a number logs no delivery event at all.
        popup.coinText!.text = shown;

        popup.OnContinue();

        Assert.Equal(logged, HomeFixture.Events.Any(e => e.Name == "event_order_delivered" && e.Number("coins_earned") == 12));
        Assert.Equal(logged, HomeFixture.Events.Any(e => e.Name == "event_order_delivered"));
    }

    [Fact]
    public void ContinueFliesTheCandyToItsMarkerInSightThenClosesAndOpensTheStageUp()
    {
        Home(0, false);
        var popup = OpenAndReveal();

        popup.OnContinue();
        // Starting from no candies, this delivery is the first, so it lands on marker 0.
        var landed = fx!.Home.Home.StageMarker(0)!.GetChild(1).gameObject;
        fx.Home.Host.TickUntil(() => landed.activeSelf, 600);
        // One more frame, so that the newly activated candy is among the draw commands.
        fx.Home.Host.Tick();
        Assert.Equal(0, fx.Home.Home.canvasGroup!.alpha);
        var tick = ArtKit.Ui("check");
        // The home page's own canvas is at alpha 0 here, so an active object proves nothing about
        // being seen. The check therefore looks for the tick's texture and rectangle among the
        // real draw commands, with a visible alpha.
        Assert.Contains(fx.Home.Host.Renderer.Commands, draw => draw.Texture == tick.texture && draw.Source == tick.rect && draw.Color.a > 0.3f);
        fx.Home.Settle(OrderDeliveryPopup.CompleteDelay + OrderDeliveryPopup.ExitSeconds + 0.4f);

        Assert.Null(Popup);
        Assert.True(landed.activeSelf);
        Assert.Contains(UiSounds.GoldenCandyAchieved, fx.Home.Sounds);
        Assert.NotNull(EngineObject.FindObjectOfType<FactoryLevelUp>());
    }
}
