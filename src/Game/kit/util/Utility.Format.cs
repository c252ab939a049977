using System.Globalization;

namespace Bistro.Game.Kit;

/// <summary>Short texts of durations and large numbers for the player, in the current culture.</summary>
public static partial class Utility
{
    const float Thousand = 1000f, Million = 1000000f, Billion = 1000000000f;

    /// <summary>At most two units: "2d 05h", "03h 20m", "04m 05s", "05s"; without seconds any part of a minute counts as a whole one ("01m").</summary>
    public static string FormatTime(long seconds, bool showSeconds)
    {
        if (seconds >= day) return Format("{0:0}d {1:00}h", seconds / day, seconds % day / hour);
        if (seconds >= hour) return Format("{0:00}h {1:00}m", seconds / hour, seconds % hour / 60);
        if (!showSeconds) return Format("{0:00}m", seconds / 60 + 1);
        if (seconds < 60) return Format("{0:00}s", seconds);
        return Format("{0:00}m {1:00}s", seconds / 60, seconds % 60);
    }

    public static string FormatTime(int seconds) => FormatTime(seconds, true);

    /// <summary>One whole unit, truncated: "1d", "1h", "1m" or "59s".</summary>
    public static string FormatTimeToRound(int seconds)
    {
        if (seconds >= day) return Format("{0:0}d", seconds / day);
        if (seconds >= hour) return Format("{0:0}h", seconds / hour);
        if (seconds >= 60) return Format("{0:0}m", seconds / 60);
        return Format("{0:0}s", seconds);
    }

    /// <summary>
    /// The number shortened with K, M or B to 2, 1 or 0 decimals ("1.50K"); below 1000, or with any
    /// other <paramref name="decimalPlace"/>, its plain text.
    /// </summary>
    public static string FormatNumber(long number, int decimalPlace)
    {
        var digits = DecimalsPattern(decimalPlace);
        if (digits == null) return number.ToString(CultureInfo.CurrentCulture);
        float value = number;
        if (value >= Billion) return Shorten(value / Billion, digits, "B");
        if (number >= 1000000) return Shorten(value / Million, digits, "M");
        if (number < 1000) return number.ToString(CultureInfo.CurrentCulture);
        return Shorten(value / Thousand, digits, "K");
    }

    public static string FormatNumber(int number, int decimalPlace) => FormatNumber((long)number, decimalPlace);

    public static string FormatNumber(float number, int decimalPlace)
    {
        var digits = DecimalsPattern(decimalPlace);
        if (digits == null) return number.ToString(CultureInfo.CurrentCulture);
        if (number >= Billion) return Shorten(number / Billion, digits, "B");
        if (number >= Million) return Shorten(number / Million, digits, "M");
        if (number < Thousand) return number.ToString(CultureInfo.CurrentCulture);
        return Shorten(number / Thousand, digits, "K");
    }

    static string? DecimalsPattern(int decimalPlace) => decimalPlace switch
    {
        2 => "0.00",
        1 => "0.0",
        0 => "0",
        _ => null,
    };

    static string Shorten(float value, string digits, string suffix) => Format("{0:" + digits + "}" + suffix, value);

    static string Format(string pattern, params object[] args) => string.Format(CultureInfo.CurrentCulture, pattern, args);
}
