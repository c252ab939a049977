/*
 * Sends the text held by an EventNotificationClickEventArgs as notification_content, followed by
 * the common parameters. Arguments of another type, or null, get only the base handling.
 */
using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>"event_notification_clicked": what the clicked notification said.</summary>
public class EventNotificationPanel : EventBase
{
    public EventNotificationPanel() => eventType = eEvents.event_notification_clicked;

    public override void AnalyticsHandler(object? sender, EventArgs e)
    {
        base.AnalyticsHandler(sender, e);
        if (e is not EventNotificationClickEventArgs args) return;
        EventsManager.SendEvent(EventName, [new Parameter("notification_content", args.EventClicked), .. EventsManager.GetComonParameters()]);
    }
}
