/*
 * Paints the layered treats with Sdf shapes, coloured through Glaze and direct canvas fills. Each
 * method works out its geometry from the given area and multiplies line widths and small margins
 * by k, so a treat stretches over several cells while its lines keep their weight. Painting order
 * matters throughout: later shapes cover earlier ones, and clips keep long bars inside a body. The
 * methods share no mutable state, and the round treats take their centre and radius from Fit.
 */
using Bistro.Engine.Rendering;

namespace Bistro.Game.Kit;

/// <summary>
/// Layered treats that special pieces and large obstacles are made of, drawn to fill an area:
/// the number of layers left shows as stacked crates, cake tiers, jelly slabs, bands or fringes.
/// k is the line scale (1 for a 128-pixel cell).
/// </summary>
internal static class LayeredArt
{
    static readonly PieceHue Biscuit = PieceHue.From(Palette.caramelLight, Palette.wood);
    static readonly PieceHue Sponge = PieceHue.From(Palette.Hex(0xF2CB8A), Palette.Hex(0xB77A3A));

    public static void Cookie(RasterCanvas canvas, PixelBounds area, float k)
    {
        var (c, r) = Fit(area, k);
        Glaze.Body(canvas, Sdf.Circle(c, r), Biscuit, k, gloss: 0.6f);
        // Chip positions and sizes are fractions of the radius. The farthest one, at (0.45, 0.3)
        // with size 0.13, reaches about 0.67 of the radius, so the chips need no clip.
        foreach (var (at, size) in new (Vector2, float)[] { (new(-0.4f, -0.3f), 0.15f), (new(0.3f, -0.4f), 0.12f), (new(0.05f, 0.1f), 0.14f), (new(-0.3f, 0.45f), 0.11f), (new(0.45f, 0.3f), 0.13f) })
            Glaze.Flat(canvas, Sdf.Ellipse(c + at * r, new Vector2(size, size * 0.8f) * r), Palette.chocolateHue, k * 0.7f);
    }

    public static void Crate(RasterCanvas canvas, PixelBounds area, int layers, float k)
    {
        var size = area.max - area.min;
        float lift = MathF.Min(size.X, size.Y) * 0.06f;
        // The loop runs from the rearmost crate to the front one, so each nearer crate covers all
        // but the top strip of the one behind it.
        for (int i = layers - 1; i >= 0; i--)
        {
            // Room for the stack is taken from the top. With a 120-pixel area, k 1 and 3 layers,
            // lift is 7.2: the front crate starts 20.4 below the area's top, and the rearmost is
            // raised by 14.4 to start 6 below it.
            var box = new PixelBounds(area.min + new Vector2(6 * k, 6 * k + lift * (layers - 1)), area.max - new Vector2(6 * k, 6 * k)).Offset(new Vector2(0, -lift * i));
            var face = Sdf.Box((box.min + box.max) / 2, (box.max - box.min) / 2, 10 * k);
            Glaze.Body(canvas, face, Palette.woodHue, k, gloss: i == 0 ? 0.5f : 0);
            // The crates behind show little more than their upper edge, so planks, brace and nails
            // go on the front one alone.
            if (i > 0) continue;
            var inner = face.Grow(-12 * k);
            float h = box.max.Y - box.min.Y;
            for (int plank = 1; plank < 3; plank++)
            {
                float y = box.min.Y + h * plank / 3;
                canvas.Fill(Sdf.Box(new Vector2((box.min.X + box.max.X) / 2, y), new Vector2(size.X, 1.6f * k)), Palette.wood.WithAlpha(0.9f), clip: inner);
            }
            canvas.Fill(Sdf.Capsule(box.min + new Vector2(14, 14) * k, box.max - new Vector2(14, 14) * k, 6 * k), Palette.woodDark.WithAlpha(0.55f), clip: inner);
            canvas.Stroke(inner, 3 * k, Palette.woodDark.WithAlpha(0.8f));
            // Clamping pulls each corner 10 * k inwards on both axes, which places the four nails
            // without separate offsets.
            foreach (var corner in new[] { box.min, box.max, new Vector2(box.min.X, box.max.Y), new Vector2(box.max.X, box.min.Y) })
                Glaze.Flat(canvas, Sdf.Circle(Vector2.Clamp(corner, box.min + new Vector2(10 * k), box.max - new Vector2(10 * k)), 4.5f * k), Palette.silverHue, k * 0.6f);
        }
    }

