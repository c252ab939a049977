using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>"event_api_usage_count": one "APICountSet{n}" text per usage set, n from 0, and no common parameters.</summary>
public class EventApiUsageCount : EventBase
{
    public EventApiUsageCount() => eventType = eEvents.event_api_usage_count;

    public override void AnalyticsHandler(object? sender, EventArgs e)
    {
        base.AnalyticsHandler(sender, e);
        if (e is not EventApiUsageCountArgs args) return;
        EventsManager.SendEvent(EventName, (args.APICountSets ?? []).Select((set, i) => new Parameter("APICountSet" + i, set)).ToList());
    }
}
