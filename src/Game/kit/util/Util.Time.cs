using Bistro.Engine.Core;

namespace Bistro.Game.Kit;

public static partial class Util
{
    /// <summary>Pacific time is this fixed offset from UTC, with no daylight saving.</summary>
    const int PacificOffsetHours = -8;

    public static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static readonly IReadOnlyList<string> WeekDays =
        ["Sunday", "Monday", "Tuesday", "Wednesday", "Thursday", "Friday", "Saturday"];

    public static readonly IReadOnlyList<string> MonthsString =
        ["January", "February", "March", "April", "May", "June",
         "July", "August", "September", "October", "November", "December"];

    /// <summary>Milliseconds from <see cref="Epoch"/> to the clock reading of <paramref name="t"/>, without any zone conversion.</summary>
    public static double ConvertToTimestamp(DateTime t) => (t - Epoch).TotalMilliseconds;

    /// <summary>The UTC date-time that many milliseconds after <see cref="Epoch"/>.</summary>
    public static DateTime ConvertTimeStampToDateTime(double milliseconds) => Epoch.AddMilliseconds(milliseconds);

    /// <summary>
    /// Unix milliseconds of <paramref name="t"/> converted to UTC (a time not marked as UTC is read
    /// as device local time), rounded to the nearest whole number, ties to even.
    /// </summary>
    public static long ToUnixTimeInMilieconds(DateTime t) =>
        (long)Math.Round((t.ToUniversalTime() - Epoch).TotalMilliseconds);

    /// <summary>The device's clock, which the player record's clock forwards to; tests replace it.</summary>
    public static TimeProvider DeviceTime { get => deviceTimeSlot.Value; set => deviceTimeSlot.Value = value; }
    static readonly ContextLocal<TimeProvider> deviceTimeSlot = new(() => TimeProvider.System);

    /// <summary>Pacific time now, on the device's clock.</summary>
    public static DateTime GetPSTTime() => GetPSTFromUTC(DeviceTime.GetUtcNow().UtcDateTime);

    public static DateTime GetPSTFromUTC(DateTime t) => t.AddHours(PacificOffsetHours);

    public static DateTime GetUTCFromPST(DateTime t) => t.AddHours(-PacificOffsetHours);

    /// <summary><paramref name="strShort"/> when short; otherwise the singular below 2, else the plural.</summary>
    public static string GetPeriodString(bool bShort, string strSingular, string strPlural, string strShort, long amt)
    {
        if (bShort) return strShort;
        return amt < 2 ? strSingular : strPlural;
    }
}
