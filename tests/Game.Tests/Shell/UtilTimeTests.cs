/*
 * Checks the conversions of Util between DateTime, Unix milliseconds and Pacific time. The two
 * timestamp methods treat the kind of a time differently: ConvertToTimestamp takes the clock
 * reading as it stands, while ToUnixTimeInMilieconds first converts times not marked as UTC from
 * the local zone.
 */
namespace Bistro.Tests.Shell;

public class UtilTimeTests
{
    /// <summary>
    /// The last entry lies 999 ms before the epoch, so a negative timestamp must survive the round
    /// trip too.
    /// </summary>
    public static TheoryData<DateTime> UtcTimes => new()
    {
        new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc),
        new DateTime(2024, 2, 29, 23, 59, 59, 999, DateTimeKind.Utc),
        new DateTime(2031, 7, 4, 12, 30, 15, 123, DateTimeKind.Utc),
        new DateTime(1969, 12, 31, 23, 59, 59, 1, DateTimeKind.Utc),
    };

    [Theory]
    [MemberData(nameof(UtcTimes))]
    public void ConvertTimeStampToDateTime_inverts_ConvertToTimestamp(DateTime t)
    {
        var back = Util.ConvertTimeStampToDateTime(Util.ConvertToTimestamp(t));
        Assert.Equal(t, back);
        // DateTime equality compares ticks and ignores the kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, back.Kind);
    }

    [Fact]
    public void ConvertToTimestamp_reads_the_clock_without_zone_conversion()
    {
        var local = new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Local);
        var unspecified = new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Unspecified);
        Assert.Equal(86400000d, Util.ConvertToTimestamp(local));
        Assert.Equal(86400000d, Util.ConvertToTimestamp(unspecified));
    }

    /// <summary>
    /// A millisecond is 10000 ticks: 15000 ticks are 1.5 ms and go up to 2, while 25000 are 2.5 ms
    /// and go down to 2.
    /// </summary>
    [Theory]
    [InlineData(0L, 0L)]
    [InlineData(5000L, 0L)]      // 0.5 ms: tie to even
    [InlineData(15000L, 2L)]     // 1.5 ms: tie to even
    [InlineData(14999L, 1L)]
    [InlineData(25000L, 2L)]
    [InlineData(-15000L, -2L)]
    public void ToUnixTimeInMilieconds_rounds_ties_to_even(long ticksAfterEpoch, long expected)
    {
        var t = new DateTime(Util.Epoch.Ticks + ticksAfterEpoch, DateTimeKind.Utc);
        Assert.Equal(expected, Util.ToUnixTimeInMilieconds(t));
    }

    [Fact]
    public void ToUnixTimeInMilieconds_reads_unmarked_times_as_local()
    {
        var local = new DateTime(2024, 6, 1, 12, 0, 0, DateTimeKind.Local);
        var unspecified = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        long expected = new DateTimeOffset(local).ToUnixTimeMilliseconds();
        Assert.Equal(expected, Util.ToUnixTimeInMilieconds(local));
        Assert.Equal(expected, Util.ToUnixTimeInMilieconds(unspecified));
    }

    [Fact]
    public void Pacific_time_is_a_fixed_eight_hours_behind_utc()
    {
        var summer = new DateTime(2024, 7, 1, 5, 0, 0, DateTimeKind.Utc);
        var winter = new DateTime(2024, 1, 1, 5, 0, 0, DateTimeKind.Utc);
        // With daylight saving the summer result would be 22:00; the fixed offset gives 21:00 in
        // both seasons.
        Assert.Equal(new DateTime(2024, 6, 30, 21, 0, 0), Util.GetPSTFromUTC(summer));
        Assert.Equal(new DateTime(2023, 12, 31, 21, 0, 0), Util.GetPSTFromUTC(winter));
        Assert.Equal(summer, Util.GetUTCFromPST(Util.GetPSTFromUTC(summer)));

        // Reading the clock before and after the call brackets its result without assuming how
        // long it takes.
        var before = DateTime.UtcNow.AddHours(-8);
        var pst = Util.GetPSTTime();
        var after = DateTime.UtcNow.AddHours(-8);
        Assert.InRange(pst, before, after);
    }
}
