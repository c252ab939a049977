/*
 * Compares each listed text and fill pair with the contrast it requires, and checks the ratio
 * itself on known colours.
 */
namespace Bistro.Tests.Art;

/// <summary>Every text colour of the kit against what it is read on.</summary>
public class TextContrastTests
{
    [Fact]
    public void EveryTextOfTheKitMeetsItsContrast()
    {
        // Gathers all the failing pairs first, so one run reports each of them.
        var faint = KitTextFills.All.Where(p => p.Contrast < p.RequiredContrast)
            .Select(p => $"{p.name}: {p.Contrast:F2} < {p.RequiredContrast}").ToList();
        Assert.True(faint.Count == 0, string.Join("\n", faint));
    }

    [Theory]
    [InlineData(0xFFFFFF, 0x000000, 21.0)]
    [InlineData(0x777777, 0xFFFFFF, 4.48)]
    [InlineData(0xFFFBF2, 0xFFFBF2, 1.0)]
    public void TheContrastRatioIsTheStandardOne(uint a, uint b, double ratio)
    {
        // Compared to two decimals; white on black gives (1 + 0.05) / (0 + 0.05) = 21.
        Assert.Equal(ratio, new TextOnFill("sample", Palette.Hex(a), Palette.Hex(b)).Contrast, 2);
    }
}
