/*
 * Reports a booster purchase from an EventBoosterBuyEventArgs, with the common parameters last;
 * other arguments send nothing.
 */
using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>"event_boosters_purchased": the coins spent, how many boosters of which kind.</summary>
public class EventBoosterBuy : EventBase
{
    public EventBoosterBuy() => eventType = eEvents.event_boosters_purchased;

    public override void AnalyticsHandler(object? sender, EventArgs e)
    {
        base.AnalyticsHandler(sender, e);
        if (e is not EventBoosterBuyEventArgs args) return;
        // Instance is a quantity here, not an object: three boosters bought at once give one event
        // with booster_count 3.
        EventsManager.SendEvent(EventName,
        [
            new Parameter("coins_spent", args.CoinSpent), new Parameter("booster_count", args.Instance), new Parameter("booster_name", args.BoosterName),
            .. EventsManager.GetComonParameters(),
        ]);
    }
}
