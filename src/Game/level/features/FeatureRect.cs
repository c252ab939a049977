namespace Bistro.Game.Level;

/// <summary>The board cells of a feature's rectangle, column by column from its top-left anchor; cells off the board are left out.</summary>
public static class FeatureRect
{
    public static IEnumerable<Square> Cells(int col, int row, int colSpan, int rowSpan, Func<int, int, Square?> getSquare)
    {
        for (int i = 0; i < colSpan; i++)
            for (int j = 0; j < rowSpan; j++)
                if (getSquare(col + i, row + j) is { } sq) yield return sq;
    }
}
