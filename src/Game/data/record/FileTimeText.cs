using System.Globalization;
using Bistro.Game.Kit;

namespace Bistro.Game.Data;

/// <summary>Times stored in the player record: a Windows file time written as decimal digits.</summary>
public static class FileTimeText
{
    public static string FromUtc(DateTime utc) => utc.ToFileTimeUtc().ToString(CultureInfo.InvariantCulture);

    public static string FromLocal(DateTime local) => local.ToFileTime().ToString(CultureInfo.InvariantCulture);

    /// <summary>The stored time as local time: <paramref name="fallback"/> for empty text or a number out of range, 1601 for text that is no number.</summary>
    public static DateTime ReadLocal(string text, DateTime fallback)
    {
        if (string.IsNullOrEmpty(text)) return fallback;
        try { return DateTime.FromFileTime(Util.ParseLong(text)); }
        catch (ArgumentOutOfRangeException) { return fallback; }
    }

    /// <summary>The stored time as UTC: <paramref name="fallback"/> for empty text or a number out of range, 1601 for text that is no number.</summary>
    public static DateTime ReadUtc(string text, DateTime fallback)
    {
        if (string.IsNullOrEmpty(text)) return fallback;
        try { return DateTime.FromFileTimeUtc(Util.ParseLong(text)); }
        catch (ArgumentOutOfRangeException) { return fallback; }
    }
}
