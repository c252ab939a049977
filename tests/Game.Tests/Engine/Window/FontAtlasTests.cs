using Bistro.Engine.Raylib;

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
        var ttf = font == null ? new byte[4096] : File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", font));
        var atlas = await Task.Run(() => FontAtlas.Rasterize(ttf));
        Assert.Equal(readable, atlas != null);
    }
}
