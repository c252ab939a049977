using System.Globalization;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// The value conventions of level texts: lenient invariant numbers and booleans, line values with
/// their removal text taken out, and bracketed tokens.
/// </summary>
public static class LevelText
{
    /// <summary>An invariant integer; text that does not parse reads 0.</summary>
    public static int Int(string text) => Util.ParseInt(text);

    /// <summary>An invariant number with "." as decimal point; text that does not parse reads 0.</summary>
    public static float Float(string text) => Util.ParseFloat(text);

    /// <summary>
    /// A number read as <see cref="Float"/> that must lie from <paramref name="min"/> to <paramref name="max"/>;
    /// a non-finite or out-of-range one is an error.
    /// </summary>
    public static float FloatIn(string text, float min, float max, string what)
    {
        float value = Float(text);
        if (!float.IsFinite(value) || value < min || value > max)
            throw new FormatException($"{text.Trim()} {what} is not from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");
        return value;
    }

    /// <summary>A chance in percent, from 0 to 100.</summary>
    public static float Percent(string text) => FloatIn(text, 0, 100, "percent");

    /// <summary>An integer read as <see cref="Int"/> that must lie from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static int IntIn(string text, int min, int max, string what)
    {
        int value = Int(text);
        if (value < min || value > max) throw new FormatException($"{value} {what} is not from {min} to {max}");
        return value;
    }

    /// <summary>"true" in any letter case; anything else reads false.</summary>
    public static bool Bool(string text) => Util.ParseBool(text);

    /// <summary>The line with every occurrence of <paramref name="removal"/> taken out, trimmed.</summary>
    public static string LineValue(string line, string removal) => line.Replace(removal, "", StringComparison.Ordinal).Trim();

    /// <summary>A bracketed token without its first and last characters; too short a token is an error.</summary>
    public static string StripEnds(string token) =>
        token.Length >= 2 ? token[1..^1] : throw new FormatException($"'{token}' is too short to strip its brackets");

    /// <summary>The piece at an index, or an error naming what is missing.</summary>
    public static string Piece(string[] pieces, int index, string what) =>
        index < pieces.Length ? pieces[index] : throw new FormatException($"{what} is missing");

    /// <summary>A cell written "(c,r)": parentheses removed, two integers read leniently; a missing row is an error.</summary>
    public static (int col, int row) CellInParens(string end)
    {
        var numbers = end.Trim().Replace("(", "", StringComparison.Ordinal).Replace(")", "", StringComparison.Ordinal).Split(',');
        return (Int(numbers[0]), Int(Piece(numbers, 1, $"the row of '{end}'")));
    }

    /// <summary>The comma-separated fields of a bracketed entry, which must have at least <paramref name="required"/> of them.</summary>
    public static string[] BracketFields(string entry, int required)
    {
        var fields = StripEnds(entry).Split(',');
        if (fields.Length < required) throw new FormatException($"'{entry}' needs {required} numbers");
        return fields;
    }
}
