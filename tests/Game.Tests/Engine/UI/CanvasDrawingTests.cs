/*
 * Checks what a canvas sends to the renderer: draw order, clipping, fading, text layout and the
 * geometry of images. A test builds a small UI on a fresh HeadlessHost, then Drawn runs one frame
 * and returns the recorded draw commands to compare with worked-out positions. The y axis points
 * up, so the top of a text line is its larger y. On canvases from NewCanvas one unit is one pixel.
 */
using static Bistro.Tests.Engine.UI.UIFixture;

namespace Bistro.Tests.Engine.UI;

public class CanvasDrawingTests
{
    /// <summary>
    /// Hides a small number in the red channel, so that a draw command can be traced back to its
    /// box. The reader multiplies by 10 and rounds, since a bare cast to int would cut 2.9999 down
    /// to 2.
    /// </summary>
    static Color Shade(int i) => new(i / 10f, 0, 0);

    /// <summary>
    /// Runs a frame first, so changes made just before the call are included. Without a kind it
    /// returns everything but the Clear commands, which lets a test check the full sequence. The
    /// result is a list of its own, filled at once.
    /// </summary>
    static List<DrawCommand> Drawn(HeadlessHost host, DrawKind? kind = null)
    {
        host.Tick();
        return host.Renderer.Commands.Where(c => kind == null ? c.Kind != DrawKind.Clear : c.Kind == kind).ToList();
    }

    /// <summary>
    /// The command's transform maps the unit square onto the quad, so two opposite corners give the
    /// rectangle as long as nothing is rotated. Min and max keep the size positive if an axis is
    /// flipped.
    /// </summary>
    static Rect QuadRect(DrawCommand c)
    {
        var a = Vector2.Transform(Vector2.Zero, c.Transform);
        var b = Vector2.Transform(Vector2.One, c.Transform);
        return Rect.MinMaxRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_and_each_depth_first_with_later_siblings_on_top()
    {
        using var host = new HeadlessHost();
        // The upper canvas is made first on purpose: if creation order decided, 4 would come
        // first. Within the lower canvas, 2 is a child of 1 and so comes before the later sibling
        // 3.
        var upper = NewCanvas("Upper", sortingOrder: 1);
        Box(upper.transform, 0, 0, 10, 10).color = Shade(4);
        var lower = NewCanvas("Lower").transform;
        var first = Box(lower, 0, 0, 10, 10);
        first.color = Shade(1);
        Box(first.transform, 0, 0, 10, 10).color = Shade(2);
        Box(lower, 0, 0, 10, 10).color = Shade(3);

        Assert.Equal([1, 2, 3, 4], Drawn(host, DrawKind.Texture).Select(c => (int)MathF.Round(c.Color.r * 10)));
    }

    [Fact]
    public void A_mask_clips_its_children_and_skips_those_outside()
    {
        using var host = new HeadlessHost();
        var mask = Box(NewCanvas().transform, 100, 100, 200, 200);
        // With its own graphic hidden, the mask adds only the clip commands, so the single Texture
        // command must be Inside. Outside starts at x = 400 on the screen, beyond the mask's right
        // edge at 300, and is left out altogether.
        mask.Add<Mask>().showMaskGraphic = false;
        Box(mask.transform, 50, 50, 50, 50, "Inside");
        Box(mask.transform, 300, 0, 50, 50, "Outside");

        var drawn = Drawn(host);

        Assert.Equal([DrawKind.PushClip, DrawKind.Texture, DrawKind.PopClip], drawn.Select(c => c.Kind));
        AssertRect(new Rect(100, 100, 200, 200), drawn[0].Rect);
        AssertRect(new Rect(150, 150, 50, 50), QuadRect(drawn[1]));
    }

    /// <summary>
    /// Group and image alpha multiply: 0.5 * 0.5 = 0.25. A drawnAlpha of -1 marks the case where no
    /// command at all is expected, rather than one with zero alpha.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(0f, 1f, -1f)]
    public void Canvas_groups_fade_what_is_below_them(float groupAlpha, float imageAlpha, float drawnAlpha)
    {
        using var host = new HeadlessHost();
        var canvas = NewCanvas();
        canvas.Add<CanvasGroup>().alpha = groupAlpha;
        Box(canvas.transform, 0, 0, 10, 10).color = Color.white.WithAlpha(imageAlpha);

        var drawn = Drawn(host, DrawKind.Texture);

        if (drawnAlpha < 0) Assert.Empty(drawn);
        else Assert.Equal(drawnAlpha, Assert.Single(drawn).Color.a, 3);
    }

    [Fact]
    public void A_group_that_ignores_its_parents_shows_inside_a_faded_out_one()
    {
        using var host = new HeadlessHost();
        var canvas = NewCanvas();
        canvas.Add<CanvasGroup>().alpha = 0;
        var hidden = Box(canvas.transform, 0, 0, 100, 100, "Hidden");
        var kept = Box(hidden.transform, 10, 10, 20, 20, "Kept");
        var group = kept.gameObject.AddComponent<CanvasGroup>();
        // Kept takes 0.8 instead of 0 * 0.8. Hidden stays undrawn, yet drawing must still go down
        // through it to reach Kept, so skipping whole faded subtrees would break this.
        group.ignoreParentGroups = true;
        group.alpha = 0.8f;

        var drawn = Drawn(host, DrawKind.Texture);

        Assert.Equal(0.8f, Assert.Single(drawn).Color.a, 3);
    }

    /// <summary>
    /// Makes its own canvas, so a host must exist already. The box has its lower left corner at the
    /// origin, which puts the top of the first upper-left line at y = h.
    /// </summary>
    static Text TextBox(string content, float w, float h, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        var text = Bistro.Engine.Gui.UI.Create<Text>("Text", NewCanvas().transform);
        text.rectTransform.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(w, h), Vector2.Zero);
        text.fontSize = 20;
        text.alignment = alignment;
        text.text = content;
        return text;
    }

