using Bistro.Engine.Core;
using Bistro.Engine.Services;

namespace Bistro.Game.Kit;

/// <summary>Where the diagnostics send their analytics: the debug log until the analytics hub starts and takes them, unless replaced.</summary>
public static class DiagnosticsAnalytics
{
    public static IDiagnosticsAnalytics Current { get => currentSlot.Value; set => currentSlot.Value = value; }
    static readonly ContextLocal<IDiagnosticsAnalytics> currentSlot = new(() => new LoggedDiagnosticsAnalytics());

    /// <summary>Hands the diagnostics to <paramref name="hub"/> unless they were sent elsewhere already.</summary>
    public static void UseHub(IDiagnosticsAnalytics hub)
    {
        if (Current is LoggedDiagnosticsAnalytics) Current = hub;
    }

    /// <summary>No analytics service: the warning is only written to the debug log.</summary>
    sealed class LoggedDiagnosticsAnalytics : IDiagnosticsAnalytics
    {
        public bool IsAvailable => false;
        public void LowMemoryWarning(int deviceMemoryMB) => Log.Debug($"low_memory_warning device_memory={deviceMemoryMB} (no analytics)");
        public void LowMemoryAndroidEvent(int totalMemoryMB, int allocatedMB, int freeMB, string memoryState) { }
    }
}
