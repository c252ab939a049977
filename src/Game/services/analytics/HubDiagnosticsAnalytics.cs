using Bistro.Engine.Services;
using Bistro.Game.Kit;

namespace Bistro.Game.Services;

/// <summary>The diagnostics' events through the analytics hub, while it runs; without it they are only written to the debug log.</summary>
public sealed class HubDiagnosticsAnalytics : IDiagnosticsAnalytics
{
    public bool IsAvailable => EventsManager.Instance != null;

    public void LowMemoryWarning(int deviceMemoryMB)
    {
        var hub = EventsManager.Instance;
        if (hub == null) Log.Debug($"{EventsManager.LOW_MEM_ANDROID_EVENT} device_memory={deviceMemoryMB} (no analytics)");
        else hub.LogEvent(EventsManager.LOW_MEM_ANDROID_EVENT, [new Parameter("device_memory", deviceMemoryMB)], onlySpecific: true);
    }

    public void LowMemoryAndroidEvent(int totalMemoryMB, int allocatedMB, int freeMB, string memoryState) =>
        EventsManager.Instance?.LowMemoryAndroidEvent(totalMemoryMB, allocatedMB, freeMB, memoryState);
}
