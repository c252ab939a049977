/*
 * Checks the texts Utility makes from durations and large numbers. FormatTime shows up to two
 * padded units, FormatTimeToRound a single truncated one, and FormatNumber shortens with K, M or
 * B. Numbers follow the current culture, so these tests fix it first, and the last one contrasts
 * this with the culture-free parsing in Util.
 */
namespace Bistro.Tests.Shell;

public class UtilityFormatTests
{
    /// <summary>
    /// The flag matters only below an hour. Without seconds the minutes are the full ones plus one,
    /// so 0 shows 01m and 3540, exactly 59 minutes, shows 60m. From an hour up the rest is cut off:
    /// 3 h 20 min 59 s stays 03h 20m.
    /// </summary>
    [Theory]
    [InlineData(86399L, true, "23h 59m")]
    [InlineData(86400L, true, "1d 00h")]
    [InlineData(2 * 86400L + 5 * 3600 + 59, true, "2d 05h")]
    [InlineData(12 * 86400L, false, "12d 00h")]
    [InlineData(3 * 3600L + 20 * 60 + 59, true, "03h 20m")]
    [InlineData(3600L, false, "01h 00m")]
    [InlineData(0L, false, "01m")]
    [InlineData(59L, false, "01m")]
    [InlineData(60L, false, "02m")]
    [InlineData(3540L, false, "60m")]
    [InlineData(3599L, false, "60m")]
    [InlineData(59L, true, "59s")]
    [InlineData(5L, true, "05s")]
    [InlineData(0L, true, "00s")]
    [InlineData(60L, true, "01m 00s")]
    [InlineData(245L, true, "04m 05s")]
    [InlineData(-5L, true, "-05s")]
    public void FormatTime_shows_at_most_two_units(long seconds, bool showSeconds, string expected)
    {
        Assert.Equal(expected, Utility.FormatTime(seconds, showSeconds));
    }

    [Fact]
    public void FormatTime_of_an_int_shows_seconds()
    {
        // The call without a flag behaves as if seconds were asked for.
        Assert.Equal("04m 05s", Utility.FormatTime(245));
    }

    [Theory]
    [InlineData(59, "59s")]
    [InlineData(0, "0s")]
    [InlineData(60, "1m")]
    [InlineData(3599, "59m")]
    [InlineData(3600, "1h")]
    [InlineData(7199, "1h")]
    [InlineData(86399, "23h")]
    [InlineData(86400, "1d")]
    [InlineData(3 * 86400 + 86399, "3d")]
    public void FormatTimeToRound_shows_one_truncated_unit(int seconds, string expected)
    {
        Assert.Equal(expected, Utility.FormatTimeToRound(seconds));
    }

    /// <summary>
    /// Shortening happens for 0 to 2 decimals; with -1 or 3 the number is printed whole, as are
    /// negative ones. The unit is chosen before rounding, so 999999 is 999.999 thousand and shows
    /// as 1000.00K.
    /// </summary>
    [Theory]
    [InlineData(999L, 2, "999")]
    [InlineData(1000L, 0, "1K")]
    [InlineData(1500L, 2, "1.50K")]
    [InlineData(1550L, 1, "1.6K")]
    [InlineData(1234567L, 2, "1.23M")]
    [InlineData(1000000L, 3, "1000000")]
    [InlineData(999999L, 2, "1000.00K")]
    [InlineData(999999999L, 2, "1.00B")]
    [InlineData(2500000000L, 1, "2.5B")]
    [InlineData(12345678901L, 0, "12B")]
    [InlineData(-5000L, 2, "-5000")]
    [InlineData(1500L, -1, "1500")]
    public void FormatNumber_shortens_whole_numbers(long number, int decimals, string expected)
    {
        using var scope = new CultureScope("en-US");
        Assert.Equal(expected, Utility.FormatNumber(number, decimals));
    }

    [Theory]
    [InlineData(999, 2, "999")]
    [InlineData(45000, 0, "45K")]
    [InlineData(int.MaxValue, 2, "2.15B")]
    public void FormatNumber_of_an_int_matches_the_long_form(int number, int decimals, string expected)
    {
        // 2147483647 is 2.147 billion, which rounds to 2.15B.
        using var scope = new CultureScope("en-US");
        Assert.Equal(expected, Utility.FormatNumber(number, decimals));
    }

    [Theory]
    [InlineData(999.5f, 2, "999.5")]
    [InlineData(1500f, 2, "1.50K")]
    [InlineData(2500000f, 1, "2.5M")]
    [InlineData(3e9f, 0, "3B")]
    [InlineData(1234.5f, 4, "1234.5")]
    public void FormatNumber_of_a_float_compares_as_floats(float number, int decimals, string expected)
    {
        using var scope = new CultureScope("en-US");
        Assert.Equal(expected, Utility.FormatNumber(number, decimals));
    }

    [Fact]
    public void Texts_for_the_player_follow_the_current_culture_while_parsing_does_not()
    {
        using var scope = new CultureScope("de-DE");
        Assert.Equal("1,50K", Utility.FormatNumber(1500L, 2));
        Assert.Equal("2,5M", Utility.FormatNumber(2500000f, 1));
        Assert.Equal("999,5", Utility.FormatNumber(999.5f, 2));
        Assert.Equal("03h 20m", Utility.FormatTime(3 * 3600L + 20 * 60, true));
        Assert.Equal(1.5, Util.ParseDouble("1.5"));
        // The invariant culture takes the comma as a group separator and skips it, so 1,5 reads as
        // fifteen.
        Assert.Equal(15.0, Util.ParseDouble("1,5"));
    }
}
