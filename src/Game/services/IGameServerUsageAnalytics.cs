namespace Bistro.Game.Services;

/// <summary>The analytics events of the game-server call governor.</summary>
public interface IGameServerUsageAnalytics
{
    /// <summary>Typed event 25 "event_apilimitreached": the governor has latched at the limit.</summary>
    void ApiLimitReached(int maxApiCount);

    /// <summary>Typed event 26 "event_api_usage_count": the usage report, one JSON text per set of names.</summary>
    void ApiUsageCount(IReadOnlyList<string> apiCountSets);

    /// <summary>The free-form event "event_api_resp_limit": a call took the threshold or longer.</summary>
    void ApiResponseLimit(string apiName, long responseTime, int threshold);
}
