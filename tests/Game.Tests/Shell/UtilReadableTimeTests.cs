/*
 * Checks how Util turns a number of seconds into years, months, days, hours, minutes and seconds.
 * The second argument picks short or long unit names, and the third lists all six units instead of
 * the two largest.
 */
namespace Bistro.Tests.Shell;

public class UtilReadableTimeTests
{
    /// <summary>
    /// A month is 30 days and a year twelve such months, so 360 days rather than 365.
    /// </summary>
    const long Year = 31104000, Month = 2592000, Day = 86400;

    /// <summary>
    /// The second unit is the one right below the largest and is dropped when zero: a day and 3599
    /// seconds has no full hour, so 59 minutes go unmentioned. The short form writes both months
    /// and minutes as m.
    /// </summary>
    [Theory]
    [InlineData(3725L, "1h 2m")]
    [InlineData(90L, "1m 30s")]
    [InlineData(0L, "0s")]
    [InlineData(-5L, "")]
    [InlineData(59L, "59s")]
    [InlineData(60L, "1m")]
    [InlineData(3600L, "1h")]
    [InlineData(Day, "1d")]
    [InlineData(Day + 3599, "1d")]
    [InlineData(2 * Day + 7200, "2d 2h")]
    [InlineData(Month + 3 * Day, "1m 3d")]
    [InlineData(Year, "1y")]
    [InlineData(Year + 2 * Month, "1y 2m")]
    [InlineData(Year - 1, "11m 29d")]
    public void ConvertSecondsToReadableTime_short_shows_the_two_largest_units(long seconds, string expected)
    {
        Assert.Equal(expected, Util.ConvertSecondsToReadableTime(seconds, true, false));
    }

    [Theory]
    [InlineData(3725L, "1 hour 2 mins")]
    [InlineData(3600L, "1 hour")]
    [InlineData(7260L, "2 hours 1 min")]
    [InlineData(0L, "0 sec")]
    [InlineData(1L, "1 sec")]
    [InlineData(125L, "2 mins 5 secs")]
    [InlineData(2 * Day + 3600, "2 days 1 hour")]
    [InlineData(2 * Month, "2 months")]
    [InlineData(2 * Year - 1, "1 year 11 months")]
    [InlineData(2 * Year, "2 years")]
    public void ConvertSecondsToReadableTime_long_picks_singular_below_two(long seconds, string expected)
    {
        Assert.Equal(expected, Util.ConvertSecondsToReadableTime(seconds, false, false));
    }

    /// <summary>
    /// Zero units stay in the full list, and each unit is followed by a space, including the last.
    /// </summary>
    [Theory]
    [InlineData(3725L, true, "0y 0m 0d 1h 2m 5s ")]
    [InlineData(3725L, false, "0 year 0 month 0 day 1 hour 2 mins 5 secs ")]
    [InlineData(Year + Month + Day + 3661, true, "1y 1m 1d 1h 1m 1s ")]
    [InlineData(2 * Year + 2 * Month + 2 * Day + 7322, false, "2 years 2 months 2 days 2 hours 2 mins 2 secs ")]
    public void ConvertSecondsToReadableTime_full_lists_all_six_units_untrimmed(long seconds, bool shortStrings, string expected)
    {
        Assert.Equal(expected, Util.ConvertSecondsToReadableTime(seconds, shortStrings, true));
    }

    /// <summary>
    /// In the short form the amount plays no part.
    /// </summary>
    [Theory]
    [InlineData(true, 5L, "s")]
    [InlineData(false, 0L, "one")]
    [InlineData(false, 1L, "one")]
    [InlineData(false, 2L, "many")]
    public void GetPeriodString_picks_short_singular_or_plural(bool isShort, long amount, string expected)
    {
        Assert.Equal(expected, Util.GetPeriodString(isShort, "one", "many", "s", amount));
    }
}
