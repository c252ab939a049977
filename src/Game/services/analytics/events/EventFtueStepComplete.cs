using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>"event_ftue": the overall number of the forced tutorial step that ended.</summary>
public class EventFtueStepComplete : EventBase
{
    public EventFtueStepComplete() => eventType = eEvents.event_ftue;

    public override void AnalyticsHandler(object? sender, EventArgs e)
    {
        base.AnalyticsHandler(sender, e);
        if (e is not EventFtueStepEventArgs args) return;
        EventsManager.SendEvent(EventName, [new Parameter("ftue_step", args.StepNumber), .. EventsManager.GetComonParameters()]);
    }
}
