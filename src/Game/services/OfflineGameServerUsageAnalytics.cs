namespace Bistro.Game;

/// <summary>The governor's events while no analytics service runs: written to the debug log.</summary>
public sealed class OfflineGameServerUsageAnalytics : IGameServerUsageAnalytics
{
    public void ApiLimitReached(int maxApiCount) => Log.Debug($"event_apilimitreached maxapi={maxApiCount}");

    public void ApiUsageCount(IReadOnlyList<string> apiCountSets) => Log.Debug("event_api_usage_count " + string.Join(" ", apiCountSets));

    public void ApiResponseLimit(string apiName, long responseTime, int threshold) =>
        Log.Debug($"event_api_resp_limit api_name={apiName} response_time={responseTime} threshold={threshold}");
}
