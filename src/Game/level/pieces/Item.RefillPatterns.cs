using Bistro.Game.Base;

namespace Bistro.Game.Level;

public sealed partial class Item
{
    /// <summary>
    /// Colours the refill so that one swap into this piece's cell forms an allowed powerup shape; the kinds in the
    /// level's shuffled order, each kind's templates in order. The piece itself takes a colour other than the shape's.
    /// </summary>
    public bool TryGenPowerupPattern(LevelManager level, out int colour)
    {
        colour = NoColor;
        if (!level.bCurrFallGenPowerupPatterns || square == null || !square.CanGoOut() || level.powupPatternTypesList.Count == 0) return false;
        foreach (var kind in level.powupPatternTypesList)
        {
            var templates = OneSwapTemplate.Of(kind);
            for (int attempt = 0; attempt < templates.Length; attempt++)
            {
                if (!TryFormPattern(level, square, out colour, templates[attempt].PatternCells, templates[attempt].guardCells)) continue;
                level.OnAutoPowerupPatternGenerated(kind, this, attempt);
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Tries one one-swap template around <paramref name="cell"/>: the mover and line cells hold plain pieces of at
    /// most one colour, the mover may leave and cross to the cell, the cell's own piece and the guard pieces do not
    /// have that colour, and a colour already fixed has a weight. Then the uncoloured pattern pieces take the colour,
    /// and the cell's own piece and the guard pieces, when uncoloured, another. Answers the own piece's advance colour.
    /// </summary>
    public bool TryFormPattern(LevelManager level, Square? cell, out int colour, (int col, int row)[] patternCells, (int col, int row)[] guardCells)
    {
        colour = NoColor;
        if (cell == null) return false;
        foreach (var offset in patternCells)
        {
            var piece = cell.GetNeighbor(offset.col, offset.row)?.item;
            if (piece == null || piece.currentType != ItemsTypes.NONE) return false;
            if (piece.COLOR == NoColor) continue;
            if (colour != NoColor && colour != piece.COLOR) return false;
            colour = piece.COLOR;
        }
        if (!MoverCanSwapInto(cell, patternCells[0])) return false;
        if (colour != NoColor && cell.item?.COLOR == colour) return false;
        if (colour == NoColor) colour = level.GetColBasedOnItemGenConfig(null);
        else if (level.GetColProbBasedOnItemGenConfig(colour) <= 0) return false;
        foreach (var offset in guardCells)
            if (cell.GetNeighbor(offset.col, offset.row)?.item?.COLOR == colour) return false;
        foreach (var offset in patternCells) cell.GetNeighbor(offset.col, offset.row)!.item!.TakeAdvanceColor(colour);
        var excluded = new[] { colour };
        if (cell.item is { COLOR: NoColor } own) own.TakeAdvanceColor(level.GetColBasedOnItemGenConfig(excluded));
        ColorGuards(level, cell, guardCells, colour);
        colour = cell.item?.specifiedCol ?? NoColor;
        return true;
    }

    /// <summary>The first kind, from the last in the list to the first, whose one-swap shape is present around the cell; NONE without one.</summary>
    public static ItemsTypes FindPowerupPattern(Square? cell, IReadOnlyList<ItemsTypes> kinds)
    {
        if (cell == null || kinds.Count == 0 || !cell.CanGoInto() || !cell.CanGoOut()) return ItemsTypes.NONE;
        for (int k = kinds.Count - 1; k >= 0; k--)
            foreach (var template in OneSwapTemplate.Of(kinds[k]))
                if (PatternMatched(cell, template.PatternCells)) return kinds[k];
        return ItemsTypes.NONE;
    }

    /// <summary>Whether the pattern cells hold plain pieces of one exact colour and the mover may swap into the cell; guards are not looked at.</summary>
    public static bool PatternMatched(Square cell, (int col, int row)[] patternCells)
    {
        int? shared = null;
        foreach (var offset in patternCells)
        {
            var piece = cell.GetNeighbor(offset.col, offset.row)?.item;
            if (piece == null || piece.currentType != ItemsTypes.NONE) return false;
            if (shared != null && shared != piece.COLOR) return false;
            shared = piece.COLOR;
        }
        return MoverCanSwapInto(cell, patternCells[0]);
    }

    static bool MoverCanSwapInto(Square cell, (int col, int row) moverOffset)
    {
        var mover = cell.GetNeighbor(moverOffset.col, moverOffset.row);
        var walls = LevelView.inst?.features.Partitions;
        return mover != null && mover.CanGoOut() && (walls == null || walls.CanItemMove(cell, mover, true));
    }
}
