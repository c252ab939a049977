using System.Collections;
using Bistro.Engine.Timing;

namespace Bistro.Game.Level;

/// <summary>The delayed ways into the cascade.</summary>
public partial class LevelManager
{
    /// <summary>Set while <see cref="FindMatchesPostAllDestroy"/> waits to start a cascade.</summary>
    public bool bWaitingToStartFall;

    public bool IsWaitingToStartFall() => bWaitingToStartFall;

    /// <summary>The rainbow pair's board clear plays its explosion effect.</summary>
    public bool IsDoubleRainbowNewImplementation() => true;

    /// <summary>Waits the delay, then every destruction and feature hit processing, then runs the cascade.</summary>
    public Coroutine? FindMatchesPostAllDestroy(float delay) => StartCoroutine(FindMatchesAfter(delay));

    IEnumerator FindMatchesAfter(float delay)
    {
        bWaitingToStartFall = true;
        yield return new WaitForSeconds(delay);
        yield return WaitWatched(() => IsAllDestoyFinished() && !FeaturesProcessing(), "destructions before a delayed cascade");
        FindMatches();
        bWaitingToStartFall = false;
    }

    /// <summary>A short pause, then the cascade; after a booster's fall.</summary>
    public IEnumerator FindMatchDelay()
    {
        yield return new WaitForSeconds(0.2f);
        FindMatches();
    }

    /// <summary>After the first board or a regeneration: once every piece has landed, the cascade.</summary>
    public IEnumerator CheckFallingAtStart()
    {
        yield return new WaitForSeconds(0.8f);
        while (!IsAllItemsFallDown()) yield return new WaitForSeconds(0.1f);
        FindMatches();
    }
}
