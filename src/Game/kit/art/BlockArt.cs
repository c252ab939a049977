/*
 * Draws the covers of a board cell, each on a new canvas of 128 by 128 pixels. The public methods
 * get the canvas and its centre from Canvas, describe shapes as distance functions around that
 * centre, and paint them from back to front, so the order of the calls decides what covers what.
 * Sizes are plain pixels with y pointing down. Block takes a count of layers starting at 1, while
 * Wire and Solid take the index of the top layer starting at 0.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.Game.Kit;

/// <summary>
/// What covers a cell: caramel glaze blocks (one or two layers) under the piece, the wire cage
/// over it, chocolate solid blocks, spreading berry jam and the cast-iron wall.
/// </summary>
internal static class BlockArt
{
    /// <summary>
    /// ArtKit clamps layer indices to these counts less one, so Wire is asked for 0 to 1 and Solid
    /// for 0 to 2. A higher count also needs a look of its own in the method.
    /// </summary>
    public const int WireLayers = 2, SolidLayers = 3;

    static readonly PieceHue Glaze1 = PieceHue.From(Palette.Hex(0xF0B45E), Palette.Hex(0xC07A2C));
    static readonly PieceHue Glaze2 = PieceHue.From(Palette.Hex(0xC97A37), Palette.Hex(0x8A4A1C));
    internal static readonly PieceHue Jam = PieceHue.From(Palette.Hex(0xC42B6A), Palette.Hex(0x7E1241));
    internal static readonly PieceHue Iron = PieceHue.From(Palette.Hex(0x5C6370), Palette.Hex(0x2E323A));
    static readonly PieceHue Milk = PieceHue.From(Palette.Hex(0x9A5A33), Palette.Hex(0x5E321A));

    /// <summary>
    /// Two or more layers give the darker hue and an extra inner rim; a lower number gives the
    /// single-layer look.
    /// </summary>
    public static RasterCanvas Block(int layers)
    {
        var art = Canvas(out var c);
        var tile = Sdf.Box(c, new Vector2(60), 16);
        var hue = layers >= 2 ? Glaze2 : Glaze1;
        // The box reaches 60 pixels from the centre at 64, so the gradient runs over its full
        // height, from 4 to 124. The alpha of 0.9 lets the cell show through a little.
        art.Fill(tile, Paint.Linear(new Vector2(0, 4), new Vector2(0, 124), hue.light.WithAlpha(0.9f), hue.main.WithAlpha(0.9f)));
        // The clip is the tile shrunk by 8 pixels, which keeps the waffle lines off the rim.
        Lattice(art, tile.Grow(-8), hue.dark.WithAlpha(0.28f));
        art.InnerGlow(tile, 10, hue.dark.WithAlpha(0.6f));
        if (layers >= 2) art.Stroke(tile.Grow(-10), 3, hue.light.WithAlpha(0.7f));
        art.Stroke(tile, 2.5f, hue.deep.WithAlpha(0.85f));
        Glaze.Highlight(art, tile, 1, 0.5f);
        return art;
    }

    public static RasterCanvas Wire(int layer)
    {
        var art = Canvas(out var c);
        float thickness = layer >= 1 ? 5.5f : 4f;
        var bars = new List<Sdf>();
        foreach (float at in new[] { -36f, 0f, 36f })
        {
            bars.Add(Sdf.Capsule(c + new Vector2(at, -56), c + new Vector2(at, 56), thickness));
            bars.Add(Sdf.Capsule(c + new Vector2(-56, at), c + new Vector2(56, at), thickness));
        }
        var frame = Sdf.Box(c, new Vector2(56), 14).Shell(thickness * 2);
        // Bars and frame become one shape before shading, so the crossings are shaded as a single
        // cage and no bar is painted over another.
        var cage = Sdf.Union([.. bars, frame]);
        var shadow = new RasterCanvas(art.width, art.height).Fill(cage, Palette.ink);
        art.DrawShadow(shadow, 0, 3, 4, Palette.ink.WithAlpha(0.4f));
        Glaze.Body(art, cage, Palette.silverHue, 0.6f, gloss: 0);
        // Rivets come last to cover the nine crossings. Their radius follows the bars: 5.5 at
        // layer 0, and 7 in gold from layer 1 up.
        foreach (float x in new[] { -36f, 0f, 36f })
            foreach (float y in new[] { -36f, 0f, 36f })
                Glaze.Flat(art, Sdf.Circle(c + new Vector2(x, y), thickness + 1.5f), layer >= 1 ? Palette.goldHue : Palette.silverHue, 0.6f);
        return art;
    }

    /// <summary>
    /// The look tells how much is left: index 2 is dark chocolate with an icing line, 1 is plain
    /// milk chocolate, and 0 is milk chocolate with a crack.
    /// </summary>
    public static RasterCanvas Solid(int layer)
    {
        var art = Canvas(out var c);
        var bar = Sdf.Box(c, new Vector2(58), 14);
        var hue = layer >= 2 ? Palette.chocolateHue : Milk;
        Glaze.Body(art, bar, hue, 1, gloss: 0.6f);
        // Each square reaches 19 pixels from a centre 24 off the middle, so it spans 5 to 43: a
        // gap of 10 between squares and a rim of 15 inside the bar's 58.
        foreach (var at in new Vector2[] { new(-24, -24), new(24, -24), new(-24, 24), new(24, 24) })
        {
            var square = Sdf.Box(c + at, new Vector2(19), 6);
            art.Fill(square, Paint.Linear(c + at - new Vector2(0, 19), c + at + new Vector2(0, 19), hue.light.WithAlpha(0.7f), hue.main.WithAlpha(0.4f)));
            art.Stroke(square, 2, hue.deep.WithAlpha(0.6f));
        }
        if (layer >= 2)
            art.Fill(Sdf.Polyline([c + new Vector2(-50, -20), c + new Vector2(-20, -34), c + new Vector2(10, -14), c + new Vector2(40, -30), c + new Vector2(52, -22)], 3.5f),
                Palette.warmWhite.WithAlpha(0.9f), clip: bar);
        if (layer == 0)
            art.Fill(Sdf.Polyline([c + new Vector2(-10, -58), c + new Vector2(2, -30), c + new Vector2(-8, -6), c + new Vector2(10, 18), c + new Vector2(4, 40)], 2.2f),
                Palette.ink.WithAlpha(0.75f), clip: bar);
        Glaze.Highlight(art, bar, 1, 0.6f);
        return art;
    }

    public static RasterCanvas Thriving()
    {
        var art = Canvas(out var c);
        var blob = new Sdf(p =>
        {
            var q = p - c;
            // Moves the edge in and out by up to 2.5 pixels in five waves around the centre. The
            // factor must be a whole number: Atan2 jumps from pi to -pi on the left side, and only
            // whole waves meet there without a step.
            float wobble = 2.5f * MathF.Sin(MathF.Atan2(q.Y, q.X) * 5);
            // Subtracting the wobble pushes the edge outwards where it is positive. The straight
            // sides then lie at most 59.5 pixels out, within the 62 given as bounds; a larger
            // wobble needs larger bounds.
            return Sdf.Box(c, new Vector2(57), 24).Distance(p) - wobble;
        }, PixelBounds.Around(c, new Vector2(62)));
        Glaze.Body(art, blob, Jam, 1);
        // Each seed gets a glint up and to the left, sized by its radius: for 9 both the shift on
        // each axis and the glint's radius are 3.15.
        foreach (var (at, r) in new (Vector2, float)[] { (new(-22, 16), 9), (new(20, 26), 6), (new(24, -14), 7), (new(-6, -4), 4) })
        {
            art.Fill(Sdf.Circle(c + at, r), Jam.dark.WithAlpha(0.45f));
            art.Fill(Sdf.Circle(c + at + new Vector2(-r * 0.35f, -r * 0.35f), r * 0.35f), Palette.warmWhite.WithAlpha(0.7f));
        }
        return art;
    }

    public static RasterCanvas Undestroyable()
    {
        var art = Canvas(out var c);
        var plate = Sdf.Box(c, new Vector2(62), 10);
        Glaze.Body(art, plate, Iron, 1, gloss: 0.35f);
        art.Stroke(plate.Grow(-9), 2, Palette.ink.WithAlpha(0.4f));
        foreach (var at in new Vector2[] { new(-46, -46), new(46, -46), new(-46, 46), new(46, 46) })
            Glaze.Flat(art, Sdf.Circle(c + at, 5), Palette.silverHue, 0.7f);
        return art;
    }

    /// <summary>
    /// Every call makes a new canvas that the caller then owns, so drawings running at once on
    /// ArtKit's worker threads do not share pixels.
    /// </summary>
    static RasterCanvas Canvas(out Vector2 centre)
    {
        var art = new RasterCanvas(ArtSizes.Cell, ArtSizes.Cell);
        centre = art.centre;
        return art;
    }

    /// <summary>A diagonal lattice, as pressed into a waffle.</summary>
    static void Lattice(RasterCanvas art, Sdf clip, Color color)
    {
        for (int i = -3; i <= 3; i++)
        {
            art.Fill(Sdf.Capsule(new Vector2(i * 32 - 64, 0), new Vector2(i * 32 + 64, 128), 1.4f), color, clip: clip);
            art.Fill(Sdf.Capsule(new Vector2(i * 32 + 64, 0), new Vector2(i * 32 - 64, 128), 1.4f), color, clip: clip);
        }
    }
}
