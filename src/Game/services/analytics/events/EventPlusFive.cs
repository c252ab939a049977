/*
 * Reports the coins spent on extra moves from an EventPlusFiveEventArgs, with the common
 * parameters last. Arguments of another type send nothing.
 */
using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>"event_plus_five": the coins spent on extra moves.</summary>
public class EventPlusFive : EventBase
{
    public EventPlusFive() => eventType = eEvents.event_plus_five;

    public override void AnalyticsHandler(object? sender, EventArgs e)
    {
        base.AnalyticsHandler(sender, e);
        if (e is not EventPlusFiveEventArgs args) return;
        EventsManager.SendEvent(EventName, [new Parameter("coins_spent", args.CoinSpent), .. EventsManager.GetComonParameters()]);
    }
}
