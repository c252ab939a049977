/*
 * Paints food sprites straight onto a canvas the caller owns, around a centre c and at a scale k.
 * Ingredient and Treat turn an index into one drawing method, which layers shapes from back to
 * front through Glaze and plain fills. Later shapes hide the ends and seams of earlier ones, so
 * the order of calls within a drawing matters. Offsets are in cell pixels before scaling, with y
 * growing downwards, and Sdf.Direction measures its angle clockwise from straight up.
 */
using Bistro.Engine.Rendering;

namespace Bistro.Game.Kit;

/// <summary>The two ingredients and the ten direct-collect treats, drawn for a 128-pixel cell times the scale k.</summary>
internal static class CollectableArt
{
    /// <summary>
    /// The two counts must agree with the switches below, which throw for an index at or beyond
    /// them.
    /// </summary>
    public const int IngredientCount = 2;
    public const int TreatCount = 10;

    static readonly PieceHue Cherry = PieceHue.From(Palette.cherry, Palette.Hex(0x78102A));
    static readonly PieceHue Mushroom = PieceHue.From(Palette.Hex(0xC2713A), Palette.Hex(0x7C3D1B));
    static readonly PieceHue Pastry = PieceHue.From(Palette.Hex(0xE3A04E), Palette.Hex(0xA45F1E));
    static readonly PieceHue Pink = PieceHue.From(Palette.Hex(0xF58FB0), Palette.Hex(0xC2507A));
    static readonly PieceHue Mint = PieceHue.From(Palette.mint, Palette.Hex(0x22866A));

    public static void Ingredient(RasterCanvas canvas, int index, Vector2 c, float k)
    {
        switch (index)
        {
            case 0: Cherries(canvas, c, k); break;
            case 1: MushroomCap(canvas, c, k); break;
            default: throw new ArgumentOutOfRangeException(nameof(index), index, "There are two ingredients.");
        }
    }

    public static void Treat(RasterCanvas canvas, int index, Vector2 c, float k)
    {
        // The method is chosen before anything is painted, so a bad index throws with the canvas
        // untouched.
        Action<RasterCanvas, Vector2, float> draw = index switch
        {
            0 => CoffeeCup, 1 => Croissant, 2 => Donut, 3 => Cupcake, 4 => IceCream,
            5 => Macaron, 6 => FriedEgg, 7 => PizzaSlice, 8 => Carrot, 9 => Baguette,
            _ => throw new ArgumentOutOfRangeException(nameof(index), index, "Direct-collect treats run from 0 to 9."),
        };
        draw(canvas, c, k);
    }

    static void Cherries(RasterCanvas canvas, Vector2 c, float k)
    {
        var joint = c + new Vector2(8, -42) * k;
        var left = c + new Vector2(-20, 20) * k;
        var right = c + new Vector2(22, 26) * k;
        // Each stem starts 22 k above its cherry's centre, inside the radius of 26 k or 25 k, so
        // the fruit painted later covers the stem's end and leaves no gap.
        canvas.Fill(Sdf.Polyline([left - new Vector2(0, 22) * k, c + new Vector2(-12, -14) * k, joint], 3 * k), Palette.basilDark);
        canvas.Fill(Sdf.Polyline([right - new Vector2(0, 22) * k, c + new Vector2(16, -12) * k, joint], 3 * k), Palette.basilDark);
        Glaze.Flat(canvas, Sdf.Leaf(joint, joint + new Vector2(32, -6) * k, 17 * k), Palette.Piece(1), k);
        Glaze.Body(canvas, Sdf.Circle(left, 26 * k), Cherry, k);
        Glaze.Body(canvas, Sdf.Circle(right, 25 * k), Cherry, k);
    }

    static void MushroomCap(RasterCanvas canvas, Vector2 c, float k)
    {
        Glaze.Body(canvas, Sdf.Box(c + new Vector2(0, 26) * k, new Vector2(18, 26) * k, 13 * k), Palette.creamHue, k, gloss: 0.5f);
        // The ellipse is cut flat at 10 k below the centre and then grown by 2 k. It is painted
        // after the stem so that it hides the stem's top.
        var cap = Sdf.Ellipse(c + new Vector2(0, 2) * k, new Vector2(54, 46) * k)
            .Intersect(Sdf.HalfPlane(c + new Vector2(-60, 10) * k, c + new Vector2(60, 10) * k)).Grow(2 * k);
        Glaze.Body(canvas, cap, Mushroom, k);
        // The spots keep their geometry at k but hand Glaze a smaller scale, which suits the
        // shading to such small shapes.
        foreach (var (at, r) in new (Vector2, float)[] { (new(-22, -14), 8), (new(14, -26), 6), (new(24, -4), 7), (new(-4, -2), 5) })
            Glaze.Flat(canvas, Sdf.Circle(c + at * k, r * k), Palette.creamHue, k * 0.6f);
    }

