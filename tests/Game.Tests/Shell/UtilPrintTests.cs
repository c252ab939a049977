/*
 * Checks that Util prints values the same way on every device language, that its parsers read them
 * back, and that FormatUI alone follows the current culture. Each test sets the culture through a
 * scope that is disposed at its end.
 */
namespace Bistro.Tests.Shell;

public class UtilPrintTests
{
    [Fact]
    public void ToString_prints_in_the_invariant_culture_whatever_the_device_language()
    {
        // German writes a decimal comma, so a print that used the current culture would give 1,5
        // here.
        using var scope = new CultureScope("de-DE");
        Assert.Equal("1.5", Util.ToString(1.5m));
        Assert.Equal("-2.25", Util.ToString(-2.25));
        // Widening the float to double before printing would show the extra digits of
        // 0.10000000149.
        Assert.Equal("0.1", Util.ToString(0.1f));
        Assert.Equal("1234567", Util.ToString(1234567L));
        Assert.Equal("-32768", Util.ToString(short.MinValue));
        Assert.Equal("-42", Util.ToString(-42));
        Assert.Equal("4294967295", Util.ToString(uint.MaxValue));
        Assert.Equal("255", Util.ToString((byte)255));
        Assert.Equal("True", Util.ToString(true));
        Assert.Equal("False", Util.ToString(false));
        Assert.Equal("x", Util.ToString('x'));
        Assert.Equal("03/05/2024 14:07:09", Util.ToString(new DateTime(2024, 3, 5, 14, 7, 9)));
        Assert.Equal("2024-03-05 14h", Util.ToString(new DateTime(2024, 3, 5, 14, 7, 9), "yyyy-MM-dd HH'h'"));
    }

    [Fact]
    public void Printed_numbers_read_back_equal()
    {
        using var scope = new CultureScope("de-DE");
        Assert.Equal(0.1f, Util.ParseFloat(Util.ToString(0.1f)));
        Assert.Equal(-2.25, Util.ParseDouble(Util.ToString(-2.25)));
        // The smallest int has no positive counterpart, so its sign and digits must be read
        // together.
        Assert.Equal(int.MinValue, Util.ParseInt(Util.ToString(int.MinValue)));
    }

    [Fact]
    public void FormatUI_formats_in_the_current_culture()
    {
        using (new CultureScope("de-DE"))
            Assert.Equal("Level 3: 1,50", Util.FormatUI("Level {0}: {1:0.00}", 3, 1.5));
        using (new CultureScope("en-US"))
            Assert.Equal("Level 3: 1.50", Util.FormatUI("Level {0}: {1:0.00}", 3, 1.5));
    }
}
