/*
 * Checks the conversions of ServerUtil between text, numbers, booleans and times, and the stat
 * lookups of ServerUtilStats. Several parsing and printing tests run inside a CultureScope with a
 * foreign culture, which would change the result if the current culture were used. The stat tests
 * share the Stats array, whose entries cover duplicate, empty and malformed values.
 */
using Bistro.Tests.Shell;

namespace Bistro.Tests.Services;

public class ServerUtilTests
{
    [Theory]
    [InlineData("42", 42)]
    [InlineData(" -7 ", -7)]
    [InlineData("+3", 3)]
    public void IntegersParseInTheInvariantCulture(string text, int value)
    {
        using var culture = new CultureScope("de-DE");
        Assert.Equal(value, ServerUtil.ParseInt(text));
        Assert.Equal(value, ServerUtil.ParseLong(text));
    }

    /// <summary>
    /// The last text is one more than long.MaxValue, so it overflows while the others are
    /// malformed. ThrowsAny covers both kinds of exception.
    /// </summary>
    [Theory]
    [InlineData("1,5")]
    [InlineData("")]
    [InlineData("12abc")]
    [InlineData("9223372036854775808")]
    public void MalformedIntegersRaiseAnError(string text) => Assert.ThrowsAny<Exception>(() => ServerUtil.ParseLong(text));

    [Fact]
    public void AMissingTextRaisesAnError() => Assert.Throws<ArgumentNullException>(() => ServerUtil.ParseInt(null!));

    /// <summary>
    /// French uses the comma as its decimal sign, yet here it must separate groups: "1,000.25" is a
    /// thousand and a quarter. Exponents are accepted too.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5)]
    [InlineData("1,000.25", 1000.25)]
    [InlineData("-2e3", -2000)]
    public void RealsParseWithAPointInEveryCulture(string text, double value)
    {
        using var culture = new CultureScope("fr-FR");
        Assert.Equal(value, ServerUtil.ParseDouble(text));
        Assert.Equal((float)value, ServerUtil.ParseFloat(text));
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData(" FALSE ", false)]
    [InlineData("True", true)]
    public void BooleansParseInAnyLetterCaseWithBlanks(string text, bool value) => Assert.Equal(value, ServerUtil.ParseBool(text));

    [Theory]
    [InlineData("yes")]
    [InlineData("1")]
    public void OtherWordsAreNoBoolean(string text) => Assert.Throws<FormatException>(() => ServerUtil.ParseBool(text));

    [Fact]
    public void NumbersPrintInTheInvariantCulture()
    {
        using var culture = new CultureScope("ar-SA");
        Assert.Equal("-1234567", ServerUtil.ToString(-1234567));
        // A value beyond the exact range of a double must keep its last digit.
        Assert.Equal("9007199254740993", ServerUtil.ToString(9007199254740993L));
    }

    [Fact]
    public void UnixMillisecondsConvertToUtcTimesAndBack()
    {
        var epoch = ServerUtil.UnixTimeStampMIlisToDateTime(0);
        var later = ServerUtil.UnixTimeStampMIlisToDateTime(1_700_000_000_123);

        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc), epoch);
        Assert.Equal(DateTimeKind.Utc, later.Kind);
        Assert.Equal(0, ServerUtil.ToUnixTimeInMilieconds(epoch));
        Assert.Equal(1_700_000_000_123, ServerUtil.ToUnixTimeInMilieconds(later));
        // A local time must be converted to UTC first; otherwise the result would be off by the
        // machine's time zone offset.
        Assert.Equal(1_700_000_000_123, ServerUtil.ToUnixTimeInMilieconds(later.ToLocalTime()));
    }

    /// <summary>
    /// A millisecond has 10,000 ticks. 5000 ticks are 0.5 and give 0, 15000 are 1.5 and give 2, and
    /// 25000 are 2.5 and give 2. One tick either side of 1.5 rounds to the nearer number.
    /// </summary>
    [Theory]
    [InlineData(5000, 0)]
    [InlineData(25000, 2)]
    [InlineData(15000, 2)]
    [InlineData(15001, 2)]
    [InlineData(14999, 1)]
    public void MillisecondsRoundHalfToEven(long ticks, long milliseconds) =>
        Assert.Equal(milliseconds, ServerUtil.ToUnixTimeInMilieconds(DateTime.UnixEpoch.AddTicks(ticks)));

    /// <summary>
    /// Such a time lies far beyond the year 9999, where DateTime ends.
    /// </summary>
    [Fact]
    public void MillisecondsOutOfRangeRaiseAnError() =>
        Assert.ThrowsAny<Exception>(() => ServerUtil.UnixTimeStampMIlisToDateTime(long.MaxValue));

    /// <summary>
    /// The weekdays must follow DayOfWeek, which starts with Sunday, so that its value can serve as
    /// an index. The year used for the months has no influence on their names.
    /// </summary>
    [Fact]
    public void TheDayAndMonthNamesRunInCalendarOrder()
    {
        Assert.Equal(Enum.GetNames<DayOfWeek>(), ServerUtil.WeekDays);
        Assert.Equal(Enumerable.Range(1, 12).Select(m => new DateTime(2026, m, 1).ToString("MMMM", System.Globalization.CultureInfo.InvariantCulture)), ServerUtil.MonthsString);
    }

    static readonly BackendStat[] Stats =
    [
        new() { name = "alias", value = "Ann" },
        new() { name = "groupTag", value = "" },
        new() { name = "TotalStars", value = "12" },
        new() { name = "alias", value = "Second" },
        new() { name = "Broken", value = "x1" },
    ];

    /// <summary>
    /// The first alias wins over the second. An empty value counts as missing, so groupTag yields
    /// the default. A null default becomes an empty text, and names are matched by exact case.
    /// </summary>
    [Theory]
    [InlineData("alias", "", "Ann")]
    [InlineData("FacebookId", "undefined", "undefined")]
    [InlineData("FacebookId", null, "")]
    [InlineData("groupTag", "", "")]
    [InlineData("groupTag", "none", "none")]
    [InlineData("ALIAS", "", "")]
    public void AStatTextIsItsValueOrTheDefault(string name, string? fallback, string expected) =>
        Assert.Equal(expected, ServerUtilStats.GetStatString(Stats, name, fallback));

    [Theory]
    [InlineData("TotalStars", 12)]
    [InlineData("groupTag", 0)]
    [InlineData("CurrentLevel", 0)]
    public void AStatNumberIsZeroWhenMissingOrEmpty(string name, int expected) =>
        Assert.Equal(expected, ServerUtilStats.GetStatInt(Stats, name));

    /// <summary>
    /// Zero is reserved for missing or empty values; the text "x1" must raise an error instead of
    /// passing as 0.
    /// </summary>
    [Fact]
    public void AMalformedStatNumberRaisesAnError() => Assert.Throws<FormatException>(() => ServerUtilStats.GetStatInt(Stats, "Broken"));

    /// <summary>
    /// A null array is treated like one without entries.
    /// </summary>
    [Fact]
    public void AnEntryWithoutStatsHasOnlyDefaults()
    {
        Assert.Equal("undefined", ServerUtilStats.GetStatString(null, "FacebookId", "undefined"));
        Assert.Equal(0, ServerUtilStats.GetStatInt(null, "TotalStars"));
    }
}