    public static void Cake(RasterCanvas canvas, PixelBounds area, int tiers, PieceHue frosting, float k)
    {
        var size = area.max - area.min;
        // The tiers share the height left after the margins, but the cap keeps a low cake from
        // having one huge tier. For a 120-pixel height and k 1, one tier is capped at 40.8, two
        // get 37.5 each and three about 26.5.
        float tierHeight = MathF.Min((size.Y - 30 * k) / (tiers + 0.4f), size.Y * 0.34f);
        float bottom = area.max.Y - 8 * k;
        Glaze.Body(canvas, Sdf.Ellipse(new Vector2((area.min.X + area.max.X) / 2, bottom - 4 * k), new Vector2(size.X * 0.48f, 8 * k)), Palette.silverHue, k, gloss: 0.3f);
        float width = size.X * 0.86f, top = bottom;
        float middle = (area.min.X + area.max.X) / 2;
        for (int t = 0; t < tiers; t++)
        {
            top = bottom - tierHeight;
            var sponge = Sdf.Box(new Vector2(middle, (top + bottom) / 2), new Vector2(width / 2, tierHeight / 2), 8 * k);
            Glaze.Body(canvas, sponge, Sponge, k, gloss: 0.3f);
            var icing = Sdf.Box(new Vector2(middle, top + tierHeight * 0.2f), new Vector2(width / 2 + 2 * k, tierHeight * 0.22f), 8 * k);
            // Five drips spread evenly from -0.38 to 0.38 of the width. The d % 2 term alternates
            // their ends between 0.48 and 0.58 of the tier height, and the union makes them one
            // shape with the icing, so no outline runs between them.
            for (int d = 0; d < 5; d++)
                icing = icing.Union(Sdf.Capsule(new Vector2(middle - width * 0.38f + d * width * 0.19f, top + tierHeight * 0.3f),
                    new Vector2(middle - width * 0.38f + d * width * 0.19f, top + tierHeight * (0.48f + 0.1f * (d % 2))), 5 * k));
            Glaze.Body(canvas, icing, frosting, k);
            // The next tier up starts 4 * k below this one's top, so the two overlap without a
            // gap, and it is 0.74 times as wide.
            bottom = top + 4 * k;
            width *= 0.74f;
        }
        // top still holds the upper edge of the last tier here, while bottom has already moved on,
        // so the cherry must be placed from top.
        Glaze.Body(canvas, Sdf.Circle(new Vector2(middle, top - 5 * k), 10 * k), PieceHue.From(Palette.cherry, Palette.Hex(0x78102A)), k);
    }

    /// <summary>Jelly in <paramref name="hue"/> split into <paramref name="slabs"/>; <paramref name="emblemColor"/> marks the colour for colour-blind players.</summary>
    public static void Jelly(RasterCanvas canvas, PixelBounds area, int slabs, PieceHue hue, int? emblemColor, float k)
    {
        var inner = new PixelBounds(area.min + new Vector2(8 * k), area.max - new Vector2(8 * k));
        var size = inner.max - inner.min;
        var body = Sdf.Box((inner.min + inner.max) / 2, size / 2, 22 * k);
        canvas.Fill(body, Paint.Linear(inner.min, new Vector2(inner.min.X, inner.max.Y), hue.light.WithAlpha(0.92f), hue.main.WithAlpha(0.92f)));
        canvas.InnerGlow(body, 14 * k, hue.dark.WithAlpha(0.6f));
        // Starting at 1 gives one seam fewer than there are slabs: 3 slabs get seams at one and
        // two thirds of the height. One slab has no seam, and zero never reaches the division.
        for (int s = 1; s < slabs; s++)
        {
            float y = inner.min.Y + size.Y * s / slabs;
            canvas.Fill(Sdf.Box(new Vector2((inner.min.X + inner.max.X) / 2, y), new Vector2(size.X, 2.2f * k)), hue.deep.WithAlpha(0.45f), clip: body.Grow(-3 * k));
            canvas.Fill(Sdf.Box(new Vector2((inner.min.X + inner.max.X) / 2, y + 3 * k), new Vector2(size.X, 1.2f * k)), hue.light.WithAlpha(0.6f), clip: body.Grow(-3 * k));
        }
        Glaze.Outline(canvas, body, hue, k);
        Glaze.Highlight(canvas, body, k);
        // The emblem scales with the jelly's shorter side rather than with k, so it grows on
        // obstacles of several cells; a shorter side of 104 gives a scale of about 0.34. Null
        // leaves it out.
        if (emblemColor is int color)
            PieceArt.Emblem(canvas, color, (inner.min + inner.max) / 2, MathF.Min(size.X, size.Y) / 128 * 0.42f, Palette.warmWhite.WithAlpha(0.9f));
    }

