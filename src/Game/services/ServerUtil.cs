using System.Globalization;

namespace Bistro.Game.Services;

/// <summary>
/// Parsing, formatting and Unix-time helpers shared with the game server, all in the invariant
/// culture. The parsers raise an error on missing or malformed text.
/// </summary>
public static class ServerUtil
{
    public static readonly IReadOnlyList<string> WeekDays =
        ["Sunday", "Monday", "Tuesday", "Wednesday", "Thursday", "Friday", "Saturday"];

    public static readonly IReadOnlyList<string> MonthsString =
        ["January", "February", "March", "April", "May", "June", "July", "August", "September", "October", "November", "December"];

    public static int ParseInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static long ParseLong(string text) => long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static float ParseFloat(string text) => float.Parse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);

    public static double ParseDouble(string text) => double.Parse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);

    /// <summary>"true" or "false" in any letter case, blanks around allowed.</summary>
    public static bool ParseBool(string text) => bool.Parse(text);

    public static string ToString(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static string ToString(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>1970-01-01 UTC plus the milliseconds, as a UTC time; an error when out of range.</summary>
    public static DateTime UnixTimeStampMIlisToDateTime(long milliseconds) =>
        DateTime.UnixEpoch.AddTicks(checked(milliseconds * TimeSpan.TicksPerMillisecond));

    /// <summary>The same, or <paramref name="fallback"/> for milliseconds out of range.</summary>
    public static DateTime UnixTimeStampMIlisToDateTime(long milliseconds, DateTime fallback)
    {
        try { return UnixTimeStampMIlisToDateTime(milliseconds); }
        catch (Exception e) when (e is OverflowException or ArgumentOutOfRangeException) { return fallback; }
    }

    /// <summary>The milliseconds from 1970-01-01 UTC to the time taken as UTC, rounded half to even.</summary>
    public static long ToUnixTimeInMilieconds(DateTime time) =>
        (long)Math.Round((time.ToUniversalTime() - DateTime.UnixEpoch).TotalMilliseconds, MidpointRounding.ToEven);
}
