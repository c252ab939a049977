/*
 * Reports a completed purchase from an EventIapSuccessfulEventArgs. The handler parses the price,
 * gathers one parameter list and sends it once, or twice under two names for a first purchase.
 */
using System.Globalization;
using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>
/// "event_iap_successfull": the product, its price, what it gave and where it was offered; a
/// first purchase sends the same parameters again as "event_iap_first_purchase".
/// </summary>
public class EventIapSuccessful : EventBase
{
    public const string FirstPurchaseEvent = "event_iap_first_purchase";

    public EventIapSuccessful() => eventType = eEvents.event_iap_successfull;

    public override void AnalyticsHandler(object? sender, EventArgs e)
    {
        base.AnalyticsHandler(sender, e);
        if (e is not EventIapSuccessfulEventArgs args) return;
        // The field is typed object, so null or a list of another type becomes an empty list and
        // both booster records are still sent.
        var boosters = args.BoostersEarned as List<BoostersCountData> ?? [];
        // The invariant culture reads "4.99" as 4.99 in any locale. Text that is not a plain
        // number, such as "$4.99", gives 0 instead of an exception.
        double price = double.TryParse(args.PricePoint, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        var parameters = new List<Parameter>
        {
            new("sale_id", args.IapID), new("store_pack_id", args.StoreID), new("value", price),
            new("coins_earned", args.CoinsEarned), new("validation_type", args.ValidationType), new("currency", "USD"),
            new("placement", string.IsNullOrEmpty(args.Placement) ? "UNKNOWN" : args.Placement), new("price_point", price),
        };
        if (args.InfiniteLivesDuration > 0) parameters.Add(new Parameter("infinite_lives", args.InfiniteLivesDuration));
        if (args.TimeLeftForOffer > 0) parameters.Add(new Parameter("time_left_offers", args.TimeLeftForOffer));
        parameters.AddRange(EventsManager.GetComonParametersMini());
        parameters.Add(new Parameter("pre_booster_earned", AnalyticsJson.Serialize(new PreBoostersBalanceData(boosters))));
        parameters.Add(new Parameter("ing_booster_earned", AnalyticsJson.Serialize(new IngameBoosterBalanceData(boosters))));
        EventsManager.SendEvent(EventName, parameters);
        // This comes on top of the ordinary event, so a first purchase counts in both.
        if (args.IsFirstIap) EventsManager.SendEvent(FirstPurchaseEvent, parameters);
    }
}
