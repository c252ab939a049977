/*
 * Paints the home scene's backgrounds and buildings in code and pairs each picture with the name
 * it is known by. All walks the looks and yields names with delayed draw functions; calling one
 * runs Background or Building, which create a canvas and paint it from back to front. LookOf turns
 * a restaurant's id into the look index that BackgroundName and BuildingName expect, so both sides
 * arrive at the same names. Coordinates are fixed pixels on canvases of fixed size, and the parts
 * of a building are placed to fit one another, so moving one usually means moving its neighbours.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.Game.Kit;

/// <summary>
/// The restaurants of the home scene: for each look a background and the building at its four
/// steps (three stages, then the finished restaurant). Each step adds to the one before:
/// scaffolding, walls, the awning, the lights, then diners at the tables.
/// </summary>
internal static class RestaurantArt
{
    /// <summary>
    /// Must equal the number of entries in looks: All indexes the array up to this count, and
    /// LookOf wraps ids by it.
    /// </summary>
    public const int LookCount = 6;
    public const int Steps = 4;
    public const int BackgroundWidth = 540, BackgroundHeight = 1000;
    /// <summary>The height in the background where the building's foot stands.</summary>
    public const int GroundLine = 670;
    /// <summary>
    /// The building is laid out around x 220, half this width; the drawing code uses literal pixels
    /// and does not follow a change here.
    /// </summary>
    public const int BuildingWidth = 440, BuildingHeight = 340;

    /// <summary>One restaurant's palette and decor.</summary>
    sealed record Look(Color skyTop, Color skyBottom, Color ground, Color walls, Color wallsDark, Color awning, Color awningDark, Color trim, bool roundRoof);

    /// <summary>
    /// The position in this array is the look index that goes into the picture names, so reordering
    /// entries changes which restaurant gets which palette.
    /// </summary>
    static readonly Look[] looks =
    [
        new(Palette.blueberry, Palette.mint, Palette.basil, Palette.cream, Palette.caramel, Palette.tomato, Palette.tomatoDark, Palette.chocolate, false),
        new(Palette.plum, Palette.tangerine, Palette.caramelLight, Palette.parchment, Palette.creamDeep, Palette.blueberry, Palette.blueberryDark, Palette.gold, true),
        new(Palette.tomatoDark, Palette.butter, Palette.wood, Palette.tomato, Palette.tomatoDark, Palette.gold, Palette.goldDark, Palette.espresso, false),
        new(Palette.blueberryDark, Palette.blueberry, Palette.silver, Palette.warmWhite, Palette.silverDark, Palette.basil, Palette.basilDark, Palette.ink, true),
        new(Palette.tangerine, Palette.cream, Palette.basilDark, Palette.caramel, Palette.wood, Palette.plum, Palette.plumDark, Palette.cream, false),
        new(Palette.cherry, Palette.warmWhite, Palette.mint, Palette.warmWhite, Palette.creamDeep, Palette.cherry, Palette.tomatoDark, Palette.woodDark, true),
    ];

    /// <summary>The look of restaurant <paramref name="worldId"/>: consecutive ids take consecutive looks.</summary>
    public static int LookOf(int worldId) => ((worldId - 1) % LookCount + LookCount) % LookCount;

    /// <summary>
    /// Takes the zero-based index from LookOf, not a restaurant id. Id 8 gives ((8 - 1) % 6 + 6) %
    /// 6 = 1, hence restaurant_bg_1; id 0 gives 5, because adding LookCount lifts the negative
    /// remainder back into range.
    /// </summary>
    public static string BackgroundName(int look) => $"restaurant_bg_{look}";

    /// <summary>Step 1 to 3 is a stage's building, 4 the finished restaurant.</summary>
    public static string BuildingName(int look, int step) => $"restaurant_{look}_{step}";

    /// <summary>
    /// Yields 30 pairs, one background and four buildings for each of six looks. Nothing is painted
    /// while enumerating; each call of a draw function paints a new canvas.
    /// </summary>
    public static IEnumerable<(string name, Func<RasterCanvas> draw)> All()
    {
        for (int look = 0; look < LookCount; look++)
        {
            // The draw functions capture this local instead of look, because a for loop has a
            // single counter that will have moved on by the time they run.
            var style = looks[look];
            yield return (BackgroundName(look), () => Background(style));
            for (int step = 1; step <= Steps; step++)
            {
                // A copy for each pass: a function capturing step itself would see the value the
                // loop had reached later, not the one in its name.
                int shown = step;
                yield return (BuildingName(look, step), () => Building(style, shown));
            }
        }
    }

    /// <summary>
    /// The scene behind the home page, taller than a phone screen so its foot can sit at the page's foot:
    /// the sky with a low sun, hills, the lawn lit warm by the restaurant, the path to its door and two
    /// lamp posts. The building stands on the lit lawn at <see cref="GroundLine"/>.
    /// </summary>
    static RasterCanvas Background(Look look)
    {
        var canvas = new RasterCanvas(BackgroundWidth, BackgroundHeight);
        // One pixel larger than the canvas on each side, which keeps the shape's own edge out of
        // the picture.
        var whole = Sdf.Rectangle(-1, -1, BackgroundWidth + 2, BackgroundHeight + 2);
        // The sky reaches its bottom colour at GroundLine rather than at the canvas foot, since
        // the lawn covers what lies below.
        canvas.Fill(whole, Paint.Linear(Vector2.Zero, new Vector2(0, GroundLine), look.skyTop, look.skyBottom));
        var sun = new Vector2(420, 300);
        canvas.Fill(Sdf.Circle(sun, 210), Palette.warmWhite.WithAlpha(0.22f), feather: 190);
        canvas.Fill(Sdf.Circle(sun, 44), Palette.warmWhite.WithAlpha(0.85f), feather: 6);
        foreach (var (x, y, r) in new[] { (70f, 200f, 30f), (105f, 190f, 40f), (145f, 205f, 28f), (300f, 120f, 24f), (330f, 112f, 32f), (362f, 122f, 22f), (180f, 380f, 20f), (206f, 372f, 26f) })
            canvas.Fill(Sdf.Circle(new Vector2(x, y), r), Palette.warmWhite.WithAlpha(0.7f), feather: 4);

        // Both hills crown at y 570, 100 pixels above GroundLine (690 - 120 and 680 - 110). They
        // come before the lawn so that it hides their lower parts.
        canvas.Fill(Sdf.Ellipse(new Vector2(110, GroundLine + 20), new Vector2(260, 120)), look.ground.Shaded(0.25f), feather: 3);
        canvas.Fill(Sdf.Ellipse(new Vector2(450, GroundLine + 10), new Vector2(260, 110)), look.ground.Shaded(0.15f), feather: 3);
        // The ellipse crowns at y 650, 20 pixels above GroundLine, which is also where the lawn's
        // gradient starts, and falls to about 682 at the sides. The rectangle runs from 870 to
        // 1002, just past the foot.
        var lawn = Sdf.Ellipse(new Vector2(270, GroundLine + 300), new Vector2(620, 320)).Union(Sdf.Rectangle(-1, GroundLine + 200, BackgroundWidth + 2, BackgroundHeight - GroundLine - 198));
        canvas.Fill(lawn, Paint.Linear(new Vector2(0, GroundLine - 20), new Vector2(0, BackgroundHeight), look.ground, look.ground.Shaded(-0.35f)), feather: 2);
        // The clip keeps the widely feathered glow on the grass, off the hills and the sky.
        canvas.Fill(Sdf.Ellipse(new Vector2(270, GroundLine + 10), new Vector2(230, 60)), Palette.butter.WithAlpha(0.4f), feather: 50, clip: lawn);

        // Widens from 44 pixels at the door to 240 at the foot, which makes the path seem to come
        // towards the viewer.
        var path = Sdf.Polygon([new Vector2(248, GroundLine), new Vector2(292, GroundLine), new Vector2(390, BackgroundHeight + 2), new Vector2(150, BackgroundHeight + 2)]);
        canvas.Fill(path, Paint.Linear(new Vector2(0, GroundLine), new Vector2(0, BackgroundHeight), Palette.parchment, Palette.creamDeep), feather: 2);
        for (int row = 0; row < 6; row++)
        {
            // The squared term widens the gaps with each row for perspective: the first rows lie
            // at 700, 729 and 776. Despite its name, half is the full length between the bar's end
            // points, as half of it goes to each side of x 270.
            float y = GroundLine + 30 + row * row * 9 + row * 20, half = 24 + row * 13;
            canvas.Fill(Sdf.Capsule(new Vector2(270 - half * 0.5f, y), new Vector2(270 + half * 0.5f, y), 2 + row * 0.6f), Palette.caramel.WithAlpha(0.35f), clip: path);
        }

        // The heights are the trees' anchor points: a trunk ends 82 pixels below its anchor, at
        // 722 and 712, so that it stands on the lawn.
        foreach (var (x, y) in new[] { (22f, GroundLine - 30), (520f, GroundLine - 40) })
        {
            canvas.Fill(Sdf.Box(new Vector2(x, y + 40), new Vector2(8, 42)), Palette.wood);
            canvas.Fill(Sdf.Circle(new Vector2(x, y - 14), 50), Palette.basil, feather: 2);
            canvas.Fill(Sdf.Circle(new Vector2(x - 14, y - 28), 18), Palette.basil.Shaded(0.2f), feather: 5);
        }
        foreach (var x in new[] { 118f, 422f })
        {
            // The lamp's centre is the anchor for its post, halo, cap and bulb. The halo is
            // painted over the post, and the bulb after both so that it stays bright.
            var lamp = new Vector2(x, GroundLine - 112);
            canvas.Fill(Sdf.Capsule(lamp, new Vector2(x, GroundLine + 24), 4), Palette.espresso);
            canvas.Fill(Sdf.Ellipse(new Vector2(x, GroundLine + 26), new Vector2(14, 4)), Palette.espresso.WithAlpha(0.5f), feather: 2);
            canvas.Fill(Sdf.Circle(lamp, 70), Palette.butter.WithAlpha(0.35f), feather: 60);
            canvas.Fill(Sdf.Box(lamp + new Vector2(0, -16), new Vector2(14, 4), 2), Palette.espresso);
            canvas.Fill(Sdf.Circle(lamp, 12), Palette.butter, feather: 2);
            canvas.Fill(Sdf.Circle(lamp + new Vector2(-3, -3), 4), Palette.warmWhite);
        }
        // These come after the lamps because the first point, at (120, 560), falls on the left
        // lamp's bulb and would otherwise be covered.
        foreach (var (x, y) in new[] { (120f, 560f), (430f, 520f), (60f, 470f), (490f, 430f), (200f, 500f), (360f, 470f) })
            canvas.Fill(Sdf.Circle(new Vector2(x, y), 3), Palette.butter.WithAlpha(0.9f), feather: 3);
        return canvas;
    }

    /// <summary>
    /// Steps 1 and 2 leave early with scaffolding; other values go on to the finished front. Parts
    /// are painted over one another, so their order decides what hides what, and each way out
    /// returns the canvas that Glaze.WithShadow hands back.
    /// </summary>
    static RasterCanvas Building(Look look, int step)
    {
        var canvas = new RasterCanvas(BuildingWidth, BuildingHeight);
        // Passed on as the scale for the Glaze calls. The coordinates are not multiplied by it, so
        // changing it would not resize the building.
        float k = 1;
        // Covers x 70 to 370 and y 120 to 310, the frame the roof, door, windows and scaffolding
        // are fitted to.
        var walls = Sdf.Box(new Vector2(220, 215), new Vector2(150, 95), 10);
        var wallHue = PieceHue.From(look.walls, look.wallsDark);
        var awningHue = PieceHue.From(look.awning, look.awningDark);
        var trimHue = PieceHue.From(look.trim, look.trim.Shaded(-0.25f));

        if (step == 1)
        {
            // Foundations and a half-built wall inside scaffolding.
            canvas.Fill(Sdf.Box(new Vector2(220, 300), new Vector2(165, 12), 4), Palette.silverDark);
            // Only 90 pixels high, from y 210 to 300, against 190 for the full walls; its lower
            // edge overlaps the foundation slab.
            Glaze.Body(canvas, Sdf.Box(new Vector2(220, 255), new Vector2(150, 45), 6), PieceHue.From(look.walls, look.wallsDark), k, gloss: 0.3f);
            for (int row = 0; row < 3; row++)
                canvas.Fill(Sdf.Box(new Vector2(220, 225 + row * 30), new Vector2(150, 1.5f)), look.wallsDark.WithAlpha(0.6f));
            Scaffolding(canvas, k);
            return Glaze.WithShadow(canvas, k);
        }

        Glaze.Body(canvas, walls, wallHue, k, gloss: 0.3f);
        Roof(canvas, look, trimHue, k);
        Door(canvas, trimHue, k);
        // The panes turn from mint to warm butter at step 3, together with the string of lights.
        Windows(canvas, lit: step >= 3, k);
        if (step == 2)
        {
            Scaffolding(canvas, k, rightOnly: true);
            return Glaze.WithShadow(canvas, k);
        }

        Awning(canvas, awningHue, k);
        Sign(canvas, trimHue, k);
        if (step >= 3) Lights(canvas, k);
        if (step >= 4) Diners(canvas, look, k);
        return Glaze.WithShadow(canvas, k);
    }

    static void Roof(RasterCanvas canvas, Look look, PieceHue trim, float k)
    {
        // Both roofs rise well above y 70, where the sign painted over them begins: the ellipse
        // tops out at 74 behind it and the gable at 52 before growing.
        var roof = look.roundRoof
            ? Sdf.Ellipse(new Vector2(220, 122), new Vector2(165, 48))
            : Sdf.Polygon([new Vector2(50, 130), new Vector2(220, 52), new Vector2(390, 130)]).Grow(6);
        Glaze.Body(canvas, roof, trim, k, gloss: 0.5f);
        // The board from y 119 to 137 hides the seam between the roof and the wall's top at 120.
        Glaze.Flat(canvas, Sdf.Box(new Vector2(220, 128), new Vector2(162, 9), 4), PieceHue.From(look.wallsDark, look.wallsDark.Shaded(-0.3f)), k);
    }

    static void Door(RasterCanvas canvas, PieceHue trim, float k)
    {
        // Centred at 262 with a half height of 48, the door ends at y 310, level with the foot of
        // the walls.
        Glaze.Flat(canvas, Sdf.Box(new Vector2(220, 262), new Vector2(30, 48), 12), PieceHue.From(Palette.wood, Palette.woodDark), k);
        canvas.Fill(Sdf.Circle(new Vector2(238, 266), 4), Palette.gold);
    }

    static void Windows(RasterCanvas canvas, bool lit, float k)
    {
        var glass = lit ? PieceHue.From(Palette.butter, Palette.goldDark) : PieceHue.From(Palette.mint, Palette.basilDark);
        foreach (var x in new[] { 120f, 320f })
        {
            var pane = Sdf.Box(new Vector2(x, 240), new Vector2(42, 36), 8);
            Glaze.Body(canvas, pane, glass, k, gloss: 0.7f);
            canvas.Fill(Sdf.Box(new Vector2(x, 240), new Vector2(2, 36)), Palette.warmWhite.WithAlpha(0.8f));
            canvas.Fill(Sdf.Box(new Vector2(x, 240), new Vector2(42, 2)), Palette.warmWhite.WithAlpha(0.8f));
        }
    }

    static void Awning(RasterCanvas canvas, PieceHue hue, float k)
    {
        var band = Sdf.Box(new Vector2(220, 178), new Vector2(168, 20), 6);
        Glaze.Body(canvas, band, hue, k, gloss: 0.4f);
        for (int i = 0; i < 8; i++)
        {
            // A pitch of 45 puts the last stripe at x 366 to 388, ending flush with the band's
            // right edge.
            float x = 62 + i * 45;
            canvas.Fill(Sdf.Box(new Vector2(x, 178), new Vector2(11, 20)), Palette.warmWhite.WithAlpha(0.85f), clip: band);
            // The clip box starts at the band's foot, y 198, and ends at 214, so only a lower
            // slice of each circle shows as a scallop. Even ones take the awning's colour, odd
            // ones white.
            canvas.Fill(Sdf.Circle(new Vector2(x + 11, 200), 22), i % 2 == 0 ? hue.main : Palette.warmWhite, clip: Sdf.Box(new Vector2(x + 11, 206), new Vector2(23, 8)));
        }
    }

    static void Sign(RasterCanvas canvas, PieceHue trim, float k)
    {
        Glaze.Body(canvas, Sdf.Box(new Vector2(220, 92), new Vector2(74, 22), 10), PieceHue.From(Palette.cream, Palette.caramel), k);
        foreach (var x in new[] { 180f, 205f, 230f, 255f })
            canvas.Fill(Sdf.Circle(new Vector2(x, 92), 6), trim.main);
    }

    static void Lights(RasterCanvas canvas, float k)
    {
        var wire = new List<Vector2>();
        for (int i = 0; i <= 20; i++)
        {
            float t = i / 20f;
            // Three half waves over the wire's length: it sags to about 164, rises to 136 in the
            // middle and sags again, with both ends at 150.
            wire.Add(new Vector2(60 + 320 * t, 150 + 14 * MathF.Sin(t * MathF.PI * 3)));
        }
        canvas.Fill(Sdf.Polyline(wire, 1.5f), Palette.ink.WithAlpha(0.6f));
        // A bulb on every second of the 21 points gives 11 bulbs, each hung 6 pixels below the
        // wire.
        for (int i = 0; i < wire.Count; i += 2)
        {
            var color = (i / 2 % 3) switch { 0 => Palette.butter, 1 => Palette.tomato, _ => Palette.mint };
            canvas.Fill(Sdf.Circle(wire[i] + new Vector2(0, 6), 10), color.WithAlpha(0.35f), feather: 8);
            canvas.Fill(Sdf.Circle(wire[i] + new Vector2(0, 6), 5), color);
        }
    }

    static void Diners(RasterCanvas canvas, Look look, float k)
    {
        foreach (var (x, hue) in new[] { (40f, Palette.blueberry), (400f, Palette.plum) })
        {
            Glaze.Flat(canvas, Sdf.Ellipse(new Vector2(x, 290), new Vector2(30, 8)), PieceHue.From(Palette.warmWhite, Palette.silverDark), k);
            canvas.Fill(Sdf.Box(new Vector2(x, 308), new Vector2(4, 18)), Palette.woodDark);
            // Puts the diner on the side of the table nearer the building, at x 62 and 378; the
            // dish below goes to the other side of the table so that the body does not cover it.
            float side = x < 220 ? 1 : -1;
            var seat = new Vector2(x + side * 22, 270);
            Glaze.Body(canvas, Sdf.Capsule(seat + new Vector2(0, 10), seat + new Vector2(0, 34), 14), PieceHue.From(hue, hue.Shaded(-0.3f)), k);
            Glaze.Body(canvas, Sdf.Circle(seat + new Vector2(0, -8), 13), PieceHue.From(Palette.caramelLight, Palette.caramel), k);
            canvas.Fill(Sdf.Circle(new Vector2(x - side * 8, 280), 7), look.awning);
        }
    }

    static void Scaffolding(RasterCanvas canvas, float k, bool rightOnly = false)
    {
        var pole = Palette.tangerineDark;
        float from = rightOnly ? 300 : 70;
        // Starting at 70 this places five poles, the last at 378; starting at 300 it places two,
        // at 300 and 377.
        for (float x = from; x <= 380; x += 77)
            canvas.Fill(Sdf.Box(new Vector2(x, 190), new Vector2(5, 120), 2), pole);
        for (float y = 120; y <= 300; y += 60)
        {
            canvas.Fill(Sdf.Box(new Vector2((from + 380) / 2, y), new Vector2((380 - from) / 2 + 6, 5), 2), pole.Shaded(-0.15f));
            // The braces cross only the first bay, between the first two poles.
            canvas.Fill(Sdf.Capsule(new Vector2(from, y), new Vector2(Math.Min(from + 77, 380), y + 60), 2.5f), pole.WithAlpha(0.7f));
        }
        canvas.Fill(Sdf.Box(new Vector2(from + 40, 296), new Vector2(22, 12), 3), Palette.tangerine);
        canvas.Fill(Sdf.Box(new Vector2(from + 40, 296), new Vector2(22, 3)), Palette.ink.WithAlpha(0.7f));
    }
}

/// <summary>
/// Derives the lighter and darker tones of a palette colour, so a look needs to name only its base
/// colours. The amount is the share of the way to white or black: -0.25 goes a quarter of the way
/// to black, and 0 leaves the colour as it is. The colour's own alpha is put back after the blend,
/// so shading does not alter transparency.
/// </summary>
static class RestaurantColors
{
    /// <summary>Towards white for a positive <paramref name="by"/>, towards black for a negative one.</summary>
    public static Color Shaded(this Color color, float by) =>
        Color.Lerp(color, by > 0 ? Color.white : Color.black, MathF.Abs(by)) with { a = color.a };
}
