/*
 * Tests the local store from purchase to delivery, with a scripted buyer and approver and a
 * listener that plays the game. The receipts live in a ledger file in a folder of the test's own,
 * so calling Started again acts as a restart: a new store reads what the earlier one left. What
 * was asked and delivered adds up in buyer and listener across those restarts, and the tests count
 * it there.
 */
using System.Globalization;

namespace Bistro.Tests.Platform.Store;

public sealed class LocalStoreTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "bistro-store-" + Guid.NewGuid().ToString("N"));
    readonly ScriptedPurchaseConfirmation buyer = new();
    readonly Listener listener = new();

    string LedgerPath => Path.Combine(folder, ReceiptLedger.FileName);

    /// <summary>
    /// Builds a new store on the same ledger file and the same listener. Initialize may already
    /// deliver receipts or ask the approver, so listener.Answer and buyer.Approval have to be set
    /// before this call.
    /// </summary>
    LocalStore Started(string culture = "en-US")
    {
        var store = new LocalStore(buyer, new ReceiptLedger(LedgerPath)) { PriceCulture = CultureInfo.GetCultureInfo(culture) };
        store.Initialize(new[] { new StoreProduct("coins", 0, 1234.5m) }, listener);
        return store;
    }

    [Theory]
    [InlineData("en-US", "US$1,234.50")]
    [InlineData("de-DE", "1.234,50 US$")]
    public void PricesAreShownInTheBuyersCulture(string culture, string expected)
    {
        var store = Started(culture);

        // The culture's format can put a no-break space before the currency sign; it is replaced
        // so that the expected text can use a plain one.
        Assert.Equal(expected, store.PriceText("coins").Replace('\u00a0', ' '));
        Assert.Equal("", store.PriceText("missing"));
    }

    [Fact]
    public void TheBuyerConfirmsAtThePriceAndAnUnknownProductIsRefusedWithoutAsking()
    {
        var store = Started();

        store.InitiatePurchase("missing");
        store.InitiatePurchase("coins");

        // Only one question was asked although two purchases were started: the unknown product
        // failed before the buyer saw it.
        Assert.Equal(new[] { ("coins", store.PriceText("coins")) }, buyer.Asked);
        Assert.Equal(new[] { ("missing", PurchaseFailureReason.ProductUnavailable) }, listener.Failed);
    }

    [Fact]
    public void APendingReceiptIsDeliveredAgainUntilTheGameCompletesIt()
    {
        // The first delivery is answered with Pending, so the receipt stays in the ledger.
        listener.Answer = PurchaseProcessingResult.Pending;
        Started().InitiatePurchase("coins");
        listener.Answer = PurchaseProcessingResult.Complete;

        // The first restart delivers the receipt again and gets Complete; the second finds nothing
        // left. That makes 1 + 1 = 2 deliveries of an equal receipt.
        Started();
        Started();

        Assert.Equal(2, listener.Processed.Count);
        Assert.Equal(listener.Processed[0], listener.Processed[1]);
    }

    [Fact]
    public void ADeferredPurchaseWaitsInTheLedgerAcrossRestartsUntilTheApproverPaysIt()
    {
        buyer.Choice = PurchaseChoice.Defer;
        Started().InitiatePurchase("coins");
        var store = Started();

        Assert.Equal(["coins"], store.DeferredProducts);
        // The approver has been asked twice by now without a decision, and nothing has been
        // delivered.
        Assert.Equal(["coins", "coins"], buyer.AskedApproval);
        Assert.Empty(listener.Processed);
        store.ApproveDeferred("coins");

        Assert.Equal("coins", Assert.Single(listener.Processed).ProductId);
        // One more restart shows that the approved purchase has left the ledger and is not
        // delivered a second time.
        Assert.Empty(Started().DeferredProducts);
        Assert.Single(listener.Processed);
    }

    /// <summary>
    /// The three numbers are paid, declined and still waiting; each choice moves the one deferral
    /// into exactly one of them.
    /// </summary>
    [Theory]
    [InlineData(ApprovalChoice.Approve, 1, 0, 0)]
    [InlineData(ApprovalChoice.Decline, 0, 1, 0)]
    [InlineData(ApprovalChoice.Later, 0, 0, 1)]
    public void TheApproverAskedAtTheNextStartPaysRefusesOrLeavesTheDeferralWaiting(ApprovalChoice choice, int paid, int declined, int waiting)
    {
        buyer.Choice = PurchaseChoice.Defer;
        Started().InitiatePurchase("coins");
        // Set after the purchase, so the choice takes effect only when the next store starts.
        buyer.Approval = choice;

        var store = Started();

        Assert.Equal((paid, declined, waiting), (listener.Processed.Count, listener.Declined.Count, store.DeferredProducts.Count));
        // The deferral is reported once, at the purchase, and not again after the restart.
        Assert.Equal(["coins"], listener.Deferred);
    }

    [Fact]
    public void AnUnreadableLedgerIsKeptAsideAndTheStoreStillSells()
    {
        Directory.CreateDirectory(folder);
        // Text that is no valid JSON, in the place where the store looks for its ledger.
        File.WriteAllText(LedgerPath, "{not json");

        Started().InitiatePurchase("coins");

        // The unreadable text must survive beside the new ledger, so that its receipts are not
        // lost for good.
        Assert.Equal("{not json", File.ReadAllText(LedgerPath + ".broken"));
        Assert.Single(listener.Processed);
    }

    [Fact]
    public void AnInitialisationFailureIsReported()
    {
        var store = new LocalStore(buyer, new ReceiptLedger(LedgerPath)) { Unavailable = true };

        store.Initialize(Array.Empty<StoreProduct>(), listener);

        Assert.False(store.IsInitialized);
        Assert.Equal(1, listener.InitFailures);
    }

    public void Dispose()
    {
        // A test that never wrote to the ledger may have left no folder to delete.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Plays the game's side: it records each call and answers each receipt with Answer, which a
    /// test can change between two starts.
    /// </summary>
    sealed class Listener : IStoreListener
    {
        public PurchaseProcessingResult Answer = PurchaseProcessingResult.Complete;
        public List<StoreReceipt> Processed { get; } = new();
        public List<(string, PurchaseFailureReason)> Failed { get; } = new();
        public List<string> Deferred { get; } = new();
        public List<string> Declined { get; } = new();
        public int InitFailures;

        public void OnInitialized() { }
        public void OnInitializeFailed(string message) => InitFailures++;
        public PurchaseProcessingResult ProcessPurchase(StoreReceipt receipt)
        {
            Processed.Add(receipt);
            return Answer;
        }
        public void OnPurchaseFailed(string productId, PurchaseFailureReason reason) => Failed.Add((productId, reason));
        public void OnPurchaseDeferred(string productId) => Deferred.Add(productId);
        public void OnDeferredPurchaseDeclined(string productId) => Declined.Add(productId);
    }
}
