/*
 * Stands in for the analytics service by appending the arguments of each event to a list of its
 * own, in call order, so a test can check both the values and how often an event was raised.
 */
namespace Bistro.Tests.Services;

/// <summary>The governor's analytics events as a test sees them.</summary>
public sealed class RecordingUsageAnalytics : IGameServerUsageAnalytics
{
    public List<int> LimitsReached { get; } = new();
    public List<IReadOnlyList<string>> UsageReports { get; } = new();
    public List<(string Name, long Seconds, int Threshold)> SlowCalls { get; } = new();

    public void ApiLimitReached(int maxApiCount) => LimitsReached.Add(maxApiCount);
    public void ApiUsageCount(IReadOnlyList<string> apiCountSets) => UsageReports.Add(apiCountSets);
    public void ApiResponseLimit(string apiName, long responseTime, int threshold) => SlowCalls.Add((apiName, responseTime, threshold));
}
