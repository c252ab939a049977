/*
 * Drives the offer popup from opening to purchase or expiry on a home scene where no offer opens
 * by itself. Open asks the offers manager for an offer and settles the scene; a test then picks
 * the buyer's answer, calls OnBuyOffer1 and advances the host. The outcome is read from the
 * player's record, the popup's panel and the pending keys in Prefs, which have to outlive a
 * deferred purchase but not a finished or failed one.
 */
using Bistro.Tests.Services.Analytics;

namespace Bistro.Tests.Store.Offers;

/// <summary>The offer popup on the home scene: what it shows, its purchase through the local store, and its countdown.</summary>
public sealed class OfferPopupTests : IDisposable
{
    /// <summary>
    /// With both placement lists empty nothing surfaces at the start, so the popup on top and the
    /// single surfaced event come from the test's own Open.
    /// </summary>
    readonly OfferHomeFixture fx = new((player, universal) => { player.PlacementAutoSurfacing.Clear(); universal.PlacementAutoSurfacing.Clear(); });

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// The result is null in spite of its type if the offer closed itself while settling, so the
    /// test of an ended offer does not use this helper.
    /// </summary>
    OfferPopup Open(bool universal = false)
    {
        if (universal) fx.Offers.OpenUniversalOffer();
        else fx.Offers.OpenPlayerOffer();
        fx.Home.Settle();
        return fx.TopOffer!;
    }

    /// <summary>
    /// True only when all three keys exist: the product's reward, the product's offer and the
    /// general pending mark. False means that at least one is gone.
    /// </summary>
    static bool PendingKeys(string productId) =>
        Prefs.HasKey(OffersManager.PENDING_IAP_KEY + productId) && Prefs.HasKey(OffersManager.PENDING_OFFER_KEY + productId) && Prefs.HasKey(OffersManager.PENDING_OFFER_KEY);

    [Fact]
    public void ThePopupShowsTheOffersTitleContentsBannerAndPrice()
    {
        var view = Open().OfferPanel!;

        Assert.Equal("Welcome feast", fx.TopOffer!.header!.text);
        Assert.Equal("1,500", view.coinsText!.text);
        Assert.Equal(new[] { Utility.FormatTimeToRound(3600), "x2" }, view.ItemTexts.Select(t => t.text));
        Assert.Equal("3x value", view.banner!.text);
        // The price comes from the store, so it is compared with the store's string; the next
        // check rules out that both are empty.
        Assert.Equal(IAPManager.Instance!.GetProductPriceString(OfferHomeFixture.PlayerProduct), view.priceText!.text);
        Assert.NotEqual("", view.priceText.text);
    }

    [Fact]
    public void BuyingGrantsTheOfferOnceItsOwnProductIsPaidThenShowsTheTick()
    {
        var popup = Open();
        int coins = fx.Record.CoinsCount, shovels = UserData.BoosterQuantity(BoostType.Shovel);

        popup.OnBuyOffer1();
        // One tick is enough for the grant, the toast and the blank countdown, while the tick mark
        // is still hidden. Settling here would skip that state.
        fx.Home.Host.Tick();

        Assert.Equal((coins + 1500, shovels + 2), (fx.Record.CoinsCount, UserData.BoosterQuantity(BoostType.Shovel)));
        Assert.Equal(PurchaseMessages.Success, fx.Home.ToastId);
        Assert.False(PendingKeys(OfferHomeFixture.PlayerProduct));
        Assert.Equal("", popup.OfferPanel!.countdown!.text);
        Assert.False(popup.OfferPanel.tick!.activeSelf);
        Assert.False(fx.Offers.CanShowPlayerOffer());

        // The tick replaces the buy button only after a delay, which 1.2 seconds covers; the popup
        // itself stays open.
        fx.Home.Settle(1.2f);
        Assert.True(popup.OfferPanel.tick.activeSelf);
        Assert.False(popup.OfferPanel.buyButton!.gameObject.activeSelf);
        Assert.Same(popup, fx.TopOffer);
    }

    /// <summary>
    /// Cancel and fail share one message and drop the pending keys. A deferral keeps them, because
    /// the store may still complete the purchase and the reward has to be found then.
    /// </summary>
    [Theory]
    [InlineData(PurchaseChoice.Cancel, "strFailed", "strIapFailed", false)]
    [InlineData(PurchaseChoice.Fail, "strFailed", "strIapFailed", false)]
    [InlineData(PurchaseChoice.Defer, "strDeferredPurchase", "strDeferredPurchaseMsg", true)]
    public void AFailedPurchaseLeavesThePackBuyableUnderItsMessage(PurchaseChoice choice, string title, string message, bool keysKept)
    {
        var popup = Open();
        int coins = fx.Record.CoinsCount;
        fx.Buyer.Choice = choice;

        popup.OnBuyOffer1();
        fx.Home.Settle();

        var shown = fx.Popups.TopPopup()!;
        Assert.Equal(eGamePopups.ONE_ACTION_POPUP, shown.Popup);
        Assert.Equal(new object?[] { title, message, "strOkay", null }, shown.AdditionalData);
        Assert.True(popup.OfferPanel!.buyButton!.interactable);
        Assert.Equal(keysKept, PendingKeys(OfferHomeFixture.PlayerProduct));
        Assert.Equal(coins, fx.Record.CoinsCount);
    }

