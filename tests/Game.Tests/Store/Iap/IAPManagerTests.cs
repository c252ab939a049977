/*
 * Drives IAPManager through purchases on a local store whose buyer answers as scripted. A result
 * goes to the callback in the purchase context if one is waiting; otherwise the service grants the
 * product itself. Paid receipts stay in a ledger file until they are consumed, so a restarted
 * service can finish an interrupted purchase. The tests compare coins, recorded spending, callback
 * results and analytics events to show that each payment is granted and counted once.
 */
namespace Bistro.Tests.Store.Iap;

public class IAPManagerTests
{
    const string Unknown = "com.bistro.retired.pack";

    [Fact]
    public void AnOfflineStartOpensTheNoInternetPopupAndReportsNothing()
    {
        using var fx = new IapFixture();
        // Must follow the fixture's construction, which sets the override to true.
        Utility.InternetOverride = false;

        fx.Buy(IapFixture.CoinPack);

        Assert.Empty(fx.Results);
        Assert.Empty(fx.Buyer.Asked);
        // A flag left set here would make the service look busy after a purchase that never began.
        Assert.False(fx.Iap.IsPurchaseInProgress);
    }

    [Fact]
    public void AStoreThatFailedToStartFailsAtOnceWithUnknownAndIsRetriedByTheNextPurchase()
    {
        using var fx = new IapFixture(storeUnavailable: true);
        Assert.Equal("", fx.Iap.GetProductPriceString(IapFixture.CoinPack));

        fx.Buy(IapFixture.CoinPack);
        fx.Store.Unavailable = false;
        fx.Buy(IapFixture.CoinPack);

        // The success carries Unknown as well, so callers must judge by the bool and not by the
        // reason.
        Assert.Equal(new[] { (IapFixture.CoinPack, false, PurchaseFailureReason.Unknown), (IapFixture.CoinPack, true, PurchaseFailureReason.Unknown) }, fx.Results);
        Assert.NotEqual("", fx.Iap.GetProductPriceString(IapFixture.CoinPack));
    }

    [Fact]
    public void AWaitingScreenReceivesTheSuccessAndTheServiceGrantsNothingItself()
    {
        using var fx = new IapFixture();
        int coins = fx.Record.CoinsCount;

        fx.Buy(IapFixture.CoinPack);

        Assert.Equal((IapFixture.CoinPack, true, PurchaseFailureReason.Unknown), Assert.Single(fx.Results));
        // The waiting screen is responsible for the grant, so coins stay as they were. Spending is
        // recorded by the service all the same.
        Assert.Equal(coins, fx.Record.CoinsCount);
        Assert.Equal(1.99f, fx.Record.IAPCompleted.TotalIAPAmount, 3);
        Assert.Equal("HOME_SHOP", Assert.Single(fx.Sent("event_iap_successfull")).Text("placement"));
    }

    [Theory]
    [InlineData(IapFixture.CoinPack, 1000, 0)]
    [InlineData(IapFixture.Combo, 1200, 3)]
    public void APurchaseCompletedWithNoScreenWaitingIsGrantedByItsPackType(string productId, int coins, int boosters)
    {
        using var fx = new IapFixture();
        int coinsBefore = fx.Record.CoinsCount, boostersBefore = fx.Record.AllBoosterQuantity();

        // The null callback means that no screen is waiting, so the service has to grant the
        // contents: 1000 coins for the coin pack, or 1200 coins and 3 boosters for the combo.
        fx.Buy(productId, context: new InitIAPData(null, 0, "HOME_SHOP", "pack"));

        Assert.Equal(coins, fx.Record.CoinsCount - coinsBefore);
        Assert.Equal(boosters, fx.Record.AllBoosterQuantity() - boostersBefore);
        Assert.Single(fx.Sent("event_iap_successfull"));
    }

