using System.Collections;

namespace Bistro.Game;

/// <summary>The clean-up both memory components run: unload the assets nothing uses, then collect all garbage.</summary>
public static class MemoryCleanup
{
    public static IEnumerator Run()
    {
        yield return Assets.UnloadUnusedAssets();
        GC.Collect();
    }
}