    static Vector2 TopLeft(DrawCommand c) => Vector2.Transform(Vector2.Zero, c.Transform);

    // Headless characters at size 20 are 10 wide; a line is 24 high. "aaaa bbbb cccc" (140) fits in 150.
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 100, 0, 76)]
    [InlineData(TextAnchor.MiddleCenter, 5, 74, 55, 50)]
    [InlineData(TextAnchor.LowerRight, 10, 48, 110, 24)]
    public void Text_wraps_at_the_width_and_aligns_each_line(TextAnchor alignment, float x1, float top1, float x2, float top2)
    {
        // The lines are 140 and 40 wide in a box of 150, leaving 10 and 110 spare: centred they
        // start at 5 and 55, right-aligned at 10 and 110. Together they are 48 high, leaving 52
        // spare, so the middle case puts the first top at 100 - 26 = 74.
        using var host = new HeadlessHost();
        TextBox("aaaa bbbb cccc dddd", 150, 100, alignment);

        var lines = Drawn(host, DrawKind.Text);

        Assert.Equal(["aaaa bbbb cccc", "dddd"], lines.Select(l => l.Text));
        Assert.Equal(new Vector2(x1, top1), TopLeft(lines[0]));
        Assert.Equal(new Vector2(x2, top2), TopLeft(lines[1]));
    }

    /// <summary>
    /// A width of 50 holds five characters, so the ten-letter word is cut in half. The empty line
    /// between "ab" and "cd" yields no draw command, and spaces at a wrap are not drawn on either
    /// line.
    /// </summary>
    [Theory]
    [InlineData("abcdefghij", 50, new[] { "abcde", "fghij" })]
    [InlineData("ab\n\ncd", 200, new[] { "ab", "cd" })]
    [InlineData("ab  cd", 30, new[] { "ab", "cd" })]
    public void Long_words_break_and_line_breaks_hold(string content, float width, string[] expected)
    {
        using var host = new HeadlessHost();
        TextBox(content, width, 200);

        Assert.Equal(expected, Drawn(host, DrawKind.Text).Select(l => l.Text));
    }

    [Fact]
    public void Rich_text_tags_style_runs_and_escaped_or_unknown_tags_print()
    {
        using var host = new HeadlessHost();
        var text = TextBox("<b>Hi</b> <color=#FF000080>red</color> &lt;b&gt; <foo>" + Text.Escape("<b>x</b> & co"), 1000, 100);
        text.color = Color.white.WithAlpha(0.5f);

        var runs = Drawn(host, DrawKind.Text);

        // Neighbouring text of one style forms one run, so the printed tags, the unknown tag and
        // the escaped part come out together.
        Assert.Equal(["Hi", " ", "red", " <b> <foo><b>x</b> & co"], runs.Select(r => r.Text));
        Assert.Equal(UIFonts.bold, runs[0].Font);
        Assert.NotEqual(UIFonts.bold, runs[1].Font);
        // The tag's alpha, hex 80 or 128 of 255, is multiplied by the text's own 0.5.
        Assert.Equal(new Color(1, 0, 0, 0.5f * 128 / 255f), runs[2].Color);
        // "Hi" and the space are three characters of 10 units.
        Assert.Equal(30, TopLeft(runs[2]).X, 3);
    }

    [Fact]
    public void Smaller_runs_share_the_bottom_of_the_line_with_larger_ones()
    {
        using var host = new HeadlessHost();
        TextBox("<size=40>Big</size>small", 1000, 100);

        var runs = Drawn(host, DrawKind.Text);

        Assert.Equal([40f, 20f], runs.Select(r => r.Size));
        // A line at size 40 is 48 high and spans 100 down to 52. The small run is 24 high and ends
        // at 52 too, so its top is 76. It starts after three characters of 20 units.
        Assert.Equal(new Vector2(0, 100), TopLeft(runs[0]));
        Assert.Equal(new Vector2(60, 76), TopLeft(runs[1]));
    }

    [Fact]
    public void Truncated_text_drops_the_lines_that_do_not_fit()
    {
        using var host = new HeadlessHost();
        var text = TextBox("one\ntwo\nthree", 200, 60);
        // Two lines need 48 of the 60 units; a third would need 72.
        text.verticalOverflow = Text.VerticalWrapMode.Truncate;

        Assert.Equal(["one", "two"], Drawn(host, DrawKind.Text).Select(l => l.Text));
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits()
    {
        using var host = new HeadlessHost();
        var text = TextBox("aaaa", 100, 30);
        text.resizeTextForBestFit = true;

        // Four characters at size s are 2s wide and a line is 1.2s high. The width of 100 would
        // allow 50, but the height of 30 allows 25.
        Assert.Equal(25, Assert.Single(Drawn(host, DrawKind.Text)).Size);
        Assert.Equal(25, text.drawnFontSize);
    }

    /// <summary>
    /// Eight letters at size s are 4s wide, so a width of 100 gives 25. The 26 letters would need a
    /// size below 7.7, which is under the minimum of 10.
    /// </summary>
    [Theory]
    [InlineData("ab abcdefgh", 100, 200, 25)] // the long word sets the size, though the height has room for more
    [InlineData("abcdefgh", 100, 30, 25)]
    [InlineData("abcdefghijklmnopqrstuvwxyz", 100, 200, 10)] // breaks even at the minimum: the minimum
    public void Best_fit_never_splits_a_word_over_lines(string content, float w, float h, float expected)
    {
        using var host = new HeadlessHost();
        var text = TextBox(content, w, h);
        text.resizeTextForBestFit = true;
        // Raised so that the box, not the upper limit, decides the size.
        text.resizeTextMaxSize = 60;

        var lines = Drawn(host, DrawKind.Text);

        Assert.Equal(expected, text.drawnFontSize);
        // At the minimum size words may be split, so the check for whole words applies only above
        // it.
        if (expected > text.resizeTextMinSize) Assert.All(content.Split(' '), word => Assert.Contains(word, lines.Select(l => l.Text!.Trim())));
    }

    /// <summary>
    /// The sprite covers the whole texture and the box sits at the origin, so expected rectangles
    /// can be read straight from the sizes. The pixels are blank because the tests look at geometry
    /// alone.
    /// </summary>
    static Image Picture(float w, float h, int textureWidth = 30, int textureHeight = 30, Vector4 border = default)
    {
        var texture = Texture.FromPixels(textureWidth, textureHeight, new byte[textureWidth * textureHeight * 4], "t");
        var image = Box(NewCanvas().transform, 0, 0, w, h);
        image.sprite = new Sprite(texture, new Rect(0, 0, textureWidth, textureHeight), new Vector2(0.5f)) { border = border };
        return image;
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_its_middle()
    {
        using var host = new HeadlessHost();
        var image = Picture(100, 60, border: new Vector4(10, 10, 10, 10));
        image.type = Image.Type.Sliced;

        var cells = Drawn(host, DrawKind.Texture);

        // Borders of 10 leave a middle of 80 x 40 on the screen, filled from the 10 x 10 centre of
        // the 30 x 30 sprite. The cells run from the lower left corner at index 0 to the upper
        // right at 8.
        Assert.Equal(9, cells.Count);
        AssertRect(new Rect(0, 0, 10, 10), QuadRect(cells[0]));
        Assert.Equal(new Rect(0, 0, 10, 10), cells[0].Source);
        AssertRect(new Rect(10, 10, 80, 40), QuadRect(cells[4]));
        Assert.Equal(new Rect(10, 10, 10, 10), cells[4].Source);
        AssertRect(new Rect(90, 50, 10, 10), QuadRect(cells[8]));
    }

    /// <summary>
    /// Quad and source are cut by the same share, so the picture is not squeezed: a quarter is 25
    /// of 100 units and 7.5 of 30 pixels. Origin 1 keeps the far end, so the horizontal cut starts
    /// at 75 and 22.5.
    /// </summary>
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 0.25f, 0, 0, 25, 100, 0, 0, 7.5f, 30)]
    [InlineData(Image.FillMethod.Horizontal, 1, 0.25f, 75, 0, 25, 100, 22.5f, 0, 7.5f, 30)]
    [InlineData(Image.FillMethod.Vertical, 1, 0.5f, 0, 50, 100, 50, 0, 15, 30, 15)]
    public void A_filled_image_shows_the_filled_part_of_the_sprite(Image.FillMethod method, int origin, float amount,
        float x, float y, float w, float h, float sx, float sy, float sw, float sh)
    {
        using var host = new HeadlessHost();
        var image = Picture(100, 100);
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;

        var quad = Assert.Single(Drawn(host, DrawKind.Texture));

        AssertRect(new Rect(x, y, w, h), QuadRect(quad));
        AssertRect(new Rect(sx, sy, sw, sh), quad.Source);
    }

    /// <summary>
    /// An outline is the centre, the start on the edge, the corners passed, then the end. Origin 2
    /// starts at the top, 0 at the bottom and 3 at the left. An eighth from the bottom ends exactly
    /// on a corner, which must appear once, not as both corner and end.
    /// </summary>
    public static TheoryData<float, int, bool, Vector2[]> RadialCases => new()
    {
        { 0.25f, 2, true, [new(50, 50), new(50, 100), new(100, 100), new(100, 50)] },
        { 0.5f, 2, true, [new(50, 50), new(50, 100), new(100, 100), new(100, 0), new(50, 0)] },
        { 0.125f, 0, false, [new(50, 50), new(50, 0), new(100, 0)] },
        { 0.375f, 3, true, [new(50, 50), new(0, 50), new(0, 100), new(100, 100)] },
    };

    [Theory, MemberData(nameof(RadialCases))]
    public void A_radial_fill_is_a_fan_from_the_centre_round_the_edge(float amount, int origin, bool clockwise, Vector2[] outline)
    {
        using var host = new HeadlessHost();
        var image = Picture(100, 100);
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Radial360;
        image.fillOrigin = origin;
        image.fillClockwise = clockwise;
        image.fillAmount = amount;

        var fan = Assert.Single(Drawn(host, DrawKind.TriangleFan));

        // Comparing the lengths first catches extra points and keeps the loop within both arrays.
        Assert.Equal(outline.Length, fan.Points!.Length);
        for (int i = 0; i < outline.Length; i++)
        {
            Assert.Equal(outline[i].X, fan.Points[i].X, 2);
            Assert.Equal(outline[i].Y, fan.Points[i].Y, 2);
        }
    }

    [Fact]
    public void An_image_can_keep_its_sprites_aspect_or_take_its_native_size()
    {
        using var host = new HeadlessHost();
        var image = Picture(100, 100, textureWidth: 100, textureHeight: 50);
        image.preserveAspect = true;
        // The 2:1 sprite fills the width of 100 and is 50 high, centred with 25 units free below
        // and above. The rectangle itself changes only with SetNativeSize.
        AssertRect(new Rect(0, 25, 100, 50), QuadRect(Assert.Single(Drawn(host, DrawKind.Texture))));

        image.SetNativeSize();
        Assert.Equal(new Vector2(100, 50), image.rectTransform.rect.size);
    }

    [Fact]
    public void A_plain_panel_draws_a_rounded_rectangle_scaled_with_the_canvas()
    {
        using var host = new HeadlessHost();
        var canvas = Bistro.Engine.Gui.UI.CreateCanvas();
        var panel = DefaultControls.CreatePanel(canvas.transform, cornerRadius: 30);
        panel.rectTransform.sizeDelta = new Vector2(400, 200);

        var drawn = Assert.Single(Drawn(host, DrawKind.Rectangle));

        // This canvas scales by 0.5 on the 540 x 960 screen, so the radius of 30 becomes 15 and
        // the panel 200 x 100. Centred on (270, 480), it starts at (170, 430).
        Assert.Equal(15, drawn.Size, 3);
        AssertRect(new Rect(170, 430, 200, 100), drawn.Rect);
    }
}
