namespace Bistro.Game;

// Replaced by match classification, which sets the formation cell of a match's pieces.
public sealed partial class Item
{
    /// <summary>The cell (column, row) where the powerup of this piece's match forms; (-1, -1) for none.</summary>
    public (int col, int row) pwrupFormationCoords = (-1, -1);

    public bool IsInFormation() => pwrupFormationCoords.col >= 0;
}
