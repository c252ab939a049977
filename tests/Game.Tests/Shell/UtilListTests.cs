/*
 * Checks two list helpers of Util: removing duplicates into a list the caller supplies, and
 * turning texts into integers. Unlike Util.ParseInt, which answers 0 for bad text,
 * StringToIntArray throws, so one bad entry fails the whole call.
 */
namespace Bistro.Tests.Shell;

public class UtilListTests
{
    [Theory]
    [InlineData(new int[0], new int[0])]
    [InlineData(new[] { 1, 2, 3 }, new[] { 1, 2, 3 })]
    [InlineData(new[] { 3, 1, 3, 2, 1 }, new[] { 3, 1, 2 })]
    [InlineData(new[] { 5, 5, 5 }, new[] { 5 })]
    public void RemoveDuplicates_keeps_first_occurrences_in_order(int[] input, int[] expected)
    {
        // The old content must be gone afterwards, so the helper replaces what is in the result
        // list and does not append to it.
        var result = new List<int> { 99 };
        Util.RemoveDuplicates(input, result);
        Assert.Equal(expected, result);
    }

    [Theory]
    [InlineData(new[] { "1", " -5 ", "+7", "2147483647" }, new[] { 1, -5, 7, int.MaxValue })]
    [InlineData(new string[0], new int[0])]
    public void StringToIntArray_parses_each_text(string[] texts, int[] expected)
    {
        Assert.Equal(expected, Util.StringToIntArray(texts));
    }

    [Fact]
    public void StringToIntArray_of_no_array_is_empty()
    {
        Assert.Empty(Util.StringToIntArray(null));
    }

    /// <summary>
    /// The good "1" in front does not help. Fractions and thousands separators are refused as well
    /// as words.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("1.5")]
    [InlineData("1,000")]
    [InlineData("")]
    public void StringToIntArray_throws_for_a_text_that_is_no_integer(string text)
    {
        Assert.Throws<FormatException>(() => Util.StringToIntArray(["1", text]));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("ar-SA")] // its minus sign is not a plain "-"
    public void StringToIntArray_reads_the_same_under_any_culture(string culture)
    {
        using var scope = new CultureScope(culture);
        Assert.Equal([-12, 3], Util.StringToIntArray(["-12", "3"]));
        // In German "1.000" is a way to write one thousand; it must still be refused.
        Assert.Throws<FormatException>(() => Util.StringToIntArray(["1.000"]));
    }
}
