/*
 * Checks the number, bool and date parsers of Util, which come in two families. The Parse methods
 * return the value or a default (0 or false) and do not report failure; the TryParse methods
 * report success and put the value in an out argument. The families also differ in the number
 * styles they accept: parentheses and currency signs, for example, work only with TryParse. Both
 * must read text in the invariant format whatever the current culture is, which the last test
 * checks.
 */
namespace Bistro.Tests.Shell;

public class UtilParseTests
{
    /// <summary>
    /// Spaces around the number and a leading sign are fine; separators, decimals and exponents are
    /// not. One above int.MaxValue gives 0 and does not wrap to a negative number.
    /// </summary>
    [Theory]
    [InlineData("42", 42)]
    [InlineData("  -7 ", -7)]
    [InlineData("+3", 3)]
    [InlineData("12,5", 0)]
    [InlineData("12.0", 0)]
    [InlineData("1e3", 0)]
    [InlineData("abc", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("2147483648", 0)]
    [InlineData("2147483647", int.MaxValue)]
    public void ParseInt_answers_zero_for_anything_but_an_integer(string? text, int expected)
    {
        Assert.Equal(expected, Util.ParseInt(text));
    }

    [Theory]
    [InlineData("9223372036854775807", long.MaxValue)]
    [InlineData(" -12 ", -12L)]
    [InlineData("9223372036854775808", 0L)]
    [InlineData("1.5", 0L)]
    public void ParseLong_cases(string text, long expected) => Assert.Equal(expected, Util.ParseLong(text));

    [Theory]
    [InlineData("-32768", (short)-32768)]
    [InlineData("32768", (short)0)]
    public void ParseShort_cases(string text, short expected) => Assert.Equal(expected, Util.ParseShort(text));

    /// <summary>
    /// "-1" gives 0 and does not wrap around to the largest uint.
    /// </summary>
    [Theory]
    [InlineData("4294967295", uint.MaxValue)]
    [InlineData("-1", 0u)]
    public void ParseUInt_cases(string text, uint expected) => Assert.Equal(expected, Util.ParseUInt(text));

    [Theory]
    [InlineData("255", (byte)255)]
    [InlineData("256", (byte)0)]
    public void ParseByte_cases(string text, byte expected) => Assert.Equal(expected, Util.ParseByte(text));

    /// <summary>
    /// A comma is the invariant group separator and is skipped wherever it stands among the integer
    /// digits, so "1,5" reads as 15, not 1.5. Parentheses are not accepted here and give 0.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5)]
    [InlineData(" -2.25 ", -2.25)]
    [InlineData("1,234.5", 1234.5)]
    [InlineData("1.5e2", 150.0)]
    [InlineData("1,5", 15.0)]
    [InlineData("(1.5)", 0.0)]
    [InlineData("1e999", 0.0)]
    [InlineData("abc", 0.0)]
    [InlineData(null, 0.0)]
    public void ParseDouble_uses_the_float_styles(string? text, double expected)
    {
        Assert.Equal(expected, Util.ParseDouble(text));
    }

    /// <summary>
    /// "1e39" is above the float maximum of about 3.4e38. Modern .NET parses such text to infinity
    /// without an error, so the 0 needs a check of its own.
    /// </summary>
    [Theory]
    [InlineData("0.25", 0.25f)]
    [InlineData("3e1", 30f)]
    [InlineData("1e39", 0f)]
    [InlineData("", 0f)]
    public void ParseFloat_cases(string text, float expected) => Assert.Equal(expected, Util.ParseFloat(text));

    /// <summary>
    /// Only a number that is too large becomes 0; infinity written as a word is kept, so testing
    /// the result for infinity alone cannot tell the two cases apart.
    /// </summary>
    [Fact]
    public void ParseFloat_keeps_a_written_infinity()
    {
        Assert.Equal(float.PositiveInfinity, Util.ParseFloat("Infinity"));
        Assert.Equal(double.NegativeInfinity, Util.ParseDouble("-Infinity"));
    }

    [Theory]
    [InlineData("1,234.50", "1234.50")]
    [InlineData("5-", "-5")]
    [InlineData(" -0.1 ", "-0.1")]
    [InlineData("1e3", "0")]
    [InlineData("x", "0")]
    public void ParseDecimal_allows_separators_and_trailing_sign_but_no_exponent(string text, string expected)
    {
        // The expected value is passed as text because an attribute argument cannot be a decimal.
        Assert.Equal(decimal.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), Util.ParseDecimal(text));
    }

    /// <summary>
    /// Case and surrounding spaces do not matter, but only the two words count: "1" and "yes" are
    /// false like any unreadable text.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData(" TRUE ", true)]
    [InlineData("False", false)]
    [InlineData("yes", false)]
    [InlineData("1", false)]
    [InlineData(null, false)]
    public void ParseBool_reads_the_two_words(string? text, bool expected)
    {
        Assert.Equal(expected, Util.ParseBool(text));
    }

