/*
 * Checks that FontAtlas rasterises the shipped fonts away from the main thread, and that
 * FontGlyphs covers each character the built-in texts can show. The first test works on font
 * bytes, the second only on the list of code points.
 */
using Bistro.Engine.Raylib;
using Bistro.Tests.Data.Configs;

namespace Bistro.Tests.Engine.Window;

/// <summary>The window's fonts are rasterised on a worker before the window exists; that part must need no window.</summary>
public class FontAtlasTests
{
    [Theory]
    [InlineData("fonts/DejaVuSans.ttf", true)]
    [InlineData("fonts/DejaVuSans-Bold.ttf", true)]
    [InlineData(null, false)]
    public async Task TheShippedFacesRasteriseWithoutAWindowAndOtherDataIsRefused(string? font, bool readable)
    {
        // Null stands for 4096 zero bytes, which are no font; Rasterize has to answer null for
        // them and not throw.
        var ttf = font == null ? new byte[4096] : File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", font));
        var atlas = await Task.Run(() => FontAtlas.Rasterize(ttf));
        Assert.Equal(readable, atlas != null);
    }

    [Fact]
    public void EveryCharacterOfTheTextsInEveryLanguageAndOfTheInfinitySignIsInTheAtlas()
    {
        var table = BuiltInTexts.Text(eGameConfigurations.LANGUAGES_CONFIG);
        using var json = System.Text.Json.JsonDocument.Parse(table);
        var texts = json.RootElement.GetProperty("languages").EnumerateArray()
            .SelectMany(l => l.GetProperty("keys").EnumerateArray()).Select(k => k.GetProperty("text_val").GetString()!);

        // Runes keep a character beyond U+FFFF whole, where chars would split it in two. Control
        // characters such as line breaks are skipped, as they have no glyph. The rest is listed as
        // U+XXXX, so a failure names what is lacking.
        var missing = texts.Append("\u221E").SelectMany(t => t.EnumerateRunes()).Select(r => r.Value)
            .Where(c => c >= 0x20 && !FontGlyphs.Codepoints.Contains(c)).Distinct().Select(c => $"U+{c:X4}").ToList();

        Assert.Empty(missing);
    }
}
