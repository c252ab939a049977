namespace Bistro.Game.Kit;

/// <summary>The analytics events of the memory diagnostics.</summary>
public interface IDiagnosticsAnalytics
{
    /// <summary>Whether the analytics service runs; memory-state changes are reported only then.</summary>
    bool IsAvailable { get; }

    /// <summary>"low_memory_warning" with the device's memory in MB as "device_memory", and no other parameter.</summary>
    void LowMemoryWarning(int deviceMemoryMB);

    /// <summary>A change of the memory state: the total memory, the memory taken since launch and the free memory (MB), and the new state's name.</summary>
    void LowMemoryAndroidEvent(int totalMemoryMB, int allocatedMB, int freeMB, string memoryState);
}