    /// <summary>
    /// Parentheses and a trailing minus both mean a negative number, and ¤ is the invariant
    /// currency sign. A decimal point or exponent is allowed as long as the value is whole: "1.2e1"
    /// is 12, but "12.5" fails. A failure leaves 0 in the out argument.
    /// </summary>
    [Theory]
    [InlineData("12", true, 12)]
    [InlineData("12.0", true, 12)]
    [InlineData("12.5", false, 0)]
    [InlineData("(12)", true, -12)]
    [InlineData("12-", true, -12)]
    [InlineData(" 1,200 ", true, 1200)]
    [InlineData("1.2e1", true, 12)]
    [InlineData("¤7", true, 7)]
    [InlineData("2147483648", false, 0)]
    [InlineData("abc", false, 0)]
    [InlineData(null, false, 0)]
    public void TryParseInt_accepts_every_style_but_no_fraction(string? text, bool ok, int expected)
    {
        Assert.Equal(ok, Util.TryParseInt(text, out int value));
        Assert.Equal(expected, value);
    }

    [Theory]
    [InlineData("9223372036854775807.00", true, long.MaxValue)]
    [InlineData("3.5", false, 0L)]
    [InlineData("(40)", true, -40L)]
    public void TryParseFloat_into_a_long_parses_a_whole_number(string text, bool ok, long expected)
    {
        // The type of the out argument selects this overload, which reads integers despite its
        // name. long.MaxValue has to come back exactly; going through a double would round it up
        // to 2^63.
        Assert.Equal(ok, Util.TryParseFloat(text, out long value));
        Assert.Equal(expected, value);
    }

    [Fact]
    public void TryParse_of_the_small_integer_types_checks_their_range()
    {
        Assert.True(Util.TryParseShort("-32768.0", out short s)); Assert.Equal(short.MinValue, s);
        Assert.False(Util.TryParseShort("40000", out _));
        // Parentheses negate the value, which does no harm to zero, so "(0)" fits an unsigned type
        // while "-1" does not.
        Assert.True(Util.TryParseUint("(0)", out uint u)); Assert.Equal(0u, u);
        Assert.False(Util.TryParseUint("-1", out _));
        // 2.55e2 is 255, the largest byte: the exponent is applied before the range is checked.
        Assert.True(Util.TryParseByte("2.55e2", out byte b)); Assert.Equal((byte)255, b);
        Assert.False(Util.TryParseByte("256", out _));
    }

    /// <summary>
    /// "(1.5)" is -1.5 here but 0 in ParseDouble. The overflow in "1e999" is reported as a failure
    /// with 0, so the caller can tell it from a real zero.
    /// </summary>
    [Theory]
    [InlineData("(1.5)", true, -1.5)]
    [InlineData("1,000.25", true, 1000.25)]
    [InlineData("2.5e-1", true, 0.25)]
    [InlineData("¤ 3", true, 3.0)]
    [InlineData("1e999", false, 0.0)]
    [InlineData("1;5", false, 0.0)]
    public void TryParseDouble_accepts_every_style(string text, bool ok, double expected)
    {
        Assert.Equal(ok, Util.TryParseDouble(text, out double value));
        Assert.Equal(expected, value);
    }

    [Fact]
    public void TryParseFloat_and_TryParseDecimal_accept_every_style()
    {
        Assert.True(Util.TryParseFloat("(2.5)", out float f)); Assert.Equal(-2.5f, f);
        Assert.False(Util.TryParseFloat("1e39", out float overflow)); Assert.Equal(0f, overflow);
        // The exponent is accepted here, while ParseDecimal answers 0 for such text.
        Assert.True(Util.TryParseDecimal("1.5e2", out decimal d)); Assert.Equal(150m, d);
        Assert.False(Util.TryParseDecimal("x", out _));
    }

    [Theory]
    [InlineData("True", true, true)]
    [InlineData(" false ", true, false)]
    [InlineData("no", false, false)]
    public void TryParseBool_reports_success(string text, bool ok, bool expected)
    {
        Assert.Equal(ok, Util.TryParseBool(text, out bool value));
        Assert.Equal(expected, value);
    }

    [Fact]
    public void TryParseDateTime_reads_the_invariant_pattern()
    {
        // The invariant pattern puts the month first, so 03/05 is the 5th of March.
        Assert.True(Util.TryParseDateTime("03/05/2024 14:07:09", out var t));
        Assert.Equal(new DateTime(2024, 3, 5, 14, 7, 9), t);
        Assert.False(Util.TryParseDateTime("not a date", out _));
    }

    /// <summary>
    /// German swaps the roles of point and comma, so a parser that used the current culture would
    /// read "1.5" as 15. Arabic (Saudi Arabia) brings its own minus sign and a different calendar,
    /// which the negative numbers and the date exercise.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    public void Parsers_ignore_the_current_culture(string culture)
    {
        using var scope = new CultureScope(culture);
        Assert.Equal(1.5, Util.ParseDouble("1.5"));
        Assert.Equal(1234.5f, Util.ParseFloat("1,234.5"));
        Assert.Equal(-12, Util.ParseInt("-12"));
        Assert.Equal(0, Util.ParseInt("12,5"));
        Assert.Equal(-3.25m, Util.ParseDecimal("-3.25"));
        Assert.True(Util.TryParseInt("-12.0", out int i)); Assert.Equal(-12, i);
        Assert.True(Util.TryParseDouble("2.5", out double d)); Assert.Equal(2.5, d);
        Assert.True(Util.TryParseDateTime("03/05/2024 14:07:09", out var t));
        Assert.Equal(new DateTime(2024, 3, 5, 14, 7, 9), t);
    }
}
