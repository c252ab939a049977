/*
 * Reports gained lives from an EventLivesBuyEventArgs, with the common parameters last; other
 * arguments send nothing. Coins and ad use are separate parameters, and both are sent however the
 * lives were paid for.
 */
using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>"event_lives_purchased": the coins spent, the lives gained and whether an ad paid.</summary>
public class EventLivesPurchased : EventBase
{
    public EventLivesPurchased() => eventType = eEvents.event_lives_purchased;

    public override void AnalyticsHandler(object? sender, EventArgs e)
    {
        base.AnalyticsHandler(sender, e);
        if (e is not EventLivesBuyEventArgs args) return;
        EventsManager.SendEvent(EventName,
        [
            new Parameter("coins_spent", args.CoinSpent), new Parameter("lives_gained", args.LivesGained), new Parameter("ad_watch", args.AdWatch),
            .. EventsManager.GetComonParameters(),
        ]);
    }
}
