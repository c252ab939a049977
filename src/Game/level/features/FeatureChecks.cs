namespace Bistro.Game.Level;

/// <summary>The checks feature loaders make before a declared feature may reach the board build.</summary>
public static class FeatureChecks
{
    /// <summary>The template at an index, or an error naming the list.</summary>
    public static T Template<T>(IReadOnlyList<T> templates, int index, string kind) =>
        index >= 0 && index < templates.Count
            ? templates[index]
            : throw new FormatException($"template {index} is not one of the {templates.Count} {kind} templates");

    /// <summary>An error unless the rectangle anchored at its top-left cell lies on the board.</summary>
    public static void OnBoard(BoardSize board, int col, int row, int colSpan, int rowSpan, string what)
    {
        if (!board.ContainsRect(col, row, colSpan, rowSpan))
            throw new FormatException($"the {colSpan} × {rowSpan} {what} at ({col},{row}) leaves the board");
    }

    /// <summary>An error unless the value is from 0 to <paramref name="count"/> − 1.</summary>
    public static void Below(int value, int count, string what)
    {
        if (value < 0 || value >= count) throw new FormatException($"{what} {value} is not from 0 to {count - 1}");
    }
}
