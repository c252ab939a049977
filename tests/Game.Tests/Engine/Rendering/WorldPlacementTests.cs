/*
 * Checks placement by taking the transform of a recorded draw command and mapping points of the
 * quad or text block through it to screen pixels. SpriteAt or the test sets up a camera and one
 * object, a tick draws it, and Corner and AssertNear compare the result. Screen y grows upwards,
 * and the world origin falls at (270, 480), the middle of the screen.
 */
namespace Bistro.Tests.Engine.Rendering;

/// <summary>Where sprites and world text land on the 540x960 screen through a size-5 camera (96 pixels a unit).</summary>
public class WorldPlacementTests
{
    /// <summary>
    /// For a sprite, x and y run from 0 to 1 across the quad; for text they are font pixels from
    /// the block's top-left corner.
    /// </summary>
    static Vector2 Corner(DrawCommand c, float x, float y) => Vector2.Transform(new Vector2(x, y), c.Transform);

    /// <summary>
    /// Two decimals leave room for float rounding in the chained transforms.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }

    /// <summary>
    /// Fails unless the frame holds exactly one command of the kind, so a test using it must set up
    /// a single sprite or a single line of text.
    /// </summary>
    static DrawCommand DrawOne(HeadlessHost host, DrawKind kind)
    {
        host.Tick();
        return Assert.Single(host.Renderer.Commands, c => c.Kind == kind);
    }

    /// <summary>
    /// Also creates the camera, so a test calls this once and adds none of its own.
    /// </summary>
    static SpriteRenderer SpriteAt(Vector3 position, Vector2 pivot)
    {
        new GameObject("cam").AddComponent<Camera>();
        // The buffer needs four bytes for each pixel.
        var texture = Texture.FromPixels(100, 50, new byte[100 * 50 * 4], "t");
        var r = new GameObject("s").AddComponent<SpriteRenderer>();
        r.transform.position = position;
        r.sprite = new Sprite(texture, new Rect(0, 0, 100, 50), pivot);
        return r;
    }

    // A 100x50 pixel sprite at 100 pixels a unit is 1 x 0.5 units: 96 x 48 screen pixels.
    [Theory]
    [InlineData(0, 0, 0.5f, 0.5f, false, false, 222, 456, 318, 504)]
    [InlineData(1, 2, 0.5f, 0.5f, false, false, 318, 648, 414, 696)]
    [InlineData(0, 0, 0, 0, false, false, 270, 480, 366, 528)]
    [InlineData(0, 0, 0.5f, 0.5f, true, false, 318, 456, 222, 504)]
    [InlineData(0, 0, 0.5f, 0.5f, false, true, 222, 504, 318, 456)]
    [InlineData(0, 0, 0, 0, true, true, 270, 480, 174, 432)]
    public void A_sprite_quad_covers_its_world_rectangle(float x, float y, float px, float py, bool flipX, bool flipY,
        float x0, float y0, float x1, float y1)
    {
        using var host = new HeadlessHost();
        var r = SpriteAt(new Vector3(x, y, 0), new Vector2(px, py));
        // Flips mirror the quad about its pivot, not its centre. With the pivot at (0, 0) and both
        // flips, the far corner goes from (366, 528) to (270 - 96, 480 - 48) = (174, 432).
        r.flipX = flipX;
        r.flipY = flipY;

        var c = DrawOne(host, DrawKind.Texture);

        // Opposite corners are enough to show position, size and mirroring: a flipped axis has its
        // first value above its second. For position (1, 2) the centre is (270 + 96, 480 + 192),
        // so x runs from 318 to 414.
        AssertNear(new Vector2(x0, y0), Corner(c, 0, 0));
        AssertNear(new Vector2(x1, y1), Corner(c, 1, 1));
        // The source rectangle stays the same under a flip, as the mirroring is in the transform
        // alone.
        Assert.Equal(new Rect(0, 0, 100, 50), c.Source);
    }

    [Fact]
    public void A_sprite_follows_its_parents_rotation_and_scale()
    {
        using var host = new HeadlessHost();
        var r = SpriteAt(Vector3.Zero, new Vector2(0, 0));
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(1, 0, 0);
        parent.transform.localEulerAngles = new Vector3(0, 0, 90);
        parent.transform.localScale = new Vector3(2, 2, 1);
        // Passing false keeps the local position of zero, so the sprite's pivot moves to the
        // parent at x = 1, which is pixel 270 + 96 = 366.
        r.transform.SetParent(parent.transform, false);

        var c = DrawOne(host, DrawKind.Texture);

        // The quad's right edge now points up and is 2 units (192 pixels) long.
        AssertNear(new Vector2(366, 480), Corner(c, 0, 0));
        AssertNear(new Vector2(366, 672), Corner(c, 1, 0));
        // The sprite's height of 0.5 units doubles to 1 and turns to point left, so this corner is
        // 366 - 96 = 270.
        AssertNear(new Vector2(270, 480), Corner(c, 0, 1));
    }

    // Headless text is 0.5 x size wide a character and 1.2 x size a line; 0.5 units is 48 pixels.
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 270, 480)]
    [InlineData(TextAnchor.MiddleCenter, 198, 508.8f)]
    [InlineData(TextAnchor.LowerRight, 126, 537.6f)]
    [InlineData(TextAnchor.MiddleLeft, 270, 508.8f)]
    public void World_text_puts_its_anchor_at_its_position(TextAnchor anchor, float left, float top)
    {
        using var host = new HeadlessHost();
        new GameObject("cam").AddComponent<Camera>();
        var text = new GameObject("label").AddComponent<WorldText>();
        text.text = "Bistro";
        // "Bistro" is 6 x 24 = 144 pixels wide and 57.6 high. MiddleCenter puts the top-left
        // corner at (270 - 72, 480 + 28.8), and LowerRight at (270 - 144, 480 + 57.6).
        text.anchor = anchor;

        var c = DrawOne(host, DrawKind.Text);

        Assert.Equal("Bistro", c.Text);
        Assert.Equal(48, c.Size, 3);
        // The text's own space has its origin at the block's top-left corner, in font pixels.
        AssertNear(new Vector2(left, top), Corner(c, 0, 0));
        // Ten font pixels cover ten screen pixels, so the scale is already in the font size and
        // must not be applied again by the transform.
        AssertNear(new Vector2(left + 10, top), Corner(c, 10, 0));
    }

    [Fact]
    public void Each_line_of_centred_world_text_is_centred_on_its_own()
    {
        using var host = new HeadlessHost();
        new GameObject("cam").AddComponent<Camera>();
        var text = new GameObject("label").AddComponent<WorldText>();
        text.text = "ab\nabcd";
        text.anchor = TextAnchor.UpperCenter;

        host.Tick();
        // Each line of the text becomes a command of its own, which is what allows a separate left
        // edge.
        var lines = host.Renderer.Commands.Where(c => c.Kind == DrawKind.Text).ToList();

        Assert.Equal(["ab", "abcd"], lines.Select(l => l.Text));
        // "ab" is 48 pixels wide and starts 24 left of the centre; "abcd" is 96 wide and starts 48
        // left, one line height of 57.6 lower.
        AssertNear(new Vector2(270 - 24, 480), Corner(lines[0], 0, 0));
        AssertNear(new Vector2(270 - 48, 480 - 57.6f), Corner(lines[1], 0, 0));
    }
}
