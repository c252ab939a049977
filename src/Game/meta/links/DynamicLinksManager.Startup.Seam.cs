using Bistro.Engine.Services;

namespace Bistro.Game.Meta;

// Replaced by the invite links.
/// <summary>The deep links as start-up sees them: started once by the first scene.</summary>
public static class DynamicLinksManager
{
    public static void Init() => Log.Info("DynamicLinksManager.Init ---- no deep links in this build.");
}