    static void CoffeeCup(RasterCanvas canvas, Vector2 c, float k)
    {
        Glaze.Body(canvas, Sdf.Ellipse(c + new Vector2(0, 40) * k, new Vector2(52, 12) * k), Palette.creamHue, k, gloss: 0.3f);
        var cup = Sdf.Polygon([c + new Vector2(-38, -14) * k, c + new Vector2(30, -14) * k, c + new Vector2(20, 34) * k, c + new Vector2(-28, 34) * k]).Grow(4 * k);
        // The handle is a whole ring painted before the cup, whose body then covers the ring's
        // inner side and leaves a loop on the right.
        Glaze.Flat(canvas, Sdf.Ring(c + new Vector2(34, 6) * k, 12 * k, 7 * k), Palette.Piece(0), k);
        Glaze.Body(canvas, cup, Palette.Piece(0), k);
        canvas.Fill(Sdf.Ellipse(c + new Vector2(-4, -15) * k, new Vector2(34, 6) * k), Palette.chocolate);
        foreach (float x in new[] { -16f, 6f })
            canvas.Fill(Sdf.Polyline([c + new Vector2(x, -26) * k, c + new Vector2(x + 6, -36) * k, c + new Vector2(x, -46) * k, c + new Vector2(x + 5, -56) * k], 3.5f * k),
                Palette.warmWhite.WithAlpha(0.85f));
    }

    static void Croissant(RasterCanvas canvas, Vector2 c, float k)
    {
        // The lobes sit on an arc of radius 34 k round this hub below the centre. Angle 0 is the
        // large middle lobe at the top, and the lobes shrink towards the tips at 1.75 radians
        // either side.
        var hub = c + new Vector2(0, 26) * k;
        (float angle, float across, float along)[] lobes = [(-1.75f, 11, 17), (-0.95f, 16, 24), (0f, 21, 30), (0.95f, 16, 24), (1.75f, 11, 17)];
        var shapes = lobes.Select(l =>
        {
            // Turning each ellipse about its own centre by its arc angle points its long axis at
            // the hub, so the lobes fan out.
            var at = hub + Sdf.Direction(l.angle) * 34 * k;
            return Sdf.Ellipse(at, new Vector2(l.across, l.along) * k).Rotate(l.angle, at);
        }).ToArray();
        // The first lobe seeds the fold and is skipped in the sequence, so it is not blended with
        // itself.
        var body = shapes.Skip(1).Aggregate(shapes[0], (all, s) => all.SmoothUnion(s, 8 * k));
        Glaze.Body(canvas, body, Pastry, k);
        // Each crease lies about midway between two neighbouring lobes, for example (0.95 + 1.75)
        // / 2 = 1.35. Change these angles together with the lobes.
        foreach (float angle in new[] { -1.35f, -0.48f, 0.48f, 1.35f })
        {
            var at = hub + Sdf.Direction(angle) * 34 * k;
            var across = Sdf.Direction(angle) * 16 * k;
            // Clipping to the body shrunk by 2 k stops the creases just short of the outline.
            canvas.Fill(Sdf.Capsule(at - across, at + across, 2.2f * k), Pastry.deep.WithAlpha(0.5f), clip: body.Grow(-2 * k));
        }
    }

