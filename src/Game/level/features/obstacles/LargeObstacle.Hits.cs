using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>Which recorded cell hits an obstacle takes in a round.</summary>
public sealed partial class LargeObstacle
{
    /// <summary>The covered cells, column by column, anchor first.</summary>
    public readonly List<Square> squares = new();
    public readonly HashSet<Square> squaresHitCurrFall = new();
    public readonly List<int> matchColors = new();

    public void UpdateSquaresList(Func<int, int, Square?> getSquare)
    {
        squares.Clear();
        squares.AddRange(FeatureRect.Cells(col, row, template.colSpan, template.rowSpan, getSquare));
        foreach (var sq in squares) sq.type = SquareTypes.LO_MULTILAYER + (int)type;
    }

    public bool SpansSquare(Square sq) => state != eState.FullyCollected && squares.Contains(sq);

    public bool IsFullyCollected() => state == eState.FullyCollected;

    /// <summary>Lets its cells be hit again in the same move and combo.</summary>
    public void OnBoosterUsed() => lastProcessedMove = lastProcessedCombo = -1;

    /// <summary>
    /// One round of recorded hits in the wave (<paramref name="moveID"/>, <paramref name="combo"/>): each cell counts once
    /// per wave and up to the template's most per move; a coloured kind counts a match only of a colour it carries.
    /// True when layers were peeled (see <see cref="peeled"/>).
    /// </summary>
    public bool ProcessSquaresHit(IReadOnlySet<Square> hit, IReadOnlyDictionary<Square, bool> byPowerup,
                                  IReadOnlyDictionary<Square, int> matchClr, int moveID, int combo, bool goalPending)
    {
        peeled.Clear();
        if (lastProcessedMove != moveID || lastProcessedCombo != combo) squaresHitCurrFall.Clear();
        if (state == eState.FullyCollected) return false;
        matchColors.Clear();
        int nHits = 0, nHitsPowerup = 0;
        foreach (var sq in squares)
        {
            if (template.maxHitsPerMove > 0 && squaresHitCurrFall.Count >= template.maxHitsPerMove) break;
            if (!hit.Contains(sq) || squaresHitCurrFall.Contains(sq)) continue;
            bool powerup = byPowerup.GetValueOrDefault(sq);
            int clr = matchClr.GetValueOrDefault(sq, -1);
            bool taken = powerup || (template.TakesColorHitsOnly ? clr >= 0 && GetLayerIndxWithColor(clr) >= 0 : !template.hitByPowerupOnly);
            if (taken)
            {
                squaresHitCurrFall.Add(sq);
                nHits++;
                if (powerup) nHitsPowerup++;
            }
            if (clr >= 0) matchColors.Add(clr);
        }
        if (nHits == 0) return false;
        bool accepted = ProcessHits(nHits, template.IsColored ? matchColors : null, nHitsPowerup, goalPending);
        if (!accepted) return false;
        lastProcessedMove = moveID;
        lastProcessedCombo = combo;
        return true;
    }
}
