using System.Globalization;

namespace Bistro.Platform;

/// <summary>
/// The store stand-in: products registered with their US-dollar price show localised price texts;
/// a purchase asks the buyer to confirm, records a receipt when paid and hands it to the listener,
/// which answers complete (the receipt is consumed) or pending. A deferred purchase waits in the
/// ledger, across restarts, for <see cref="ApproveDeferred"/> or <see cref="DeclineDeferred"/>: the
/// approver is asked right after the deferral and again at every initialisation while it waits.
/// Open receipts are delivered again on initialisation and by <see cref="RestorePurchases"/>.
/// </summary>
public sealed class LocalStore
{
    readonly IPurchaseConfirmation confirmation;
    readonly ReceiptLedger ledger;
    readonly TimeProvider clock;
    readonly Dictionary<string, StoreProduct> products = new();
    IStoreListener? listener;

    public LocalStore(IPurchaseConfirmation confirmation, ReceiptLedger ledger, TimeProvider? clock = null)
    {
        this.confirmation = confirmation;
        this.ledger = ledger;
        this.clock = clock ?? TimeProvider.System;
    }

    /// <summary>The culture of the price texts; the machine's by default.</summary>
    public CultureInfo PriceCulture { get; set; } = CultureInfo.CurrentCulture;

    /// <summary>Set to make the next initialisation fail, as a store without a connection does.</summary>
    public bool Unavailable { get; set; }

    public bool IsInitialized => listener != null;

    public IReadOnlyList<string> DeferredProducts => ledger.Deferred;

    /// <summary>Registers the products and reports to <paramref name="storeListener"/>; then delivers the receipts still open and asks about the deferred purchases.</summary>
    public void Initialize(IEnumerable<StoreProduct> catalogue, IStoreListener storeListener)
    {
        if (Unavailable)
        {
            storeListener.OnInitializeFailed("PurchasingUnavailable");
            return;
        }
        products.Clear();
        foreach (var product in catalogue) products.TryAdd(product.Id, product);
        listener = storeListener;
        storeListener.OnInitialized();
        RestorePurchases();
        foreach (var productId in ledger.Deferred) AskApproval(productId);
    }

    /// <summary>The localised price text, or empty text for a product the store does not know.</summary>
    public string PriceText(string productId)
    {
        if (!products.TryGetValue(productId, out var product)) return "";
        var format = (NumberFormatInfo)PriceCulture.NumberFormat.Clone();
        format.CurrencySymbol = "US$";
        return product.UsdPrice.ToString("C", format);
    }

    public void InitiatePurchase(string productId)
    {
        if (listener is not { } target) return;
        if (!products.ContainsKey(productId))
        {
            target.OnPurchaseFailed(productId, PurchaseFailureReason.ProductUnavailable);
            return;
        }
        confirmation.Ask(productId, PriceText(productId), choice => Answer(target, productId, choice));
    }

    void Answer(IStoreListener target, string productId, PurchaseChoice choice)
    {
        switch (choice)
        {
            case PurchaseChoice.Buy: Deliver(target, ledger.Record(productId, clock.GetUtcNow().ToUnixTimeSeconds())); break;
            case PurchaseChoice.Cancel: target.OnPurchaseFailed(productId, PurchaseFailureReason.UserCancelled); break;
            case PurchaseChoice.Fail: target.OnPurchaseFailed(productId, PurchaseFailureReason.PaymentDeclined); break;
            case PurchaseChoice.Defer:
                ledger.Defer(productId);
                target.OnPurchaseDeferred(productId);
                AskApproval(productId);
                break;
        }
    }

    void AskApproval(string productId) => confirmation.AskApproval(productId, PriceText(productId), choice =>
    {
        if (choice == ApprovalChoice.Approve) ApproveDeferred(productId);
        else if (choice == ApprovalChoice.Decline) DeclineDeferred(productId);
    });

    /// <summary>The approver outside the app pays the oldest deferred purchase of the product.</summary>
    public void ApproveDeferred(string productId)
    {
        if (listener is not { } target || ledger.Approve(productId, clock.GetUtcNow().ToUnixTimeSeconds()) is not { } receipt) return;
        Deliver(target, receipt);
    }

    /// <summary>The approver outside the app refuses the oldest deferred purchase of the product: nothing is paid, the listener is told.</summary>
    public void DeclineDeferred(string productId)
    {
        if (listener is { } target && ledger.Decline(productId)) target.OnDeferredPurchaseDeclined(productId);
    }

    /// <summary>Delivers every receipt that was paid and not yet granted.</summary>
    public void RestorePurchases()
    {
        if (listener is not { } target) return;
        foreach (var receipt in ledger.Open) Deliver(target, receipt);
    }

    /// <summary>True for a paid, not yet granted receipt of this store.</summary>
    public bool IsValid(StoreReceipt receipt) => ledger.IsOpen(receipt);

    /// <summary>Marks a pending receipt granted.</summary>
    public void ConfirmPendingPurchase(StoreReceipt receipt) => ledger.Consume(receipt.TransactionId);

    void Deliver(IStoreListener target, StoreReceipt receipt)
    {
        if (target.ProcessPurchase(receipt) == PurchaseProcessingResult.Complete) ledger.Consume(receipt.TransactionId);
    }
}
