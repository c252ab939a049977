namespace Bistro.Platform;

/// <summary>The game's side of the store; every call arrives on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized();
    void OnInitializeFailed(string message);
    /// <summary>A paid purchase; the game checks the receipt with <see cref="LocalStore.IsValid"/> before it grants.</summary>
    PurchaseProcessingResult ProcessPurchase(StoreReceipt receipt);
    void OnPurchaseFailed(string productId, PurchaseFailureReason reason);
    /// <summary>The purchase waits for approval outside the app; it completes later through <see cref="ProcessPurchase"/>, or never.</summary>
    void OnPurchaseDeferred(string productId);
    /// <summary>The approver outside the app refused a deferred purchase of the product; nothing was paid.</summary>
    void OnDeferredPurchaseDeclined(string productId);
}
