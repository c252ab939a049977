using System.Globalization;
using static Bistro.Game.Level.LevelText;

namespace Bistro.Game.Level;

/// <summary>The collector text "[c,r] [c,r] ...": cells where ingredients are collected.</summary>
public static class CollectorCells
{
    /// <summary>The listed cells; column and row must be whole numbers.</summary>
    public static List<(int col, int row)> Parse(string strCollectors)
    {
        var cells = new List<(int col, int row)>();
        if (strCollectors.Length == 0) return cells;
        foreach (var token in strCollectors.Split(' '))
        {
            var numbers = StripEnds(token).Split(',');
            cells.Add((Strict(numbers[0]), Strict(Piece(numbers, 1, $"the row of '{token}'"))));
        }
        return cells;
    }

    static int Strict(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"'{text}' is not a whole number");
}
