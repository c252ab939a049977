/*
 * Checks the query splitting, week numbers, connection check and Pacific clock of Utility. Apart
 * from the week test's culture, the state to watch is the static internet override, which must be
 * cleared after use.
 */
namespace Bistro.Tests.Shell;

public class UtilityTests
{
    /// <summary>
    /// The first character is dropped whatever it is, so xk=v gives k. A key without a value gets
    /// an empty one, a repeated key keeps its last value, and escapes stay undecoded.
    /// </summary>
    public static TheoryData<string?, string[]> Queries => new()
    {
        { "?invitedby=42&x", ["invitedby=42", "x="] },
        { "?", [] },
        { "", [] },
        { null, [] },
        { "?a=1=2&b=", ["a=1=2", "b="] },
        { "?=v&k=1", ["=v=", "k=1"] },
        { "?a=1&a=2", ["a=2"] },
        { "?a%20b=c+d", ["a%20b=c+d"] },
        { "xk=v", ["k=v"] },
    };

    [Theory]
    [MemberData(nameof(Queries))]
    public void ParseURLParams_splits_keys_and_values(string? query, string[] expected)
    {
        var parameters = Utility.ParseURLParams(query);
        // Both sides are sorted, so the order of the pairs is not part of the check.
        Assert.Equal(expected.Order(), parameters.Select(p => p.Key + "=" + p.Value).Order());
    }

    /// <summary>
    /// 31 December 2024 is day 366 of a year starting on Monday; 52 full weeks come before it,
    /// hence 53.
    /// </summary>
    [Theory]
    [InlineData(2024, 1, 1, 1)]    // a Monday
    [InlineData(2024, 1, 7, 1)]    // Sunday of the first week
    [InlineData(2024, 1, 8, 2)]
    [InlineData(2023, 1, 1, 1)]    // a Sunday: week 1 holds 1 January
    [InlineData(2023, 1, 2, 2)]    // the next day is a Monday
    [InlineData(2024, 12, 31, 53)]
    public void GetWeekOfYear_starts_weeks_on_monday_with_1_january_in_week_1(int year, int month, int dayOfMonth, int expected)
    {
        using var scope = new CultureScope("en-GB");
        Assert.Equal(expected, Utility.GetWeekOfYear(new DateTime(year, month, dayOfMonth)));
    }

    [Fact]
    public void CheckInternet_answers_the_override_when_set()
    {
        // Without the finally block the override would go on answering for tests that run later.
        try
        {
            Utility.InternetOverride = false;
            Assert.False(Utility.CheckInternet());
            Utility.InternetOverride = true;
            Assert.True(Utility.CheckInternet());
        }
        finally { Utility.InternetOverride = null; }
    }

    [Fact]
    public void CheckInternet_without_override_asks_the_device_without_failing()
    {
        // The answer depends on the machine, so only the absence of an exception is checked.
        Assert.Null(Record.Exception(() => Utility.CheckInternet()));
    }

    [Fact]
    public void PstNow_is_utc_minus_eight_hours()
    {
        var before = DateTime.UtcNow.AddHours(-8);
        var pst = Utility.PstNow;
        var after = DateTime.UtcNow.AddHours(-8);
        Assert.InRange(pst, before, after);
    }
}
