namespace Bistro.Game.Store;

/// <summary>The result of one purchase: the product id, success, and the store's reason on failure ("Unknown" on success).</summary>
public delegate void IAPResultCallback(string productId, bool success, PurchaseFailureReason reason);

/// <summary>The context of one purchase: its result callback, the offer's time left (0 for shop packs), the placement and the offer's or pack's own id.</summary>
public record struct InitIAPData(IAPResultCallback? Callback, long TimeLeftForOffer, string Placement, string IapId);
