/*
 * Passes the governor's three events to EventsManager when it has an instance and otherwise writes
 * them to the debug log. The instance is looked up on each call, so one object switches over by
 * itself once the hub exists. Events logged before that are not raised later.
 */
using Bistro.Engine.Services;

namespace Bistro.Game.Services;

/// <summary>The governor's events: raised through the analytics hub once it exists, written to the debug log before.</summary>
public sealed class OfflineGameServerUsageAnalytics : IGameServerUsageAnalytics
{
    public void ApiLimitReached(int maxApiCount)
    {
        if (EventsManager.Instance is { } hub) hub.ApiLimitReached(maxApiCount);
        else Log.Debug($"event_apilimitreached maxapi={maxApiCount}");
    }

    public void ApiUsageCount(IReadOnlyList<string> apiCountSets)
    {
        // Each set is already a JSON text, so the log line only joins them with spaces.
        if (EventsManager.Instance is { } hub) hub.ApiUsageCount(apiCountSets);
        else Log.Debug("event_api_usage_count " + string.Join(" ", apiCountSets));
    }

    public void ApiResponseLimit(string apiName, long responseTime, int threshold)
    {
        if (EventsManager.Instance is { } hub) hub.ApiResponseLimit(apiName, responseTime, threshold);
        else Log.Debug($"event_api_resp_limit api_name={apiName} response_time={responseTime} threshold={threshold}");
    }
}
