using Bistro.Game.Base;

namespace Bistro.Game.Level;

public sealed partial class Square
{
    /// <summary>Scale of a new piece; its look is drawn to fill a cell at this scale.</summary>
    public const float PieceScale = 0.6f;

    /// <summary>
    /// Creates a piece on this cell, raised <paramref name="raiseToHieght"/> units above it, and makes it the
    /// cell's piece. Null on a hole, and in the level-grid mode on a cell whose grid entry is empty.
    /// </summary>
    public Item? GenItem(float raiseToHieght, ItemGenFrom genFrom, float fallDelay, int specifiedCol)
    {
        var view = LevelView.inst;
        if (IsNone() || view == null) return null;
        if (genFrom == ItemGenFrom.LevelItems && view.GetLevelItem(col, row).type == ItemsTypes.EMPTY) return null;
        var piece = view.CreatePiece(transform.parent ?? view.GameField);
        piece.transform.localScale = new Vector3(PieceScale, PieceScale, 1);
        piece.transform.localPosition = PiecePosition(raiseToHieght);
        piece.justCreatedItem = raiseToHieght > 0;
        piece.square = this;
        piece.fallDelay = fallDelay;
        piece.genFrom = genFrom;
        piece.specifiedCol = specifiedCol;
        item = piece;
        return piece;
    }
}