    [Theory]
    [InlineData(PurchaseChoice.Cancel, PurchaseFailureReason.UserCancelled)]
    [InlineData(PurchaseChoice.Fail, PurchaseFailureReason.PaymentDeclined)]
    public void ARefusedPurchaseReachesTheCallerWithTheStoresReason(PurchaseChoice choice, PurchaseFailureReason reason)
    {
        using var fx = new IapFixture();

        fx.Buy(IapFixture.CoinPack, choice);

        Assert.Equal((IapFixture.CoinPack, false, reason), Assert.Single(fx.Results));
        Assert.Equal(reason.ToString(), Assert.Single(fx.Sent("event_iap_failed")).Text("reason"));
        Assert.Equal(0f, fx.Record.IAPCompleted.TotalIAPAmount);
    }

    [Fact]
    public void APaidProductMissingFromTheCatalogueIsKeptOpenNotConsumed()
    {
        using var fx = new IapFixture();
        // Writes a paid receipt straight into the file the store reads, as if the product had been
        // bought while it was still sold. It has to be there before the restarted service starts.
        var receipt = new ReceiptLedger(Path.Combine(Application.persistentDataPath, ReceiptLedger.FileName)).Record(Unknown, 0);
        fx.Restart(fx.NewStore());

        // A receipt that is still valid hasn't been consumed, so the payment isn't lost even
        // though nothing could be granted.
        Assert.True(fx.Store.IsValid(receipt));
        Assert.Equal("StoreIAPItem not found", Assert.Single(fx.Sent("event_iap_failed")).Text("reason"));
        Assert.Equal(0f, fx.Record.IAPCompleted.TotalIAPAmount);
    }

    [Fact]
    public void ADeferredPurchaseIsReportedNextFrameAndCountsAsRevenueOnlyWhenItCompletes()
    {
        using var fx = new IapFixture();
        int coins = fx.Record.CoinsCount;

        fx.Buy(IapFixture.CoinPack, PurchaseChoice.Defer);
        Assert.Empty(fx.Results);
        // The pending result is delivered on the next frame, so without this tick the list would
        // still be empty.
        fx.Data.Host.Tick();
        Assert.Equal((IapFixture.CoinPack, false, PurchaseFailureReason.ExistingPurchasePending), Assert.Single(fx.Results));
        Assert.Equal(0f, fx.Record.IAPCompleted.TotalIAPAmount);

        // The screen already had its answer, so the approval finds nobody waiting and the service
        // grants the 1000 coins itself. Spending rises only now, from 0 to 1.99.
        fx.Store.ApproveDeferred(IapFixture.CoinPack);

        Assert.Equal(1000, fx.Record.CoinsCount - coins);
        Assert.Equal(1.99f, fx.Record.IAPCompleted.TotalIAPAmount, 3);
        Assert.Equal("Deferred_Purchase", Assert.Single(fx.Sent("event_iap_successfull")).Text("validation_type"));
    }

    [Fact]
    public void ADeclinedDeferralGrantsAndCountsNothing()
    {
        using var fx = new IapFixture();
        int coins = fx.Record.CoinsCount;

        fx.Buy(IapFixture.CoinPack, PurchaseChoice.Defer);
        fx.Data.Host.Tick();
        fx.Store.DeclineDeferred(IapFixture.CoinPack);

        Assert.Equal(coins, fx.Record.CoinsCount);
        Assert.Equal(0f, fx.Record.IAPCompleted.TotalIAPAmount);
        Assert.Empty(fx.Sent("event_iap_successfull"));
    }

    [Fact]
    public void AnotherProductsCompletionNeverReachesTheWaitingScreenAsItsSuccess()
    {
        using var fx = new IapFixture();
        int coins = fx.Record.CoinsCount;
        fx.Buy(IapFixture.Combo, PurchaseChoice.Defer);
        // Lets the combo's pending result reach its screen, so that the results cleared below
        // can't be confused with those of the second purchase.
        fx.Data.Host.Tick();
        fx.Results.Clear();

        fx.Buy(IapFixture.CoinPack, PurchaseChoice.Defer);
        // No tick has run since the coin pack was deferred, so its screen is still waiting when
        // the combo completes. The combo must be granted directly, and the screen must later hear
        // only about its own product.
        fx.Store.ApproveDeferred(IapFixture.Combo);

        Assert.Empty(fx.Results);
        Assert.Equal(1200, fx.Record.CoinsCount - coins);
        fx.Data.Host.Tick();
        Assert.Equal((IapFixture.CoinPack, false, PurchaseFailureReason.ExistingPurchasePending), Assert.Single(fx.Results));
    }

