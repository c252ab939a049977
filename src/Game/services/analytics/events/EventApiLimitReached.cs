/*
 * Reports the call limit held by an EventApiLimitReachedEventArgs, followed by the common
 * parameters. Other arguments, null included, get the base handling and are not sent.
 */
using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>"event_apilimitreached": the governor's limit of calls per window.</summary>
public class EventApiLimitReached : EventBase
{
    public EventApiLimitReached() => eventType = eEvents.event_apilimitreached;

    public override void AnalyticsHandler(object? sender, EventArgs e)
    {
        base.AnalyticsHandler(sender, e);
        if (e is not EventApiLimitReachedEventArgs args) return;
        EventsManager.SendEvent(EventName, [new Parameter("maxapi", args.MaxAPICount), .. EventsManager.GetComonParameters()]);
    }
}
