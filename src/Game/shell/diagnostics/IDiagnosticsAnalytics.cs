namespace Bistro.Game;

/// <summary>The analytics events of the memory diagnostics, as the analytics hub takes them.</summary>
public interface IDiagnosticsAnalytics
{
    /// <summary>Whether the analytics service runs; memory-state changes are reported only then.</summary>
    bool IsAvailable { get; }

    /// <summary>A free-form event, with or without the parameters every event carries.</summary>
    void LogEvent(string eventName, IReadOnlyDictionary<string, object> parameters, bool addCommonParameters);

    /// <summary>A change of the memory state: the total memory, the memory taken since launch and the free memory (MB), and the new state's name.</summary>
    void LowMemoryAndroidEvent(int totalMemoryMB, int allocatedMB, int freeMB, string memoryState);
}
