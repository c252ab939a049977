using Bistro.Engine.Rendering;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>The cells a generator covers and which recorded hits it takes in a round.</summary>
public sealed partial class ItemGenerator
{
    public readonly List<Square> squares = new();
    public readonly HashSet<Square> squaresHitCurrFall = new();
    /// <summary>The generator's picture on the board; none once destroyed.</summary>
    public SpriteRenderer? look;
    public bool placeOnBoardInProgress;
    /// <summary>Destroyed, its cells waiting out the refill delay.</summary>
    public bool freeingCells;

    public void UpdateSquaresList(Func<int, int, Square?> getSquare)
    {
        squares.Clear();
        squares.AddRange(FeatureRect.Cells(col, row, template.colSpan, template.rowSpan, getSquare));
        foreach (var sq in squares) sq.type = SquareTypes.LO_MULTISTAGE_COLORED + (int)type;
    }

    public bool SpansSquare(Square sq) => state != eState.FullyCollected && squares.Contains(sq);

    public bool IsFullyCollected() => state == eState.FullyCollected;

    public void OnBoosterUsed() => lastProcessedPlayerOp = lastProcessedCombo = -1;

    /// <summary>Whether the operation hit it: counting booster hits, or only the hits that boosters cannot reset.</summary>
    public bool WasHitInCurrentPlayerOp(int playerOpID, bool bExcludeBooster) =>
        playerOpID == (bExcludeBooster ? lastProcessedPlayerOp : lastProcessedPlayerOpPersist);

    /// <summary>
    /// One round of recorded hits: any number of its cells advance it one stage, each cell counting once per
    /// operation and combo; a powerup-only generator counts only powerup hits. True when it took the round.
    /// </summary>
    public bool ProcessSquaresHit(IReadOnlySet<Square> hit, IReadOnlyDictionary<Square, bool> byPowerup, int playerOpID, int combo)
    {
        if (lastProcessedPlayerOp != playerOpID || lastProcessedCombo != combo) squaresHitCurrFall.Clear();
        if (state == eState.FullyCollected) return false;
        int nHits = 0, nHitsPowerup = 0;
        foreach (var sq in squares)
        {
            if (!hit.Contains(sq) || squaresHitCurrFall.Contains(sq)) continue;
            bool powerup = byPowerup.GetValueOrDefault(sq);
            if (template.hitByPowerupOnly && !powerup) continue;
            squaresHitCurrFall.Add(sq);
            nHits++;
            if (powerup) nHitsPowerup++;
        }
        if (!ProcessHits(nHits, nHitsPowerup)) return false;
        state = eState.PartiallyCollected;
        lastProcessedPlayerOp = lastProcessedPlayerOpPersist = playerOpID;
        lastProcessedCombo = combo;
        return true;
    }
}
