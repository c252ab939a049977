using Bistro.Engine.Core;
using Bistro.Game.Services;

namespace Bistro.Game.Kit;

/// <summary>Where the diagnostics send their analytics: the analytics hub unless replaced.</summary>
public static class DiagnosticsAnalytics
{
    public static IDiagnosticsAnalytics Current { get => currentSlot.Value; set => currentSlot.Value = value; }
    static readonly ContextLocal<IDiagnosticsAnalytics> currentSlot = new(() => new HubDiagnosticsAnalytics());
}
