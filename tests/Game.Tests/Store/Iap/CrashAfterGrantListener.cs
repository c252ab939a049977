namespace Bistro.Tests.Store.Iap;

/// <summary>A game that grants a paid purchase and crashes before the store hears that it was granted.</summary>
sealed class CrashAfterGrantListener(IStoreListener game) : IStoreListener
{
    public void OnInitialized() { }
    public void OnInitializeFailed(string message) { }
    public PurchaseProcessingResult ProcessPurchase(StoreReceipt receipt)
    {
        game.ProcessPurchase(receipt);
        throw new InvalidOperationException("crash");
    }
    public void OnPurchaseFailed(string productId, PurchaseFailureReason reason) { }
    public void OnPurchaseDeferred(string productId) { }
    public void OnDeferredPurchaseDeclined(string productId) { }
}
