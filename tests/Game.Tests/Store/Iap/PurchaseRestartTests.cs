/*
 * Plays two runs of the game on one data folder to check what a purchase leaves behind for the
 * next start. PayThenRestart disposes the first fixture before it opens the second, so the second
 * run sees only what was saved. Tests compare the coins of the second run with the count taken
 * before paying, which exposes both a lost grant and a double one.
 */
namespace Bistro.Tests.Store.Iap;

/// <summary>Purchases that outlive the run that started them: a granted one is never granted again, a deferred one still resolves.</summary>
public sealed class PurchaseRestartTests : IDisposable
{
    /// <summary>
    /// A new name for each test instance keeps saved purchases of one test out of another.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "bistro-purchases-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>Buys in one run, stopped as <paramref name="pay"/> leaves it, then starts the game again on the saved data.</summary>
    (int before, IapFixture next) PayThenRestart(Action<IapFixture> pay)
    {
        int before;
        using (var fx = new IapFixture(folder: folder))
        {
            before = fx.Record.CoinsCount;
            pay(fx);
        }
        // The caller owns the returned fixture and must dispose it before the folder is deleted.
        return (before, new IapFixture(folder: folder));
    }

    [Fact]
    public void ACrashAfterTheGrantBeforeTheStoreMarksTheReceiptUsedGrantsNothingAgain()
    {
        var (before, next) = PayThenRestart(fx =>
        {
            fx.Store.Initialize(new[] { new StoreProduct(IapFixture.CoinPack, 0, 1.99m) }, new CrashAfterGrantListener(fx.Iap));
            Assert.Throws<InvalidOperationException>(() => fx.Store.InitiatePurchase(IapFixture.CoinPack));
        });
        using (next)
        {
            Assert.Equal(before + 1000, next.Record.CoinsCount);
            // A second grant would have made this 3.98.
            Assert.Equal(1.99f, next.Record.IAPCompleted.TotalIAPAmount, 3);
            // Reading the ledger file afresh shows that the restart also closed the receipt the
            // crash had left open.
            Assert.Empty(new ReceiptLedger(Path.Combine(folder, ReceiptLedger.FileName)).Open);
        }
    }

    [Fact]
    public void AScreenWhoseHandlerFailsAfterTheGrantKeepsThePurchaseGrantedOnce()
    {
        // The screen's own handler grants the pack and then throws. The exception must not escape
        // Buy, or the restart would never be reached.
        var (before, next) = PayThenRestart(fx => fx.Buy(IapFixture.CoinPack, context: new InitIAPData((id, ok, _) =>
        {
            IAPManager.GrantByPackType(IAPManager.FindItem(id)!);
            throw new InvalidOperationException("the feedback failed");
        }, 0, "HOME_SHOP", "coins_1")));
        using (next) Assert.Equal(before + 1000, next.Record.CoinsCount);
    }

    [Fact]
    public void AnOfferDeferredInAnEarlierRunIsGrantedOnceApprovedAndNoLongerHoldsBackAutomaticOffers()
    {
        var (before, next) = PayThenRestart(fx =>
        {
            // The reward is stored before buying, since the approval comes in a later run that has
            // only the saved data to grant from.
            OffersManager.Instance.StorePendingPurchase(IapFixture.Offer, new GenericRewardData { CoinReward = 70 }, "welcome");
            fx.Buy(IapFixture.Offer, PurchaseChoice.Defer, new InitIAPData(null, 0, "OFFER_MANUAL", "welcome"));
            fx.Data.Host.Tick();
        });
        using (next)
        {
            // The deferral itself has to survive the restart, otherwise there would be nothing to
            // approve.
            Assert.Equal([IapFixture.Offer], next.Store.DeferredProducts);
            next.Store.ApproveDeferred(IapFixture.Offer);

            Assert.Equal(before + 70, next.Record.CoinsCount);
            // With this key still present, automatic offers would stay held back.
            Assert.False(Prefs.HasKey(OffersManager.PENDING_OFFER_KEY));
            Assert.Equal(IAPManager.DeferredValidation, Assert.Single(next.Sent("event_iap_successfull")).Text("validation_type"));
        }
    }
}