    static void Donut(RasterCanvas canvas, Vector2 c, float k)
    {
        var dough = Sdf.Circle(c, 48 * k).Subtract(Sdf.Circle(c, 15 * k));
        Glaze.Body(canvas, dough, Pastry, k, gloss: 0.4f);
        // The radius swings between 36.5 k and 43.5 k. The factor on the angle must stay a whole
        // number, or the outline would jump where Atan2 wraps from pi to -pi, and the bounds of 44
        // k must stay larger than the widest wave.
        var wavy = new Sdf(p =>
        {
            var q = p - c;
            float angle = MathF.Atan2(q.Y, q.X);
            return q.Length() - (40 + 3.5f * MathF.Sin(angle * 7)) * k;
        }, PixelBounds.Around(c, new Vector2(44 * k)));
        // The icing's hole is 4 k wider in radius than the dough's, so a rim of dough shows round
        // the middle.
        var icing = wavy.Subtract(Sdf.Circle(c, 19 * k));
        Glaze.Body(canvas, icing, Pink, k);
        for (int i = 0; i < 12; i++)
        {
            // Steps of 0.52 radians spread twelve sprinkles over almost a full turn (12 * 0.52 =
            // 6.24). Radii alternate between 28 and 34, and the separate 1.3 step varies how each
            // sprinkle is tilted.
            var at = c + Sdf.Direction(i * 0.52f + 0.2f) * (i % 2 == 0 ? 28 : 34) * k;
            var along = Sdf.Direction(i * 1.3f) * 4 * k;
            canvas.Fill(Sdf.Capsule(at - along, at + along, 2.2f * k), Palette.Piece(i % Palette.PieceColorCount).light);
        }
    }

    static void Cupcake(RasterCanvas canvas, Vector2 c, float k)
    {
        var wrapper = Sdf.Polygon([c + new Vector2(-38, 4) * k, c + new Vector2(38, 4) * k, c + new Vector2(28, 50) * k, c + new Vector2(-28, 50) * k]).Grow(3 * k);
        Glaze.Body(canvas, wrapper, Palette.Piece(2), k, gloss: 0.4f);
        // The pleats close up from 11 k apart at the top to 8.5 k at the foot, following the
        // wrapper's taper, and the clip trims their ends.
        for (int i = -3; i <= 3; i++)
            canvas.Fill(Sdf.Capsule(c + new Vector2(i * 11, 8) * k, c + new Vector2(i * 8.5f, 50) * k, 1.6f * k), Palette.Piece(2).dark.WithAlpha(0.6f), clip: wrapper);
        // Three narrowing ellipses are blended into one mound, whose lowest layer covers the
        // wrapper's top edge.
        var frosting = Sdf.Ellipse(c + new Vector2(0, 0) * k, new Vector2(46, 16) * k)
            .SmoothUnion(Sdf.Ellipse(c + new Vector2(0, -16) * k, new Vector2(34, 14) * k), 6 * k)
            .SmoothUnion(Sdf.Ellipse(c + new Vector2(2, -30) * k, new Vector2(20, 11) * k), 6 * k);
        Glaze.Body(canvas, frosting, Pink, k);
        Glaze.Body(canvas, Sdf.Circle(c + new Vector2(4, -44) * k, 10 * k), Cherry, k);
    }

    static void IceCream(RasterCanvas canvas, Vector2 c, float k)
    {
        var cone = Sdf.Polygon([c + new Vector2(-30, -4) * k, c + new Vector2(30, -4) * k, c + new Vector2(0, 56) * k]).Grow(3 * k);
        Glaze.Body(canvas, cone, Pastry, k, gloss: 0.3f);
        for (int i = -3; i <= 3; i++)
        {
            // This line and its mirror image cross to make the waffle pattern. They run past the
            // cone on purpose, and the clip cuts them to its shape.
            canvas.Fill(Sdf.Capsule(c + new Vector2(i * 14 - 30, -4) * k, c + new Vector2(i * 14 + 20, 60) * k, 1.5f * k), Pastry.dark.WithAlpha(0.7f), clip: cone);
            canvas.Fill(Sdf.Capsule(c + new Vector2(i * 14 + 30, -4) * k, c + new Vector2(i * 14 - 20, 60) * k, 1.5f * k), Pastry.dark.WithAlpha(0.7f), clip: cone);
        }
        // The flat ellipse blended into the ball forms a skirt that hides the cone's top edge.
        var scoop = Sdf.Circle(c + new Vector2(0, -24) * k, 30 * k).SmoothUnion(Sdf.Ellipse(c + new Vector2(0, -4) * k, new Vector2(36, 10) * k), 8 * k);
        Glaze.Body(canvas, scoop, Mint, k);
        Glaze.Body(canvas, Sdf.Circle(c + new Vector2(6, -54) * k, 8 * k), Cherry, k);
    }

