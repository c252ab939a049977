/*
 * Fills the shared list tmpLstItems1 from the board, destroys its pieces one after another, then
 * calls FindMatches and waits for the cascade to settle before looking again. Powerups that a
 * cascade leaves behind therefore go off in a later pass. The waits after FindMatches end once
 * Settle clears dragBlocked.
 */
using System.Collections;
using Bistro.Engine.Timing;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>The bonus phase's detonation passes: every powerup on the board goes off, with a full cascade after each pass, until none is left.</summary>
public partial class LevelManager
{
    /// <summary>The number of the phase's first pass; the phase's passes count on from it in <see cref="combo"/>.</summary>
    public const int FirstBonusPass = 1000;

    IEnumerator DetonateAllPowerups()
    {
        int pass = FirstBonusPass;
        GetAllExtaItems(tmpLstItems1);
        while (tmpLstItems1.Count > 0 && gameStatus != GameState.Win)
        {
            // Set anew for each pass, because Settle puts combo back to 0.
            combo = pass;
            if (bPreWinAnimDetonateAllAtOnce) yield return DetonateListed();
            else
            {
                // The list is not refilled in this loop; IsDetonable rules out spent rainbows,
                // which ends it.
                while (tmpLstItems1.FirstOrDefault(p => IsDetonable(p) && p.currentType == ItemsTypes.RAINBOW) is { } rainbow)
                {
                    yield return DetonateOne(rainbow);
                    yield return WaitWatched(() => !dragBlocked && !bFallDownInProgress && IsAllDestoyFinished(), "the board before a rainbow's cascade");
                    FindMatches();
                    combo = ++pass;
                    yield return WaitWatched(() => !dragBlocked, "the rainbow's cascade");
                }
                // The rainbows' cascades changed the board, so the list is stale.
                GetAllExtaItems(tmpLstItems1);
                tmpLstItems1.Sort((a, b) => BoardOrder(a).CompareTo(BoardOrder(b)));
                yield return DetonateListed();
            }
            dragBlocked = true;
            yield return new WaitForSeconds(0.1f);
            FindMatches();
            pass++;
            yield return WaitWatched(() => !dragBlocked && IsAllDestoyFinished(), "the bonus pass's cascade");
            GetAllExtaItems(tmpLstItems1);
        }
    }

    /// <summary>
    /// Row by row: row 2, column 3 with 9 columns gives 21; a piece without a square sorts last.
    /// </summary>
    int BoardOrder(Item piece) => piece.square is { } sq ? sq.row * LC.maxCols + sq.col : int.MaxValue;

    static bool IsDetonable(Item piece) => piece != null && !piece.IsDestroyed() && !piece.destroying;

    IEnumerator DetonateListed()
    {
        // The copy survives list changes during the yields; each piece is checked at its turn, as
        // an earlier blast may have destroyed it.
        foreach (var piece in tmpLstItems1.ToList())
            if (IsDetonable(piece)) yield return DetonateOne(piece);
    }

    IEnumerator DetonateOne(Item piece)
    {
        piece.DestroyItem(false, "", false, false, null, eBlastType.none, -2, true);
        yield return new WaitForSeconds(bonusGameNextPowerupDetonationDelay);
    }
}
