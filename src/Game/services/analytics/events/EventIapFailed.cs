/*
 * Reports a failed purchase from an EventIapFailedEventArgs; other arguments send nothing. The
 * price goes out as the text it came in, unlike EventIapSuccessful, which parses it to a number.
 */
using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>"event_iap_failed": the product, its price, the reason and where it was offered.</summary>
public class EventIapFailed : EventBase
{
    public EventIapFailed() => eventType = eEvents.event_iap_failed;

    public override void AnalyticsHandler(object? sender, EventArgs e)
    {
        base.AnalyticsHandler(sender, e);
        if (e is not EventIapFailedEventArgs args) return;
        var parameters = new List<Parameter>
        {
            new("sale_id", args.IapID), new("store_pack_id", args.StoreID), new("value", args.PricePoint), new("reason", args.Reason),
            new("placement", string.IsNullOrEmpty(args.Placement) ? "UNKNOWN" : args.Placement),
        };
        // Only an offer with time left adds this parameter, so its absence means 0 or less.
        if (args.TimeLeftForOffer > 0) parameters.Add(new Parameter("time_left_offers", args.TimeLeftForOffer));
        EventsManager.SendEvent(EventName, [.. parameters, .. EventsManager.GetComonParameters()]);
    }
}
