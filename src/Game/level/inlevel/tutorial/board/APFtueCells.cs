using System.Globalization;
using Bistro.Engine.Services;

namespace Bistro.Game.Level;

/// <summary>The cell texts of the board tutorial script: "(column,row)", and lists of them separated by blanks.</summary>
public static class APFtueCells
{
    public static string Format(int col, int row) => string.Format(CultureInfo.InvariantCulture, "({0},{1})", col, row);

    public static string Format(Square square) => Format(square.col, square.row);

    /// <summary>True when the trimmed text names the square's cell.</summary>
    public static bool Names(string? cell, Square? square) => square != null && cell?.Trim() == Format(square);

    /// <summary>The column and row of a cell text; null for a malformed one.</summary>
    public static (int Col, int Row)? Parse(string? cell)
    {
        var text = cell?.Trim() ?? "";
        if (text.Length < 5 || text[0] != '(' || text[^1] != ')') return null;
        var parts = text[1..^1].Split(',');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int col)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int row)) return null;
        return (col, row);
    }

    /// <summary>The cells of a blank-separated list; empty entries are skipped, malformed ones logged and skipped.</summary>
    public static List<(int Col, int Row)> ParseList(string? cells)
    {
        var list = new List<(int, int)>();
        foreach (var entry in (cells ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (Parse(entry) is { } cell) list.Add(cell);
            else Log.Error("APFtueCells ---- \"" + entry + "\" is not a cell of the form (column,row).");
        }
        return list;
    }
}
