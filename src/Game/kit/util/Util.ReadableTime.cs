using System.Globalization;
using System.Text;

namespace Bistro.Game.Kit;

public static partial class Util
{
    const long SecondsPerYear = 31104000;   // 360 days
    const long SecondsPerMonth = 2592000;   // 30 days
    const long SecondsPerDay = 86400;
    const long SecondsPerHour = 3600;
    const long SecondsPerMinute = 60;

    sealed record DurationLabels(string Short, string Singular, string Plural);

    /// <summary>Labels of years, months, days, hours, minutes and seconds, largest first.</summary>
    static readonly DurationLabels[] UnitLabels =
    [
        new("y ", " year ", " years "),
        new("m ", " month ", " months "),
        new("d ", " day ", " days "),
        new("h ", " hour ", " hours "),
        new("m ", " min ", " mins "),
        new("s ", " sec ", " secs "),
    ];

    const int MinutesUnit = 4;
    const int SecondsUnit = 5;

    /// <summary>
    /// A duration as text, with years of 360 days and months of 30 days. All six units with
    /// <paramref name="bFullDenominations"/> (untrimmed); otherwise the largest unit and the next one
    /// when it is above 0, trimmed: 3725 gives "1h 2m" or "1 hour 2 mins", 0 gives "0s".
    /// </summary>
    public static string ConvertSecondsToReadableTime(long totalSeconds, bool bShortStrings, bool bFullDenominations)
    {
        long years = totalSeconds / SecondsPerYear;
        long[] counts =
        [
            years,
            totalSeconds / SecondsPerMonth - 12 * years,
            totalSeconds / SecondsPerDay - 30 * (totalSeconds / SecondsPerMonth),
            totalSeconds / SecondsPerHour - 24 * (totalSeconds / SecondsPerDay),
            totalSeconds / SecondsPerMinute - 60 * (totalSeconds / SecondsPerHour),
            totalSeconds % SecondsPerMinute,
        ];
        string Unit(int unit) => counts[unit].ToString(CultureInfo.InvariantCulture) + Label(unit, counts[unit], bShortStrings);

        if (bFullDenominations)
        {
            var all = new StringBuilder();
            for (int unit = 0; unit < counts.Length; unit++) all.Append(Unit(unit));
            return all.ToString();
        }

        int largest = totalSeconds >= SecondsPerYear ? 0
            : counts[1] > 0 ? 1
            : counts[2] > 0 ? 2
            : counts[3] > 0 ? 3
            : MinutesUnit;

        string text;
        if (largest < MinutesUnit)
            text = Unit(largest) + (counts[largest + 1] > 0 ? Unit(largest + 1) : "");
        else if (totalSeconds == 0)
            text = Unit(SecondsUnit);
        else
            text = (counts[MinutesUnit] > 0 ? Unit(MinutesUnit) : "") + (counts[SecondsUnit] > 0 ? Unit(SecondsUnit) : "");
        return text.Trim();
    }

    static string Label(int unit, long count, bool bShort)
    {
        var labels = UnitLabels[unit];
        return GetPeriodString(bShort, labels.Singular, labels.Plural, labels.Short, count);
    }
}
