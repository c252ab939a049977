/*
 * Sends the placement of an opened interstitial, taken from an EventInterstitialEventArgs, with
 * the common parameters after it. Arguments of another type, or null, send nothing.
 */
using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>"event_interstitial": the placement of an interstitial that opened.</summary>
public class EventInterstitial : EventBase
{
    public EventInterstitial() => eventType = eEvents.event_interstitial;

    public override void AnalyticsHandler(object? sender, EventArgs e)
    {
        base.AnalyticsHandler(sender, e);
        if (e is not EventInterstitialEventArgs args) return;
        EventsManager.SendEvent(EventName, [new Parameter("placement", args.Placement), .. EventsManager.GetComonParameters()]);
    }
}
