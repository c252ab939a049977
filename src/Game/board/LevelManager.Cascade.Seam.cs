using System.Collections;

namespace Bistro.Game;

// Replaced by the cascade loop.
public partial class LevelManager
{
    public bool bFallDownInProgress;

    /// <summary>Destroys every piece of the board's match groups.</summary>
    public void CombineAndDestroy()
    {
        foreach (var group in combineManager.GetCombine(false))
            foreach (var piece in group.ToList()) piece.DestroyItem(true, "", false, false, null, eBlastType.none, -2, true);
    }

    /// <summary>Settles at once: input is taken again.</summary>
    public void FindMatches() => dragBlocked = false;

    public Coroutine? FindMatchesPostAllDestroy(float delay) => StartCoroutine(FindMatchesAfter(delay));

    IEnumerator FindMatchesAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        FindMatches();
    }
}
