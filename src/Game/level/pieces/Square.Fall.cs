using System.Runtime.CompilerServices;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

public sealed partial class Square
{
    /// <summary>The cell this cell's piece moves into in one fall step, or null. A diagonal to the preferred side flips the preference.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Square? CheckIfCanFall()
    {
        if (type == SquareTypes.WIREBLOCK) return null;
        if (sqFallBelow != null && sqFallBelow.item == null && sqFallBelow.CanGoInto()) return sqFallBelow;
        if (bTryFallLeft ? CanGoToBelowLeftSq() : CanGoToBelowRightSq())
        {
            var preferred = bTryFallLeft ? sqFallBelowLeft : sqFallBelowRight;
            bTryFallLeft = !bTryFallLeft;
            return preferred;
        }
        if (bTryFallLeft ? CanGoToBelowRightSq() : CanGoToBelowLeftSq())
            return bTryFallLeft ? sqFallBelowRight : sqFallBelowLeft;
        return null;
    }

    public bool CanGoToBelowLeftSq() => CanSlideInto(sqFallBelowLeft);
    public bool CanGoToBelowRightSq() => CanSlideInto(sqFallBelowRight);

    static bool CanSlideInto(Square? target) =>
        target != null && target.item == null && !FallPossibleFromAboveSq(target) && target.CanGoInto();

    /// <summary>Whether something can still come into the cell from above: up its open column (through portals), or from the cell above's upper diagonals.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool FallPossibleFromAboveSq(Square sq)
    {
        var current = sq;
        int guard = LevelView.inst?.CellCount ?? 0;
        for (int steps = 0; steps <= guard; steps++)
        {
            var next = current.portalOut != null ? current.PortalEntrance() : current.sqFallAbove;
            if (next == null || next.type == SquareTypes.WIREBLOCK || !next.CanGoInto()) break;
            if (next.item != null || next.bCanGenNewItem) return true;
            current = next;
        }
        var above = sq.sqFallAbove;
        if (above == null || above.type == SquareTypes.WIREBLOCK || !above.CanGoInto()) return false;
        if (above.item != null || above.bCanGenNewItem) return true;
        return FeedsDiagonally(above.sqFallAboveLeft) || FeedsDiagonally(above.sqFallAboveRight);
    }

    static bool FeedsDiagonally(Square? sq) => sq != null && sq.item != null && sq.type != SquareTypes.WIREBLOCK;

    /// <summary>The entrance of the portal whose exit is this cell.</summary>
    public Square? PortalEntrance() =>
        portalOut == null ? null : LevelView.inst?.GetSquare(portalOut.sqInCol, portalOut.sqInRow, false);

    /// <summary>True when a wall or a closed cell lies between this cell and the top of its column.</summary>
    public bool HasSolidOrPartitionAbove()
    {
        if (partitionTop != null) return true;
        var view = LevelView.inst;
        if (view == null) return false;
        for (int r = row; r >= view.GetRowForTopmostSquareInCol(col); r--)
        {
            var sq = view.GetSquare(col, r, false);
            if (sq == null) continue;
            if (sq.partitionTop != null || SquareKinds.ClosesColumn(sq.type)) return true;
        }
        return false;
    }
}
