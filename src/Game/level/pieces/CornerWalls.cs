namespace Bistro.Game.Level;

/// <summary>
/// The four wall segments that meet at the top-left corner of a cell: the horizontal ones in the
/// column to the left (west) and in the cell's own column (east), the vertical ones in the row above
/// (north) and in the cell's own row (south).
/// </summary>
public readonly record struct CornerWalls(bool west, bool east, bool north, bool south)
{
    public static CornerWalls At(LevelView? view, int c, int r)
    {
        if (view == null) return default;
        return new CornerWalls(
            view.GetSquare(c - 1, r, false)?.partitionTop != null,
            view.GetSquare(c, r, false)?.partitionTop != null,
            view.GetSquare(c, r - 1, false)?.partitionLeft != null,
            view.GetSquare(c, r, false)?.partitionLeft != null);
    }
}
