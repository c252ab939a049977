namespace Bistro.Tests.Store.Iap;

/// <summary>A game that crashes the moment the store hands it a paid purchase, before it grants anything.</summary>
sealed class CrashingStoreListener : IStoreListener
{
    public void OnInitialized() { }
    public void OnInitializeFailed(string message) { }
    public PurchaseProcessingResult ProcessPurchase(StoreReceipt receipt) => throw new InvalidOperationException("crash");
    public void OnPurchaseFailed(string productId, PurchaseFailureReason reason) { }
    public void OnPurchaseDeferred(string productId) { }
    public void OnDeferredPurchaseDeclined(string productId) { }
}