    [Fact]
    public void OnlyThePurchaseMadeWithNoSpendingYetIsTheFirst()
    {
        using var fx = new IapFixture();

        fx.Buy(IapFixture.CoinPack);
        fx.Buy(IapFixture.CoinPack);

        Assert.Equal(2, fx.Sent("event_iap_successfull").Count());
        // The second purchase finds 1.99 already spent, so it logs a success but no first-purchase
        // event.
        Assert.Single(fx.Sent("event_iap_first_purchase"));
    }

    [Fact]
    public void ThePurchaseStartIsLoggedWithItsParametersInOrder()
    {
        using var fx = new IapFixture();

        IAPManager.LogPurchaseInitiated(IapFixture.Offer, fx.Context("OFFER_MANUAL", "welcome_offer", 3600));

        var sent = Assert.Single(fx.Sent("event_iap_initiated"));
        // Only the first five names are fixed in order; parameters after them may change without
        // failing this test.
        Assert.Equal(new[] { "sale_id", "store_pack_id", "price_point", "time_left_offers", "placement" }, sent.ParamNames.Take(5));
        Assert.Equal(("welcome_offer", "1.99", 3600L), (sent.Text("sale_id"), sent.Text("price_point"), sent.Number("time_left_offers")));
    }

    [Fact]
    public void APurchasePaidBeforeACrashIsGrantedOnceAfterTheRestart()
    {
        using var fx = new IapFixture();
        int coins = fx.Record.CoinsCount;
        var crashing = fx.NewStore();
        // This store shares the ledger file with the fixture's store, and its listener throws on
        // delivery. The payment is therefore on record when the purchase fails, but nothing has
        // been granted.
        crashing.Initialize(new[] { new StoreProduct(IapFixture.CoinPack, 0, 1.99m) }, new CrashingStoreListener());
        Assert.Throws<InvalidOperationException>(() => crashing.InitiatePurchase(IapFixture.CoinPack));

        fx.Restart(fx.NewStore());
        // The first restart grants the purchase and closes its receipt. The second would grant
        // another 1000 coins if that receipt were still open.
        fx.Restart(fx.NewStore());

        Assert.Equal(1000, fx.Record.CoinsCount - coins);
        Assert.Single(fx.Sent("event_iap_successfull"));
    }

    [Fact]
    public void APaidOfferWaitsWithTheStoreUntilTheOffersCanGrantIt()
    {
        using var fx = new IapFixture();
        int coins = fx.Record.CoinsCount;
        fx.Buy(IapFixture.Offer, context: new InitIAPData(null, 0, "OFFER_MANUAL", "welcome"));
        // The offers hold no pending reward for this product yet, so the service can't tell what
        // to grant and the purchase stays open with the store.
        Assert.Empty(fx.Sent("event_iap_successfull"));

        OffersManager.Instance.StorePendingPurchase(IapFixture.Offer, new GenericRewardData { CoinReward = 70 }, "welcome");
        // Makes the store deliver the open purchase again, now that the 70 coins are registered.
        // Doing this before StorePendingPurchase would leave it waiting.
        fx.Store.RestorePurchases();

        Assert.Equal(70, fx.Record.CoinsCount - coins);
        // The pending entry is removed with the grant, so it can't supply the reward twice.
        Assert.False(Prefs.HasKey(OffersManager.PENDING_OFFER_KEY));
        Assert.Single(fx.Sent("event_iap_successfull"));
    }
}
