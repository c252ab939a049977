namespace Bistro.Game;

/// <summary>
/// The restaurants of the home scene: for each look a background and the building at its four
/// steps (three stages, then the finished restaurant). Each step adds to the one before:
/// scaffolding, walls, the awning, the lights, then diners at the tables.
/// </summary>
internal static class RestaurantArt
{
    public const int LookCount = 6;
    public const int Steps = 4;
    public const int BackgroundWidth = 840, BackgroundHeight = 380;
    public const int BuildingWidth = 440, BuildingHeight = 340;

    /// <summary>One restaurant's palette and decor.</summary>
    sealed record Look(Color skyTop, Color skyBottom, Color ground, Color walls, Color wallsDark, Color awning, Color awningDark, Color trim, bool roundRoof);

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

    public static string BackgroundName(int look) => $"restaurant_bg_{look}";

    /// <summary>Step 1 to 3 is a stage's building, 4 the finished restaurant.</summary>
    public static string BuildingName(int look, int step) => $"restaurant_{look}_{step}";

    public static IEnumerable<(string name, Func<RasterCanvas> draw)> All()
    {
        for (int look = 0; look < LookCount; look++)
        {
            var style = looks[look];
            yield return (BackgroundName(look), () => Background(style));
            for (int step = 1; step <= Steps; step++)
            {
                int shown = step;
                yield return (BuildingName(look, step), () => Building(style, shown));
            }
        }
    }

    static RasterCanvas Background(Look look)
    {
        var canvas = new RasterCanvas(BackgroundWidth, BackgroundHeight);
        var whole = Sdf.Box(canvas.centre, canvas.centre - Vector2.One, 28);
        canvas.Fill(whole, Paint.Linear(Vector2.Zero, new Vector2(0, BackgroundHeight), look.skyTop, look.skyBottom));
        canvas.Fill(Sdf.Circle(new Vector2(700, 80), 46), Palette.warmWhite.WithAlpha(0.8f), feather: 6, clip: whole);
        foreach (var (x, y, r) in new[] { (130f, 90f, 34f), (170f, 80f, 42f), (215f, 95f, 30f), (520f, 60f, 26f), (552f, 54f, 32f) })
            canvas.Fill(Sdf.Circle(new Vector2(x, y), r), Palette.warmWhite.WithAlpha(0.75f), feather: 3, clip: whole);
        canvas.Fill(Sdf.Ellipse(new Vector2(420, 430), new Vector2(620, 150)), look.ground, feather: 2, clip: whole);
        canvas.Fill(Sdf.Ellipse(new Vector2(420, 430), new Vector2(620, 150)).Shell(6), look.ground.Shaded(-0.15f), clip: whole);
        foreach (var x in new[] { 60f, 770f })
        {
            canvas.Fill(Sdf.Box(new Vector2(x, 300), new Vector2(8, 34)), Palette.wood, clip: whole);
            canvas.Fill(Sdf.Circle(new Vector2(x, 258), 40), Palette.basil, feather: 2, clip: whole);
            canvas.Fill(Sdf.Circle(new Vector2(x - 12, 246), 14), Palette.basil.Shaded(0.2f), feather: 4, clip: whole);
        }
        return canvas;
    }

    static RasterCanvas Building(Look look, int step)
    {
        var canvas = new RasterCanvas(BuildingWidth, BuildingHeight);
        float k = 1;
        var walls = Sdf.Box(new Vector2(220, 215), new Vector2(150, 95), 10);
        var wallHue = PieceHue.From(look.walls, look.wallsDark);
        var awningHue = PieceHue.From(look.awning, look.awningDark);
        var trimHue = PieceHue.From(look.trim, look.trim.Shaded(-0.25f));

        if (step == 1)
        {
            // Foundations and a half-built wall inside scaffolding.
            canvas.Fill(Sdf.Box(new Vector2(220, 300), new Vector2(165, 12), 4), Palette.silverDark);
            Glaze.Body(canvas, Sdf.Box(new Vector2(220, 255), new Vector2(150, 45), 6), PieceHue.From(look.walls, look.wallsDark), k, gloss: 0.3f);
            for (int row = 0; row < 3; row++)
                canvas.Fill(Sdf.Box(new Vector2(220, 225 + row * 30), new Vector2(150, 1.5f)), look.wallsDark.WithAlpha(0.6f));
            Scaffolding(canvas, k);
            return Glaze.WithShadow(canvas, k);
        }

        Glaze.Body(canvas, walls, wallHue, k, gloss: 0.3f);
        Roof(canvas, look, trimHue, k);
        Door(canvas, trimHue, k);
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
        var roof = look.roundRoof
            ? Sdf.Ellipse(new Vector2(220, 122), new Vector2(165, 48))
            : Sdf.Polygon([new Vector2(50, 130), new Vector2(220, 52), new Vector2(390, 130)]).Grow(6);
        Glaze.Body(canvas, roof, trim, k, gloss: 0.5f);
        Glaze.Flat(canvas, Sdf.Box(new Vector2(220, 128), new Vector2(162, 9), 4), PieceHue.From(look.wallsDark, look.wallsDark.Shaded(-0.3f)), k);
    }

    static void Door(RasterCanvas canvas, PieceHue trim, float k)
    {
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
            float x = 62 + i * 45;
            canvas.Fill(Sdf.Box(new Vector2(x, 178), new Vector2(11, 20)), Palette.warmWhite.WithAlpha(0.85f), clip: band);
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
            wire.Add(new Vector2(60 + 320 * t, 150 + 14 * MathF.Sin(t * MathF.PI * 3)));
        }
        canvas.Fill(Sdf.Polyline(wire, 1.5f), Palette.ink.WithAlpha(0.6f));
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
        for (float x = from; x <= 380; x += 77)
            canvas.Fill(Sdf.Box(new Vector2(x, 190), new Vector2(5, 120), 2), pole);
        for (float y = 120; y <= 300; y += 60)
        {
            canvas.Fill(Sdf.Box(new Vector2((from + 380) / 2, y), new Vector2((380 - from) / 2 + 6, 5), 2), pole.Shaded(-0.15f));
            canvas.Fill(Sdf.Capsule(new Vector2(from, y), new Vector2(Math.Min(from + 77, 380), y + 60), 2.5f), pole.WithAlpha(0.7f));
        }
        canvas.Fill(Sdf.Box(new Vector2(from + 40, 296), new Vector2(22, 12), 3), Palette.tangerine);
        canvas.Fill(Sdf.Box(new Vector2(from + 40, 296), new Vector2(22, 3)), Palette.ink.WithAlpha(0.7f));
    }
}

static class RestaurantColors
{
    /// <summary>Towards white for a positive <paramref name="by"/>, towards black for a negative one.</summary>
    public static Color Shaded(this Color color, float by) =>
        Color.Lerp(color, by > 0 ? Color.white : Color.black, MathF.Abs(by)) with { a = color.a };
}
