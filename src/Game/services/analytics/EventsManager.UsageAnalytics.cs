/*
 * Reports game-server call usage to analytics by two routes: two reports raise the event object
 * found by id and are dropped when there is none, the third is logged directly by name.
 */
using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>The game-server call governor's events.</summary>
public partial class EventsManager : IGameServerUsageAnalytics
{
    public void ApiLimitReached(int maxApiCount) =>
        EventObject(eEvents.event_apilimitreached)?.RaiseEvent(this, new EventApiLimitReachedEventArgs { MaxAPICount = maxApiCount });

    public void ApiUsageCount(IReadOnlyList<string> apiCountSets) =>
        EventObject(eEvents.event_api_usage_count)?.RaiseEvent(this, new EventApiUsageCountArgs { APICountSets = [.. apiCountSets] });

    /// <summary>
    /// The array selects the overload that appends the common parameters.
    /// </summary>
    public void ApiResponseLimit(string apiName, long responseTime, int threshold) =>
        LogEvent("event_api_resp_limit", new Parameter[] { new("api_name", apiName), new("response_time", responseTime), new("threshold", threshold) });
}
