namespace Bistro.Game.Level;

/// <summary>A board's columns and rows, and whether cells and rectangles lie on it.</summary>
public readonly record struct BoardSize(int Cols, int Rows)
{
    public bool Contains(int col, int row) => col >= 0 && row >= 0 && col < Cols && row < Rows;

    /// <summary>Whether the rectangle of <paramref name="colSpan"/> × <paramref name="rowSpan"/> cells anchored at its top-left cell lies on the board.</summary>
    public bool ContainsRect(int col, int row, int colSpan, int rowSpan) =>
        colSpan > 0 && rowSpan > 0 && Contains(col, row) && Contains(col + colSpan - 1, row + rowSpan - 1);
}
