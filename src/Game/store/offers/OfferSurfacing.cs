using Bistro.Game.Data;
using Bistro.Game.Services;

namespace Bistro.Game.Store;

/// <summary>The analytics of an offer put before the player, by the offer popup or as the shop's offer pack.</summary>
public static class OfferSurfacing
{
    public const string SurfacedEvent = "event_offer_surfaced";

    /// <summary>Logs "event_offer_surfaced" with the offer, the placement and the seconds it has left.</summary>
    public static void LogSurfaced(OffersConfigurationData offer, string placementName) =>
        EventsManager.Instance?.LogEvent(SurfacedEvent, new Parameter[]
            { new("sale_id", offer.Id), new("placement", placementName), new("time_left_offers", OfferClock.SecondsLeft(offer)) });
}
