/*
 * Sends the log errors that EventsManager.HandleLog wraps in an EventReportExceptionEventArgs.
 * HandleLog ignores errors logged on the same thread while this runs, so an error logged in here
 * does not start another report.
 */
using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>"event_report_issue": an error or exception of the game's log.</summary>
public class EventReportException : EventBase
{
    public EventReportException() => eventType = eEvents.event_report_issue;

    /// <summary>
    /// An in-game notification subscription does nothing for this event.
    /// </summary>
    public override void IngameNotificationHandler(object? sender, EventArgs e) { }

    public override void AnalyticsHandler(object? sender, EventArgs e)
    {
        base.AnalyticsHandler(sender, e);
        if (e is not EventReportExceptionEventArgs args) return;
        EventsManager.SendEvent(EventName,
        [
            new Parameter("issueName", args.IssueName), new Parameter("stackTrace", args.StackTrace), new Parameter("message", args.Message),
            .. EventsManager.GetComonParameters(),
        ]);
    }
}
