using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Game.Kit;

namespace Bistro.Game.Shell;

/// <summary>The reset protocol's sweep over the live components that hold player state.</summary>
public static class RefreshData
{
    /// <summary>Sends <see cref="IRefreshData.OnRefreshData"/> to every live component that implements it; each clears and destroys itself.</summary>
    public static void SweepLiveComponents()
    {
        foreach (var component in EngineObject.FindObjectsOfType<IRefreshData>())
        {
            try { component.OnRefreshData(); }
            catch (Exception e) { Log.Exception(e, "RefreshData.SweepLiveComponents"); }
        }
    }
}
