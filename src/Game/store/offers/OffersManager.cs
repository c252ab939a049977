namespace Bistro.Game;

/// <summary>The offers: which one opens by itself at a placement.</summary>
public class OffersManager
{
    public const string OfferIdPendingKey = "OfferIdPending";

    static OffersManager? instance;

    public static OffersManager Instance => instance ??= new OffersManager();

    /// <summary>Opens the player offer, then the universal offer, that list the placement and may show now; none until offers are connected.</summary>
    public Action<ePlacementForOffer>? PlacementOpener { get; set; }

    /// <summary>Lets the offers of <paramref name="placement"/> open, unforced; nothing while an offer purchase is pending.</summary>
    public void CheckForAutoPlacement(ePlacementForOffer placement)
    {
        if (Prefs.HasKey(OfferIdPendingKey)) return;
        PlacementOpener?.Invoke(placement);
    }

    /// <summary>Grants the paid offer of <paramref name="productId"/>; false while no offer can take it, so the store keeps the purchase open.</summary>
    public bool AddPendingPurchaseReward(string productId, string price) => PendingPurchaseGrant?.Invoke(productId, price) ?? false;

    /// <summary>Grants a paid offer by its product id and price; none until offers are connected.</summary>
    public Func<string, string, bool>? PendingPurchaseGrant { get; set; }

    public static void Reset() => instance = null;
}
