using System.Globalization;

namespace Bistro.Game.Kit;

/// <summary>
/// Parsers of numbers in file, configuration and server texts: the invariant culture, never the
/// device language. The Parse family answers 0 or false instead of failing.
/// </summary>
public static partial class Util
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static decimal ParseDecimal(string? text) =>
        decimal.TryParse(text, NumberStyles.Number, Invariant, out var value) ? value : 0;

    public static double ParseDouble(string? text) =>
        TryParseDouble(text, NumberStyles.Float | NumberStyles.AllowThousands, out var value) ? value : 0;

    public static float ParseFloat(string? text) =>
        TryParseFloat(text, NumberStyles.Float | NumberStyles.AllowThousands, out var value) ? value : 0;

    public static long ParseLong(string? text) =>
        long.TryParse(text, NumberStyles.Integer, Invariant, out var value) ? value : 0;

    public static short ParseShort(string? text) =>
        short.TryParse(text, NumberStyles.Integer, Invariant, out var value) ? value : (short)0;

    public static int ParseInt(string? text) =>
        int.TryParse(text, NumberStyles.Integer, Invariant, out var value) ? value : 0;

    public static uint ParseUInt(string? text) =>
        uint.TryParse(text, NumberStyles.Integer, Invariant, out var value) ? value : 0;

    public static byte ParseByte(string? text) =>
        byte.TryParse(text, NumberStyles.Integer, Invariant, out var value) ? value : (byte)0;

    /// <summary>The words true and false in any letter case, white space around allowed; anything else is false.</summary>
    public static bool ParseBool(string? text) => bool.TryParse(text, out var value) && value;

    // The TryParse family accepts every number style. An integer target takes a text with a
    // decimal point only when its fraction is zero ("12.0" but not "12.5").

    public static bool TryParseDecimal(string? text, out decimal value) =>
        decimal.TryParse(text, NumberStyles.Any, Invariant, out value);

    public static bool TryParseDouble(string? text, out double value) => TryParseDouble(text, NumberStyles.Any, out value);

    public static bool TryParseFloat(string? text, out float value) => TryParseFloat(text, NumberStyles.Any, out value);

    /// <summary>Parses a signed 64-bit integer.</summary>
    public static bool TryParseFloat(string? text, out long value) =>
        long.TryParse(text, NumberStyles.Any, Invariant, out value);

    public static bool TryParseShort(string? text, out short value) =>
        short.TryParse(text, NumberStyles.Any, Invariant, out value);

    public static bool TryParseInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Any, Invariant, out value);

    public static bool TryParseUint(string? text, out uint value) =>
        uint.TryParse(text, NumberStyles.Any, Invariant, out value);

    public static bool TryParseByte(string? text, out byte value) =>
        byte.TryParse(text, NumberStyles.Any, Invariant, out value);

    public static bool TryParseBool(string? text, out bool value) => bool.TryParse(text, out value);

    public static bool TryParseDateTime(string? text, out DateTime t) =>
        DateTime.TryParse(text, Invariant, DateTimeStyles.None, out t);

    // A finite number too large for the type reads as infinity; that is an overflow, not a value.

    static bool TryParseDouble(string? text, NumberStyles styles, out double value)
    {
        if (double.TryParse(text, styles, Invariant, out value) && !Overflowed(double.IsInfinity(value), text)) return true;
        value = 0;
        return false;
    }

    static bool TryParseFloat(string? text, NumberStyles styles, out float value)
    {
        if (float.TryParse(text, styles, Invariant, out value) && !Overflowed(float.IsInfinity(value), text)) return true;
        value = 0;
        return false;
    }

    static bool Overflowed(bool infinite, string? text) =>
        infinite && !text!.Contains(Invariant.NumberFormat.PositiveInfinitySymbol, StringComparison.OrdinalIgnoreCase);
}
