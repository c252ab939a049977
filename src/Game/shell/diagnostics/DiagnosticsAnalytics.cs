namespace Bistro.Game;

/// <summary>Where the diagnostics send their analytics; start-up points it at the analytics hub.</summary>
public static class DiagnosticsAnalytics
{
    public static IDiagnosticsAnalytics Current { get; set; } = new OfflineDiagnosticsAnalytics();
}
