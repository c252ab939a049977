/*
 * Turns an EventAdWatchEventArgs into one analytics event, the ad's own parameters first and the
 * hub's common ones after them. Arguments of another type, or null, get only the base handling and
 * send nothing.
 */
using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>"event_adwatch": what a rewarded ad paid and where it was shown.</summary>
public class EventAdWatch : EventBase
{
    public EventAdWatch() => eventType = eEvents.event_adwatch;

    public override void AnalyticsHandler(object? sender, EventArgs e)
    {
        base.AnalyticsHandler(sender, e);
        if (e is not EventAdWatchEventArgs args) return;
        EventsManager.SendEvent(EventName,
        [
            new Parameter("coins_earned", args.CoinsEarned), new Parameter("booster_earned", args.BoosterEarned?.ToString() ?? ""),
            new Parameter("placement", args.Placement), .. EventsManager.GetComonParameters(),
        ]);
    }
}
