using Bistro.Game.Base;

namespace Bistro.Game.Level;

public partial class LevelView
{
    /// <summary>The square at a cell: with <paramref name="safe"/> the cell is clamped to the board, without it a cell off the board gives null.</summary>
    public Square? GetSquare(int col, int row, bool safe = false)
    {
        if (LC.maxCols <= 0 || LC.maxRows <= 0 || LC.squaresArray.Length < CellCount) return null;
        if (safe)
        {
            col = Math.Clamp(col, 0, LC.maxCols - 1);
            row = Math.Clamp(row, 0, LC.maxRows - 1);
        }
        else if (!IsOnBoard(col, row)) return null;
        return LC.squaresArray[col + row * LC.maxCols];
    }

    public static bool IsSquarePlayable(Square? sq) => sq != null && sq.type != SquareTypes.NONE;

    public int GetTotalPlayableSquares() => totalPlayableSquares;

    public Square?[] GetSquaresArray() => LC.squaresArray;

    public static Vector2 GetPosition(Square square) => new(square.col, square.row);

    public static Vector2 GetPosition(Item item) => item.square == null ? Vector2.Zero : GetPosition(item.square);

    /// <summary>The existing squares of the block of side 2 × radius + 1 round the square, without its four corners, rows from the top.</summary>
    public List<Square> GetSquaresAround(Square square, int radius, bool bExcludeCorners)
    {
        var list = new List<Square>((2 * radius + 1) * (2 * radius + 1));
        for (int r = square.row - radius; r <= square.row + radius; r++)
            for (int c = square.col - radius; c <= square.col + radius; c++)
            {
                bool corner = radius > 0 && Math.Abs(r - square.row) == radius && Math.Abs(c - square.col) == radius;
                if (!corner && GetSquare(c, r, false) is { } sq) list.Add(sq);
            }
        return list;
    }

    /// <summary>The pieces on the full block of side 2 × radius + 1 round the square, rows from the top.</summary>
    public List<Item> GetItemsAround(Square square, int radius)
    {
        var list = new List<Item>();
        for (int r = square.row - radius; r <= square.row + radius; r++)
            for (int c = square.col - radius; c <= square.col + radius; c++)
                if (GetSquare(c, r, false)?.item is { } item) list.Add(item);
        return list;
    }

    /// <summary>The left, right, upper and lower neighbours that exist.</summary>
    public List<Square> GetSquaresCross(Square square)
    {
        var list = new List<Square>(5);
        foreach (var (dc, dr) in CrossOffsets)
            if (GetSquare(square.col + dc, square.row + dr, false) is { } sq) list.Add(sq);
        return list;
    }

    static readonly (int dc, int dr)[] CrossOffsets = [(-1, 0), (1, 0), (0, -1), (0, 1)];

    /// <summary>The pieces on the cross neighbours, except <paramref name="exceptList"/>, and of <paramref name="color"/> unless it is -1.</summary>
    public List<Item> GetItemsCross(Square square, List<Item>? exceptList, int color)
    {
        var list = new List<Item>();
        foreach (var sq in GetSquaresCross(square))
            if (sq.item is { } item && !(exceptList?.Contains(item) ?? false) && (color == -1 || item.COLOR == color)) list.Add(item);
        return list;
    }

    public List<Square> GetRowSquares(int row) => Enumerable.Range(0, Math.Max(0, LC.maxCols)).Select(c => GetSquare(c, row, false)).OfType<Square>().ToList();

    public List<Square> GetColumnSquares(int col) => Enumerable.Range(0, Math.Max(0, LC.maxRows)).Select(r => GetSquare(col, r, false)).OfType<Square>().ToList();

    public List<Square> GetRowSquaresObstacles(int row) => GetRowSquares(row).Where(s => s.IsHaveDestroybleObstacle()).ToList();

    public List<Square> GetColumnSquaresObstacles(int col) => GetColumnSquares(col).Where(s => s.IsHaveDestroybleObstacle()).ToList();

    public List<Item> GetRow(int row) => GetRowSquares(row).Select(s => s.item).OfType<Item>().ToList();

    public List<Item> GetColumn(int col) => GetColumnSquares(col).Select(s => s.item).OfType<Item>().ToList();

    /// <summary>The smallest and largest playable row of a column, -1 both when it has none.</summary>
    public void GetFirstLastPlayableSqInCol(int col, out int vLineMin, out int vLineMax) =>
        (vLineMin, vLineMax) = Extent(GetColumnSquares(col).Where(IsSquarePlayable).Select(s => s.row));

    /// <summary>The smallest and largest playable column of a row, -1 both when it has none.</summary>
    public void GetFirstLastPlayableSqInRow(int row, out int hLineMin, out int hLineMax) =>
        (hLineMin, hLineMax) = Extent(GetRowSquares(row).Where(IsSquarePlayable).Select(s => s.col));

    static (int min, int max) Extent(IEnumerable<int> values)
    {
        var list = values.ToList();
        return list.Count == 0 ? (-1, -1) : (list.Min(), list.Max());
    }
}
