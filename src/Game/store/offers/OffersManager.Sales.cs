using Bistro.Game.Data;

namespace Bistro.Game.Store;

public partial class OffersManager
{
    /// <summary>Whether the current player offer is on sale now: running, not bought, its images on the device. Changes nothing.</summary>
    public bool IsPlayerOfferActive => IsOnSale(CurrentPlayerOfferData);

    public bool IsUniversalOfferActive => IsOnSale(CurrentUniversalOfferData);

    /// <summary>When the player offer's sale ends, on the device's local clock; none while it is not on sale.</summary>
    public DateTime? PlayerOfferEndTime => IsPlayerOfferActive ? CurrentPlayerOfferData!.LocalEndTime : null;

    /// <summary>When the universal offer's sale ends, on Pacific time; none while it is not on sale.</summary>
    public DateTime? UniversalOfferEndTime => IsUniversalOfferActive ? CurrentUniversalOfferData!.LocalEndTime : null;

    bool IsOnSale(OffersConfigurationData? offer) =>
        offer != null && OfferClock.SecondsLeft(offer) > 0 && !m_saveData.IsOfferPurchased(offer.Id) && !MissingImages(offer).Any();
}
