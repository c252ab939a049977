/*
 * Puts itself in the static DiagnosticsAnalytics.Current when constructed, collects what the
 * diagnostics report in lists a test can inspect, and puts the earlier instance back on Dispose.
 */
namespace Bistro.Tests.Shell.Diagnostics;

/// <summary>Takes the diagnostics' analytics for the life of a test and records them.</summary>
public sealed class RecordingDiagnosticsAnalytics : IDiagnosticsAnalytics, IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this captures the earlier instance
    /// before it is replaced.
    /// </summary>
    readonly IDiagnosticsAnalytics previous = DiagnosticsAnalytics.Current;

    public RecordingDiagnosticsAnalytics(bool available = true)
    {
        IsAvailable = available;
        DiagnosticsAnalytics.Current = this;
    }

    public bool IsAvailable { get; }
    public List<int> Warnings { get; } = new();
    public List<(int total, int allocated, int free, string state)> StateChanges { get; } = new();

    public void LowMemoryWarning(int deviceMemoryMB) => Warnings.Add(deviceMemoryMB);

    public void LowMemoryAndroidEvent(int totalMemoryMB, int allocatedMB, int freeMB, string memoryState) =>
        StateChanges.Add((totalMemoryMB, allocatedMB, freeMB, memoryState));

    /// <summary>
    /// Nested recorders must be disposed innermost first, or a disposed one becomes current again.
    /// </summary>
    public void Dispose() => DiagnosticsAnalytics.Current = previous;
}