    [Fact]
    public void ADeferredOfferIsGrantedWhenTheStoreCompletesItLater()
    {
        var popup = Open();
        int coins = fx.Record.CoinsCount;
        fx.Buyer.Choice = PurchaseChoice.Defer;
        popup.OnBuyOffer1();
        fx.Home.Settle();

        // The approval arrives long after the buy call has been answered, so the 1500 coins come
        // by way of the stored pending reward.
        fx.Store.ApproveDeferred(OfferHomeFixture.PlayerProduct);

        Assert.Equal(coins + 1500, fx.Record.CoinsCount);
        Assert.False(PendingKeys(OfferHomeFixture.PlayerProduct));
    }

    [Fact]
    public void ADeclinedDeferralClearsThePendingKeysAndCountsNoRevenue()
    {
        var popup = Open();
        int coins = fx.Record.CoinsCount;
        fx.Buyer.Choice = PurchaseChoice.Defer;
        popup.OnBuyOffer1();
        fx.Home.Settle();
        Assert.True(PendingKeys(OfferHomeFixture.PlayerProduct));

        fx.Store.DeclineDeferred(OfferHomeFixture.PlayerProduct);

        Assert.False(Prefs.HasKey(OffersManager.PENDING_IAP_KEY + OfferHomeFixture.PlayerProduct));
        Assert.False(Prefs.HasKey(OffersManager.PENDING_OFFER_KEY));
        Assert.Equal(coins, fx.Record.CoinsCount);
        // Revenue is counted when the product is paid for, so a declined deferral must leave the
        // total at zero.
        Assert.Equal(0f, fx.Record.IAPCompleted.TotalIAPAmount);
    }

    [Fact]
    public void AnAnswerForAnotherProductGrantsNothing()
    {
        var popup = Open();
        int coins = fx.Record.CoinsCount;
        fx.Buyer.Choice = PurchaseChoice.Defer;
        popup.OnBuyOffer1();

        // The purchase is not settled first, so the popup is still waiting for its own product. A
        // success for another id must not grant, clear the keys or release the button, hence the
        // disabled button below.
        popup.PurchaseResult("com.bistro.coins.pack6", true, PurchaseFailureReason.Unknown);

        Assert.Equal(coins, fx.Record.CoinsCount);
        Assert.True(PendingKeys(OfferHomeFixture.PlayerProduct));
        Assert.False(popup.OfferPanel!.buyButton!.interactable);
    }

    [Fact]
    public void OfflineNoPurchaseStartsOrStaysPending()
    {
        var popup = Open();
        Utility.InternetOverride = false;

        popup.OnBuyOffer1();
        fx.Home.Settle();

        Assert.IsType<NoInternetPopup>(fx.Popups.TopPopup());
        // The buyer was never asked, so the connection is checked before the store is reached and
        // before a pending key could remain.
        Assert.Empty(fx.Buyer.Asked);
        Assert.False(Prefs.HasKey(OffersManager.PENDING_OFFER_KEY));
        Assert.True(popup.OfferPanel!.buyButton!.interactable);
    }

    [Fact]
    public void AUniversalOffersCountdownRunsOnPacificTimeAndClosesThePopupAtItsEnd()
    {
        var popup = Open(universal: true);
        var offer = popup.ConfigData!;
        // A universal offer's end is measured against Pacific time, a player offer's against local
        // time. The cast drops any part of a second, and the same whole number serves for the
        // countdown text, the event and the clock's advance.
        long left = (long)(offer.LocalEndTime - OfferClock.PacificNow).TotalSeconds;

        Assert.Equal(Utility.FormatTime(left, true), popup.OfferPanel!.countdown!.text);
        Assert.Equal(left, AnalyticsFixture.Events.Single(e => e.Name == OfferSurfacing.SurfacedEvent).Number("time_left_offers"));

        fx.Clock.Advance(TimeSpan.FromSeconds(left));
        fx.Home.Settle();
        Assert.Null(fx.TopOffer);
    }

    [Fact]
    public void AnOfferThatHasEndedClosesAtOnce()
    {
        // The end is moved back after the manager has chosen the offer, so the request to open
        // still goes out and the popup has to notice the expiry itself.
        fx.Offers.CurrentPlayerOfferData!.LocalEndTime = OfferClock.LocalNow.AddSeconds(-1);
        fx.Offers.OpenPlayerOffer();
        fx.Home.Settle();

        Assert.Null(fx.TopOffer);
        Assert.Null(EngineObject.FindObjectOfType<OfferPopup>());
        // The popup manager must also forget the opening it had begun, beyond the popup object
        // being gone.
        Assert.Equal(eGamePopups.NONE, fx.Popups.PopupOpenInProgress);
    }

    [Fact]
    public void TheTopBarsLivesAndCoinsAreDrawnAboveThePopupWhileItIsOpen()
    {
        var hud = TopHudManager.Instance!;
        // The parent is remembered before opening, because the popup moves the panels under the
        // popup manager and has to return them to this one.
        var home = hud.GoldPanel!.parent;
        Open();

        Assert.Same(fx.Popups.transform, hud.GoldPanel.parent);
        Assert.Same(fx.Popups.transform, hud.LivesPanel!.parent);
        // Passing true includes inactive children, so hidden buttons are checked as well.
        Assert.All(hud.GoldPanel.gameObject.GetComponentsInChildren<Button>(true), b => Assert.False(b.interactable));

        fx.CloseTop();
        Assert.Same(home, hud.GoldPanel.parent);
        Assert.All(hud.GoldPanel.gameObject.GetComponentsInChildren<Button>(true), b => Assert.True(b.interactable));
    }
}
