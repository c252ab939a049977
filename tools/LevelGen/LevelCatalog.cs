namespace Bistro.LevelGen;

/// <summary>
/// The game's levels in play order. Levels 1 to 16 teach on small boards; 17 to 40 bring one board
/// feature or goal kind at a time; 41 to 64 combine them on larger boards, with timed levels between. A hard
/// level comes every five to eight levels and an easy one after it; limits and stars are set from the bot's games.
/// </summary>
static partial class LevelCatalog
{
    public static IReadOnlyList<LevelSpec> All { get; } = [.. Basics, .. Features, .. Mastery];

    static string[] Rect(int cols, int rows) => Enumerable.Repeat(new string('.', cols), rows).ToArray();

    /// <summary>A rectangle with its corners cut off: holes where a cell lies fewer than <paramref name="depth"/> steps from a corner.</summary>
    static string[] Clipped(int cols, int rows, int depth) =>
        Enumerable.Range(0, rows).Select(r => new string(Enumerable.Range(0, cols)
            .Select(c => Math.Min(c, cols - 1 - c) + Math.Min(r, rows - 1 - r) < depth ? '#' : '.').ToArray())).ToArray();

    /// <summary>The cells of one row from column <paramref name="from"/> to <paramref name="to"/>, either way.</summary>
    static (int col, int row)[] RowCells(int row, int from, int to)
    {
        int step = to >= from ? 1 : -1;
        return Enumerable.Range(0, Math.Abs(to - from) + 1).Select(i => (from + i * step, row)).ToArray();
    }

    /// <summary>The perimeter of a rectangle, clockwise from its top-left cell.</summary>
    static (int col, int row)[] Ring(int left, int top, int right, int bottom) =>
    [
        .. RowCells(top, left, right),
        .. Enumerable.Range(top + 1, bottom - top).Select(r => (right, r)),
        .. RowCells(bottom, right - 1, left),
        .. Enumerable.Range(top + 1, bottom - top - 1).Reverse().Select(r => (left, r)),
    ];

    /// <summary>One portal per column, from a row above a gap to the row below it.</summary>
    static PortalLink[] PortalsAcross(int cols, int fromRow, int toRow, bool hidden = false) =>
        Enumerable.Range(0, cols).Select(c => new PortalLink(c, fromRow, c, toRow, hidden)).ToArray();

    /// <summary>Walls between each cell of a column range and the cell below it.</summary>
    static (int, int, int, int)[] WallsBelowRow(int row, int fromCol, int toCol) =>
        Enumerable.Range(fromCol, toCol - fromCol + 1).Select(c => (c, row, c, row + 1)).ToArray();

    /// <summary>Walls between each cell of a row range and the cell to its right.</summary>
    static (int, int, int, int)[] WallsRightOfColumn(int col, int fromRow, int toRow) =>
        Enumerable.Range(fromRow, toRow - fromRow + 1).Select(r => (col, r, col + 1, r)).ToArray();
}
