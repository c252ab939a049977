using System.Collections;
using Bistro.Engine.Services;

namespace Bistro.Game.Kit;

/// <summary>The clean-up both memory components run: unload the assets nothing uses, then collect all garbage.</summary>
public static class MemoryCleanup
{
    public static IEnumerator Run()
    {
        yield return Assets.UnloadUnusedAssets();
        GC.Collect();
    }
}
