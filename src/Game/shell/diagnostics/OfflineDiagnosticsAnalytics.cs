namespace Bistro.Game;

/// <summary>The diagnostics' events while no analytics service runs: free-form events go to the debug log.</summary>
public sealed class OfflineDiagnosticsAnalytics : IDiagnosticsAnalytics
{
    public bool IsAvailable => false;

    public void LogEvent(string eventName, IReadOnlyDictionary<string, object> parameters, bool addCommonParameters) =>
        Log.Debug(eventName + string.Concat(parameters.Select(p => $" {p.Key}={p.Value}")));

    public void LowMemoryAndroidEvent(int totalMemoryMB, int allocatedMB, int freeMB, string memoryState) =>
        Log.Debug($"low memory state={memoryState} total={totalMemoryMB} allocated={allocatedMB} free={freeMB}");
}
