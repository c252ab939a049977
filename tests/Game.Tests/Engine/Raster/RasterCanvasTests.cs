/*
 * Checks a software canvas that paints signed distance shapes into pixels, by reading single
 * pixels back. A Fill samples the shape's distance at pixel centres, turns it into coverage and
 * lays the paint over what is already there. Drawing calls return a canvas, so they can be
 * chained; the tests then look at alpha for coverage and at the colour channels for blending.
 * Pixel n has its centre at n + 0.5, which explains many of the expected numbers, and row 0 is the
 * top.
 */
namespace Bistro.Tests.Engine.Raster;

public class RasterCanvasTests
{
    static readonly Color Red = new(1, 0, 0);

    [Fact]
    public void A_filled_circle_covers_its_inside_and_antialiases_its_edge()
    {
        var canvas = new RasterCanvas(40, 40).Fill(Sdf.Circle(new Vector2(20, 20), 9.5f), Red);
        Assert.Equal(1, canvas.GetPixel(20, 20).a, 3);
        Assert.Equal(0, canvas.GetPixel(20, 35).a, 3);
        // The edge runs through the centre of pixel 29 (x 29.5).
        float edge = canvas.GetPixel(29, 20).a;
        Assert.InRange(edge, 0.4f, 0.6f);
        Assert.InRange(canvas.GetPixel(28, 20).a, 0.99f, 1);
        Assert.InRange(canvas.GetPixel(30, 20).a, 0, 0.01f);
        // Partial coverage shows up in alpha alone; the colour read back is not darkened by it.
        Assert.Equal(Red with { a = edge }, canvas.GetPixel(29, 20));
    }

    /// <summary>
    /// Without a feather, coverage is 0.5 minus the distance, held to 0..1: a distance of 0.25
    /// gives 0.25. A feather of 8 widens the ramp to 8 pixels, centred on the edge, so it is full
    /// at -4 and gone at 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f)]
    [InlineData(0f, -1f, 1f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, 0.25f, 0.25f)]
    [InlineData(8f, 0f, 0.5f)]
    [InlineData(8f, 4f, 0f)]
    [InlineData(8f, -4f, 1f)]
    public void Coverage_ramps_over_one_pixel_or_over_the_feather(float feather, float distance, float expected)
    {
        // A constant distance function takes geometry out of the test, so the one pixel shows the
        // ramp directly.
        var canvas = new RasterCanvas(1, 1).Fill(new Sdf(_ => distance, PixelBounds.Everything), Red, feather);
        Assert.Equal(expected, canvas.GetPixel(0, 0).a, 3);
    }

    [Fact]
    public void A_feathered_edge_is_softer_than_a_sharp_one()
    {
        var shape = Sdf.Box(new Vector2(20, 20), new Vector2(10, 10));
        var sharp = new RasterCanvas(40, 40).Fill(shape, Red);
        var soft = new RasterCanvas(40, 40).Fill(shape, Red, feather: 8);
        // The box reaches 10 from its centre, so its edge is at x 30. The centre of pixel 32 lies
        // 2.5 outside, too far for a sharp edge but within the feather's outer 4; pixel 27 lies
        // 2.5 inside.
        Assert.Equal(0, sharp.GetPixel(32, 20).a, 3);
        Assert.InRange(soft.GetPixel(32, 20).a, 0.01f, 0.3f);
        Assert.InRange(soft.GetPixel(27, 20).a, 0.7f, 0.999f);
    }

    [Fact]
    public void A_linear_gradient_runs_between_its_end_colours()
    {
        var paint = Paint.Linear(new Vector2(0, 0.5f), new Vector2(10, 0.5f), Color.black, Color.white);
        // The rectangle goes well past the canvas so that its own edges do not soften the pixels
        // read.
        var canvas = new RasterCanvas(12, 1).Fill(Sdf.Rectangle(-5, -5, 30, 10), paint);
        // Pixel 0 is sampled at x 0.5, a twentieth of the way along the 10 units. Pixel 11, at
        // 11.5, is past the end and keeps the end colour.
        Assert.Equal(0.05f, canvas.GetPixel(0, 0).r, 3);
        Assert.Equal(0.55f, canvas.GetPixel(5, 0).r, 3);
        Assert.Equal(1f, canvas.GetPixel(11, 0).r, 3);
    }

    [Fact]
    public void A_radial_gradient_is_its_inner_colour_at_the_centre_and_its_outer_colour_past_the_radius()
    {
        var paint = Paint.Radial(new Vector2(10, 10), 8, Color.white, Red);
        Assert.Equal(Color.white, paint.At(new Vector2(10, 10)));
        Assert.Equal(Red, paint.At(new Vector2(30, 10)));
        // 4 of the 8 units from the centre is half way from white to red, so green has dropped to
        // 0.5.
        Assert.Equal(0.5f, paint.At(new Vector2(14, 10)).g, 3);
    }

    [Fact]
    public void A_gradient_towards_clear_keeps_its_hue()
    {
        // The colour channels of the clear end do not pull on the mix: red stays at 1 and only
        // alpha is halved.
        var mid = new Gradient(Red, Color.clear).Sample(0.5f);
        Assert.Equal(new Color(1, 0, 0, 0.5f), mid);
    }

    [Fact]
    public void Half_transparent_layers_composite_source_over()
    {
        var canvas = new RasterCanvas(1, 1);
        var everywhere = new Sdf(_ => -10, PixelBounds.Everything);
        canvas.Fill(everywhere, new Color(0, 0, 1, 0.5f));
        canvas.Fill(everywhere, new Color(1, 0, 0, 0.5f));
        var p = canvas.GetPixel(0, 0);
        // The result's alpha is 0.5 + 0.5 * 0.5 = 0.75. Red supplies 0.5 of that and the blue
        // beneath it 0.25, and dividing by 0.75 gives straight colours of 2/3 and 1/3.
        Assert.Equal(0.75f, p.a, 3);
        Assert.Equal(2f / 3, p.r, 3);
        Assert.Equal(1f / 3, p.b, 3);
    }