    /// <summary>A rainbow band around the area: the mark of pieces that change colour.</summary>
    public static void ColorRing(RasterCanvas canvas, PixelBounds area, float k)
    {
        var inner = new PixelBounds(area.min + new Vector2(5 * k), area.max - new Vector2(5 * k));
        var ring = Sdf.Box((inner.min + inner.max) / 2, (inner.max - inner.min) / 2, 24 * k).Shell(6 * k);
        // There is one stop more than there are colours. The modulo gives the last stop, at 1, the
        // same colour as the first, at 0, so the sweep closes without a visible seam.
        var stops = Enumerable.Range(0, Palette.PieceColorCount + 1)
            .Select(i => ((float)i / Palette.PieceColorCount, Palette.Piece(i % Palette.PieceColorCount).main)).ToArray();
        canvas.Fill(ring.Grow(1.5f * k), Palette.ink.WithAlpha(0.6f));
        canvas.Fill(ring, Paint.Sweep((inner.min + inner.max) / 2, new Gradient(stops)));
    }

    public static void Cloche(RasterCanvas canvas, PixelBounds area, int bands, float k)
    {
        var size = area.max - area.min;
        float middle = (area.min.X + area.max.X) / 2;
        float plateY = area.max.Y - 16 * k;
        Glaze.Body(canvas, Sdf.Ellipse(new Vector2(middle, plateY), new Vector2(size.X * 0.46f, 9 * k)), Palette.silverHue, k, gloss: 0.4f);
        var domeCentre = new Vector2(middle, plateY - 4 * k);
        // The ellipse is centred near the plate and cut by a horizontal line through its centre,
        // which leaves the upper half as the dome.
        var dome = Sdf.Ellipse(domeCentre, new Vector2(size.X * 0.4f, size.Y * 0.62f))
            .Intersect(Sdf.HalfPlane(domeCentre - new Vector2(size.X, 0), domeCentre + new Vector2(size.X, 0)));
        Glaze.Body(canvas, dome, Palette.silverHue, k);
        for (int b = 0; b < bands; b++)
        {
            // Bands stack upwards in steps of 11 * k and are 7 * k thick, leaving gaps of 4 * k.
            // Each bar is wider than the dome, so the clip gives it the dome's curve.
            float y = plateY - 12 * k - b * 11 * k;
            canvas.Fill(Sdf.Box(new Vector2(middle, y), new Vector2(size.X, 3.5f * k)), Palette.gold, clip: dome.Grow(-2 * k));
        }
        Glaze.Body(canvas, Sdf.Circle(new Vector2(middle, plateY - size.Y * 0.62f - 4 * k), 8 * k), Palette.silverHue, k);
    }

    public static void Pinata(RasterCanvas canvas, PixelBounds area, int fringes, float k)
    {
        var (c, r) = Fit(area, k);
        var star = Sdf.Star(c + new Vector2(0, r * 0.06f), r, r * 0.55f, 5).Grow(5 * k);
        Glaze.Body(canvas, star, Palette.Piece(5), k);
        for (int f = 0; f < fringes; f++)
        {
            // Fringes run downwards from a quarter radius above the centre in steps of 0.22 of the
            // radius: the third lies 0.19 below it. Their colours alternate between piece colours
            // 0 and 3.
            float y = c.Y - r * 0.25f + f * r * 0.22f;
            var band = Sdf.Box(new Vector2(c.X, y), new Vector2(r * 2, r * 0.06f));
            canvas.Fill(band, Palette.Piece(f % 2 == 0 ? 0 : 3).main, clip: star.Grow(-4 * k));
        }
        Glaze.Highlight(canvas, star, k, 0.6f);
    }

    /// <summary>The gold medallion with a lightning bolt: a layer hides a powerup.</summary>
    public static void PowerupBadge(RasterCanvas canvas, Vector2 at, float k)
    {
        var disc = Sdf.Circle(at, 17 * k);
        Glaze.Body(canvas, disc, Palette.goldHue, k);
        // The six points follow the bolt's outline in order, relative to the medallion's centre,
        // so reordering them would make the edges cross.
        var bolt = Sdf.Polygon([at + new Vector2(3, -12) * k, at + new Vector2(-8, 2) * k, at + new Vector2(-1, 2) * k,
                                at + new Vector2(-4, 12) * k, at + new Vector2(8, -3) * k, at + new Vector2(1, -3) * k]);
        canvas.Fill(bolt, Palette.warmWhite);
        canvas.Stroke(bolt, 1.5f * k, Palette.goldDark);
    }

    /// <summary>
    /// Centres the largest circle that fits the shorter side and leaves a 9 * k margin for
    /// outlines. A 120-pixel square at k 1 gives a radius of 51; the shorter side must exceed 18 *
    /// k for the radius to be positive.
    /// </summary>
    static (Vector2 centre, float radius) Fit(PixelBounds area, float k)
    {
        var size = area.max - area.min;
        return ((area.min + area.max) / 2, MathF.Min(size.X, size.Y) / 2 - 9 * k);
    }
}
