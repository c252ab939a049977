/*
 * Checks the graphics layer as it behaves under a headless host, with no window: textures from
 * bytes, text measuring, and clip and target nesting, along with rectangle intersection. Bad image
 * bytes give a null texture, whereas pixel arrays of the wrong size and unbalanced renderer calls
 * throw. Tests that touch textures, text or the renderer create the host first.
 */
namespace Bistro.Tests.Engine.Rendering;

public class HeadlessGraphicsTests
{
    [Fact]
    public void A_png_texture_takes_the_size_from_its_header()
    {
        using var host = new HeadlessHost();
        var texture = Texture.FromPng(PngHeaders.Of(64, 32), "icon")!;
        Assert.Equal((64, 32, "icon"), (texture.width, texture.height, texture.name));
    }

    /// <summary>
    /// Covers no bytes, a zero width, a zero height, a width one past the largest signed int, a
    /// header cut off before its height, and another format. The last is longer than a PNG header,
    /// so it has to fail on its signature and not on its length.
    /// </summary>
    public static TheoryData<byte[]> NotPng => new()
    {
        Array.Empty<byte>(),
        PngHeaders.Of(0, 10),
        PngHeaders.Of(10, 0),
        PngHeaders.Of(0x8000_0000, 1),
        PngHeaders.Of(10, 10)[..20],
        "GIF89a plus some more bytes to be long"u8.ToArray(),
    };

    [Theory, MemberData(nameof(NotPng))]
    public void Bytes_that_are_not_a_png_give_no_texture(byte[] bytes)
    {
        using var host = new HeadlessHost();
        Assert.Null(Texture.FromPng(bytes));
    }

    /// <summary>
    /// At four bytes a pixel, 2 by 2 needs 16, so 15 and 17 each miss by one. For 0 by 2 an empty
    /// array would fit the product, which means the dimensions need a check of their own.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 15)]
    [InlineData(2, 2, 17)]
    [InlineData(0, 2, 0)]
    [InlineData(2, -1, 0)]
    public void Pixels_must_fill_the_texture_exactly(int width, int height, int bytes)
    {
        using var host = new HeadlessHost();
        Assert.ThrowsAny<ArgumentException>(() => Texture.FromPixels(width, height, new byte[bytes]));
    }

    [Theory]
    [InlineData("", 10, 0, 12)]
    [InlineData("abc", 10, 15, 12)]
    [InlineData("ab\nabcd\n", 20, 40, 72)]
    public void Headless_text_measures_with_fixed_metrics(string text, float size, float width, float height)
    {
        using var host = new HeadlessHost();
        Assert.Equal(new Vector2(width, height), Graphics.MeasureText(text, size));
    }

    [Fact]
    public void Unbalanced_clips_and_targets_are_errors()
    {
        using var host = new HeadlessHost();
        var renderer = host.Renderer;
        renderer.BeginFrame();
        Assert.Throws<InvalidOperationException>(renderer.PopClip);
        Assert.Throws<InvalidOperationException>(renderer.EndRenderTarget);

        var target = RenderTarget.Create(32, 16);
        renderer.BeginRenderTarget(target);
        // While a target is bound, the renderer reports the target's size; ending it brings back
        // the 540 by 960 screen.
        Assert.Equal((32, 16), (renderer.width, renderer.height));
        renderer.EndRenderTarget();
        Assert.Equal((540, 960), (renderer.width, renderer.height));
    }

    /// <summary>
    /// Rectangles that do not meet give a size of zero and not a negative one, placed at the larger
    /// of the left and top edges: (20, 20) in the second case.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 10, 5, 5, 10, 10, 5, 5, 5, 5)]
    [InlineData(0, 0, 10, 10, 20, 20, 5, 5, 20, 20, 0, 0)]
    [InlineData(-5, -5, 10, 10, 0, 0, 10, 10, 0, 0, 5, 5)]
    public void Rectangles_intersect_to_their_common_part(float ax, float ay, float aw, float ah, float bx, float by, float bw, float bh,
        float x, float y, float w, float h)
    {
        Assert.Equal(new Rect(x, y, w, h), new Rect(ax, ay, aw, ah).Intersect(new Rect(bx, by, bw, bh)));
    }
}