    [Fact]
    public void Drawing_a_canvas_places_it_at_the_offset_and_clips_it()
    {
        var dot = new RasterCanvas(2, 2).Fill(Sdf.Rectangle(0, 0, 2, 2), Red);
        // The 2 by 2 dot would cover columns 3 and 4 and rows 1 and 2; column 4 lies off the
        // canvas and is dropped without an error.
        var canvas = new RasterCanvas(4, 4).Draw(dot, 3, 1, opacity: 0.5f);
        Assert.Equal(0.5f, canvas.GetPixel(3, 1).a, 3);
        Assert.Equal(0.5f, canvas.GetPixel(3, 2).a, 3);
        Assert.Equal(0, canvas.GetPixel(2, 1).a, 3);
        Assert.Equal(0, canvas.GetPixel(3, 3).a, 3);
    }

    [Fact]
    public void A_clip_limits_the_fill_to_another_shape()
    {
        var canvas = new RasterCanvas(20, 20).Fill(Sdf.Rectangle(0, 0, 20, 20), Red, clip: Sdf.Rectangle(0, 0, 10, 20));
        Assert.Equal(1, canvas.GetPixel(5, 5).a, 3);
        Assert.Equal(0, canvas.GetPixel(15, 5).a, 3);
    }

    [Fact]
    public void Erase_cuts_a_hole()
    {
        var canvas = new RasterCanvas(20, 20).Fill(Sdf.Rectangle(0, 0, 20, 20), Red).Erase(Sdf.Circle(new Vector2(10, 10), 4));
        Assert.Equal(0, canvas.GetPixel(10, 10).a, 3);
        Assert.Equal(1, canvas.GetPixel(2, 2).a, 3);
    }

    [Fact]
    public void Inner_glow_is_strongest_at_the_edge_and_gone_deep_inside()
    {
        var shape = Sdf.Rectangle(0, 0, 40, 40);
        var canvas = new RasterCanvas(40, 40).InnerGlow(shape, 10, Color.black);
        // Pixel 0 is half a unit inside the edge, pixel 5 is 5.5 inside and part faded, and pixel
        // 20 is beyond the glow's reach of 10.
        Assert.True(canvas.GetPixel(0, 20).a > 0.8f);
        Assert.InRange(canvas.GetPixel(5, 20).a, 0.1f, 0.5f);
        Assert.Equal(0, canvas.GetPixel(20, 20).a, 3);
    }

    [Fact]
    public void Blur_spreads_a_dot_and_keeps_its_weight()
    {
        var canvas = new RasterCanvas(41, 41).Fill(Sdf.Rectangle(18, 18, 5, 5), Red).Blur(6);
        float total = 0;
        for (int y = 0; y < 41; y++)
        for (int x = 0; x < 41; x++) total += canvas.GetPixel(x, y).a;
        // The 5 by 5 dot holds 25 pixels of full alpha. Blurring may spread that sum but not
        // change it, and the 18 pixel margin gives the spread room to stay on the canvas.
        Assert.Equal(25, total, 0);
        Assert.True(canvas.GetPixel(20, 20).a < 0.5f);
        Assert.True(canvas.GetPixel(20, 27).a > 0);
        // Row 27 lies outside the dot, yet its colour is pure red: blurring thins alpha without
        // mixing in the colour of empty pixels.
        Assert.Equal(Red with { a = canvas.GetPixel(20, 27).a }, canvas.GetPixel(20, 27));
    }

    [Fact]
    public void Turning_a_quarter_moves_the_top_left_pixel_to_the_top_right()
    {
        var canvas = new RasterCanvas(3, 2).Fill(Sdf.Rectangle(0, 0, 1, 1), Red);
        var turned = canvas.Rotated(1);
        // A quarter turn swaps width and height. The turn is clockwise, as the top left pixel goes
        // to column 1 of the new top row; four turns bring it back.
        Assert.Equal((2, 3), (turned.width, turned.height));
        Assert.Equal(1, turned.GetPixel(1, 0).a, 3);
        Assert.Equal(1, canvas.MirroredX().GetPixel(2, 0).a, 3);
        Assert.Equal(1, canvas.Rotated(4).GetPixel(0, 0).a, 3);
    }

    [Fact]
    public void Bytes_are_straight_alpha_rows_from_the_top_with_clear_pixels_taking_their_neighbours_colour()
    {
        var canvas = new RasterCanvas(4, 2).Fill(Sdf.Rectangle(0, 0, 1, 1), new Color(0, 1, 0, 0.5f));
        var bytes = canvas.ToRgba();
        // Green remains 255 beside an alpha of 128, so the bytes are not premultiplied.
        Assert.Equal(new byte[] { 0, 255, 0, 128 }, bytes[..4]);
        Assert.Equal(new byte[] { 0, 255, 0, 0 }, bytes[4..8]);
        // Pixel 3 is too far from the dot to take its colour, and the second row, which starts at
        // pixel 4, stays transparent.
        Assert.Equal(0, bytes[3 * 4 + 1]);
        Assert.Equal(0, bytes[(4 + 0) * 4 + 3]);
    }

    [Fact]
    public void A_texture_has_the_canvas_size_and_name()
    {
        using var host = new HeadlessHost();
        var texture = new RasterCanvas(8, 4).ToTexture("swatch");
        Assert.Equal((8, 4, "swatch"), (texture.width, texture.height, texture.name));
    }
}
