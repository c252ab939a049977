using System.Globalization;
using System.Runtime.CompilerServices;
using Bistro.Engine.Services;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// The fall computation: before anything moves it decides, one cell per numbered step, where every piece
/// goes (straight down, diagonally, through portals) and creates the new pieces that enter at the top.
/// </summary>
public partial class LevelManager
{
    public const int MaxFallSteps = 1000;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ComputeFallPaths()
    {
        newItemsGenerated.Clear();
        UpdateItemCounts();
        UpdatePowerupPatternCounts();
        var genFrom = ItemGenFrom.ItemGenConfig;
        UpdateDynamiDifficultyParams(ref genFrom, out bCurrFallGenPowerups, out bCurrFallGenPowerupPatterns,
            out bool makeEasy, out int colPendingCollection, true);
        if (bCurrFallGenPowerups) SetupPowerupTypesList();
        if (bCurrFallGenPowerupPatterns) SetupPowerupPatternTypesList();
        var refill = new Refill(genFrom, makeEasy, colPendingCollection);
        MarkFallFrontier();
        for (int stepId = 0; stepId < MaxFallSteps; stepId++)
        {
            bLeftToRight = !bLeftToRight;
            bool changed = false, usedPortal;
            do changed |= SweepFallStep(stepId, refill, out usedPortal);
            while (usedPortal);
            if (!changed) return;
        }
        Log.Error(string.Format(CultureInfo.InvariantCulture, "ComputeFallPaths: stuck in loop for more than 1000 iterations. Level:{0}", LC.levelNumber));
    }

    /// <summary>The generation settings this fall's new pieces share.</summary>
    sealed record Refill(ItemGenFrom GenFrom, bool MakeEasy, int ColPendingCollection);

    /// <summary>One sweep of a step, bottom row first, over the cells that can change; true when a piece moved or was created.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool SweepFallStep(int stepId, Refill refill, out bool usedPortal)
    {
        usedPortal = false;
        bool changed = false;
        for (int row = LC.maxRows - 1; row >= 0; row--)
            for (var columns = FallColumnsToVisit(row); columns != 0;)
            {
                int col = NextFallColumn(columns);
                columns &= ~(UInt128.One << col);
                var sq = GetSquare(col, row, false);
                if (sq == null) continue;
                if (sq.item is { } piece && piece.computeFP_LastSteppedAtId != stepId && FallDestination(sq) is { } dest)
                {
                    if (sq.portalIn != null || sq.portalOut != null) usedPortal = true;
                    MovePiece(piece, sq, dest, stepId);
                    changed = true;
                }
                if (sq.item == null && sq.bCanGenNewItem && sq.CanGoInto())
                    changed |= GenerateEnteringPiece(sq, stepId, refill);
            }
        return changed;
    }

    /// <summary>Where the piece on <paramref name="sq"/> goes in one step: through its portal, or by the fall rule of the square.</summary>
    Square? FallDestination(Square sq)
    {
        if (sq.portalIn is not { } portal) return sq.CheckIfCanFall();
        var exit = GetSquare(portal.sqOutCol, portal.sqOutRow, false);
        return sq.CanGoOut() && exit != null && exit.item == null && exit.CanGoInto() ? exit : null;
    }

    void MovePiece(Item piece, Square from, Square dest, int stepId)
    {
        var portal = dest.portalOut is { } p && p.sqInCol == from.col && p.sqInRow == from.row ? p : null;
        TakeFallPath(piece).Add(dest, stepId, portal);
        piece.square = dest;
        dest.item = piece;
        from.item = null;
        SetFallHole(dest, false);
        SetFallHole(from, true);
        piece.computeFP_LastSteppedAtId = stepId;
    }

    /// <summary>A new piece a square's height above the entry square, hidden until it starts to fall in.</summary>
    bool GenerateEnteringPiece(Square sq, int stepId, Refill refill)
    {
        int n = newItemsGenerated.Count;
        var mode = NewItemGenMode(refill.GenFrom, refill.MakeEasy, GetMakeEasyTargetColorProb(n), GetMakeEasyProb(n));
        if (sq.GenItem(squareHeight, mode, 0, refill.ColPendingCollection) is not { } piece) return false;
        newItemsGenerated.Add(piece);
        SetFallHole(sq, false);
        piece.bHideOnStart = true;
        piece.RendererEnable(false);
        TakeFallPath(piece).Add(sq, stepId, null);
        piece.computeFP_LastSteppedAtId = stepId;
        return true;
    }

    FallPath TakeFallPath(Item piece)
    {
        if (piece.fpath != null) return piece.fpath;
        var path = GetunusedFallPath();
        path.item = piece;
        piece.fpath = path;
        return path;
    }

    /// <summary>
    /// The mode of a new piece: the fall's mode, or with make-easy a draw per piece, first for the goal
    /// colour and then for an easy colour, by the chances given for the pieces made so far in this fall.
    /// </summary>
    public static ItemGenFrom NewItemGenMode(ItemGenFrom genFrom, bool makeEasy, float targetColorProb, float makeEasyProb)
    {
        if (makeEasy && genFrom == ItemGenFrom.Specified)
        {
            if (Util.IsEventProbable(targetColorProb)) return ItemGenFrom.Specified;
            return Util.IsEventProbable(makeEasyProb) ? ItemGenFrom.MakeEasy : ItemGenFrom.ItemGenConfig;
        }
        if (genFrom == ItemGenFrom.MakeEasy)
            return Util.IsEventProbable(makeEasyProb) ? ItemGenFrom.MakeEasy : ItemGenFrom.ItemGenConfig;
        return genFrom;
    }
}
