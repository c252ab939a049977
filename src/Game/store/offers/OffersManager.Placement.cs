using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

public partial class OffersManager
{
    /// <summary>What a placement does once no offer purchase is pending: opens the offers due there, unless replaced.</summary>
    public Action<ePlacementForOffer>? PlacementOpener { get; set; }

    /// <summary>Lets the offers of <paramref name="placement"/> open, unforced; nothing while an offer purchase is pending.</summary>
    public void CheckForAutoPlacement(ePlacementForOffer placement)
    {
        if (Prefs.HasKey(PENDING_OFFER_KEY)) return;
        PlacementOpener?.Invoke(placement);
    }

    /// <summary>
    /// Queues the player offer, then the universal offer, each when it lists the placement, may show
    /// now and its cooldown there has passed; a failed test skips the later ones.
    /// </summary>
    void OpenDueOffers(ePlacementForOffer placement)
    {
        var name = placement.ToString();
        if (IsDue(CurrentPlayerOfferData, name, CanShowPlayerOffer, placement)) OpenPlayerOffer(name);
        if (IsDue(CurrentUniversalOfferData, name, CanShowUniversalOffer, placement)) OpenUniversalOffer(name);
    }

    static bool IsDue(OffersConfigurationData? offer, string placementName, Func<bool> canShow, ePlacementForOffer placement) =>
        offer != null && offer.PlacementAutoSurfacing.Contains(placementName) && canShow()
        && OfferPlacementManager.CanShowOffer(offer.Id, placement);

    /// <summary>Opens the offer popup for the current player offer, for a placement or, without one, as the sale icon does.</summary>
    public void OpenPlayerOffer(string? placement = null) => OpenOffer(CurrentPlayerOfferData, placement);

    public void OpenUniversalOffer(string? placement = null) => OpenOffer(CurrentUniversalOfferData, placement);

    static void OpenOffer(OffersConfigurationData? offer, string? placement)
    {
        if (offer == null) return;
        object?[] data = placement != null && Enum.TryParse<ePlacementForOffer>(placement, out var value) ? [offer, value] : [offer];
        PopupManager.Instance?.OpenPopup(eGamePopups.OFFER_SINGLE_POPUP, data);
        UiSounds.Play(UiSounds.PopupOpen);
    }
}