    static void Macaron(RasterCanvas canvas, Vector2 c, float k)
    {
        var shell = PieceHue.From(Palette.Hex(0xB9A3F0), Palette.Hex(0x7A5CC4));
        Glaze.Body(canvas, Sdf.Ellipse(c + new Vector2(0, 20) * k, new Vector2(46, 20) * k), shell, k, gloss: 0.3f);
        // The filling goes between the two shells in paint order: it overlaps the lower shell, and
        // the upper one then overlaps it.
        Glaze.Flat(canvas, Sdf.Box(c + new Vector2(0, 2) * k, new Vector2(42, 9) * k, 8 * k), Palette.creamHue, k);
        Glaze.Body(canvas, Sdf.Ellipse(c + new Vector2(0, -18) * k, new Vector2(46, 22) * k), shell, k);
    }

    static void FriedEgg(RasterCanvas canvas, Vector2 c, float k)
    {
        var white = Sdf.Circle(c + new Vector2(-10, 4) * k, 36 * k)
            .SmoothUnion(Sdf.Circle(c + new Vector2(18, -10) * k, 28 * k), 14 * k)
            .SmoothUnion(Sdf.Circle(c + new Vector2(14, 22) * k, 24 * k), 14 * k);
        Glaze.Body(canvas, white, PieceHue.From(Palette.warmWhite, Palette.creamDeep), k, gloss: 0.4f);
        Glaze.Body(canvas, Sdf.Circle(c + new Vector2(2, 2) * k, 19 * k), Palette.Piece(3), k);
    }

    static void PizzaSlice(RasterCanvas canvas, Vector2 c, float k)
    {
        var slice = Sdf.Polygon([c + new Vector2(-44, -36) * k, c + new Vector2(44, -36) * k, c + new Vector2(0, 52) * k]).Grow(4 * k);
        Glaze.Body(canvas, slice, Palette.Piece(3), k, gloss: 0.5f);
        // The crust is painted over the slice to cover its straight upper edge.
        Glaze.Body(canvas, Sdf.Box(c + new Vector2(0, -40) * k, new Vector2(50, 10) * k, 10 * k), Pastry, k, gloss: 0.5f);
        foreach (var at in new Vector2[] { new(-16, -16), new(14, -14), new(0, 14) })
            Glaze.Flat(canvas, Sdf.Circle(c + at * k, 9 * k), Palette.Piece(0), k * 0.7f);
    }

    static void Carrot(RasterCanvas canvas, Vector2 c, float k)
    {
        // The leaves start 8 k or so from the centre of the root's round end, well inside its 19 k
        // radius, so the root painted next hides their bases.
        var top = c + new Vector2(-18, -30) * k;
        foreach (float angle in new[] { -0.9f, -0.3f, 0.3f })
            Glaze.Flat(canvas, Sdf.Leaf(top, top + Sdf.Direction(angle - 0.6f) * 34 * k, 13 * k), Palette.Piece(1), k);
        var root = Sdf.Drop(c + new Vector2(-16, -22) * k, 19 * k, c + new Vector2(34, 48) * k);
        Glaze.Body(canvas, root, Palette.Piece(5), k);
        for (int i = 0; i < 3; i++)
        {
            // The step of (13, 17) roughly follows the root's slant from (-16, -22) to (34, 48),
            // which keeps the marks on the carrot without a clip.
            var at = c + new Vector2(-8 + i * 13, -6 + i * 17) * k;
            canvas.Fill(Sdf.Capsule(at - new Vector2(7, -5) * k, at + new Vector2(3, -2) * k, 1.6f * k), Palette.Piece(5).dark.WithAlpha(0.7f));
        }
    }

    static void Baguette(RasterCanvas canvas, Vector2 c, float k)
    {
        var a = c + new Vector2(-40, 34) * k;
        var b = c + new Vector2(40, -34) * k;
        var loaf = Sdf.Capsule(a, b, 19 * k);
        Glaze.Body(canvas, loaf, Pastry, k);
        for (int i = -2; i <= 2; i++)
        {
            // The step of (15, -13) follows the loaf's axis, which rises 68 k over 80 k, so the
            // five cuts stay on its middle line.
            var at = c + new Vector2(i * 15, -i * 13) * k;
            canvas.Fill(Sdf.Capsule(at + new Vector2(-8, -3) * k, at + new Vector2(4, -12) * k, 2.4f * k), Palette.creamDeep.WithAlpha(0.85f));
        }
    }
}
