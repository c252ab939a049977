/*
 * Checks how HubDiagnosticsAnalytics passes diagnostics events to the analytics hub. The fixture
 * supplies a hub that records events, while a bare host has none.
 */
using Bistro.Tests.Services.Analytics;

namespace Bistro.Tests.Shell.Diagnostics;

public class HubDiagnosticsAnalyticsTests
{
    [Fact]
    public void The_low_memory_warning_reaches_the_hub_with_the_device_memory_alone()
    {
        using var fx = new AnalyticsFixture();
        var analytics = new HubDiagnosticsAnalytics();

        Assert.True(analytics.IsAvailable);
        analytics.LowMemoryWarning(3072);

        var sent = Assert.Single(AnalyticsFixture.Events);
        Assert.Equal("low_memory_warning", sent.Name);
        Assert.Equal(["device_memory"], sent.ParamNames);
        Assert.Equal(3072, sent.Number("device_memory"));
    }

    /// <summary>
    /// There is no hub to inspect, so the test passes when both calls return without throwing.
    /// </summary>
    [Fact]
    public void Without_the_hub_the_events_go_nowhere_and_state_changes_are_not_reported()
    {
        using var host = new HeadlessHost();
        var analytics = new HubDiagnosticsAnalytics();

        Assert.False(analytics.IsAvailable);
        analytics.LowMemoryWarning(3072);
        analytics.LowMemoryAndroidEvent(4000, 10, 100, "Critical");
    }
}
