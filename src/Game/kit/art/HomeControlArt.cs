/*
 * Paints the side-control icons of the home page as vector shapes, each by a method taking a
 * canvas, a centre and a scale. All pairs each method with its name, and the methods have the
 * signature that Glaze.Shadowed calls with the canvas centre and size / 128, so offsets are in
 * units of a 128-pixel icon. Within an icon the paint order is the depth order: shapes behind come
 * first, and later ones cover their ends. The only shared state is the read-only hues.
 */
using Bistro.Engine.Rendering;

namespace Bistro.Game.Kit;

/// <summary>Icons of the home page's side controls: share, map, the tray, the sign-in, the team chest, the tournament and the sale.</summary>
internal static class HomeControlArt
{
    static readonly PieceHue Blue = PieceHue.From(Palette.blueberry, Palette.blueberryDark);
    static readonly PieceHue Red = PieceHue.From(Palette.tomato, Palette.tomatoDark);
    static readonly PieceHue Paper = PieceHue.From(Palette.parchment, Palette.caramel);
    static readonly PieceHue Wood = PieceHue.From(Palette.caramel, Palette.wood);
    static readonly PieceHue Green = PieceHue.From(Palette.basil, Palette.basilDark);

    /// <summary>
    /// The sequence is lazy and yields the methods themselves, so enumerating it paints nothing
    /// until a caller invokes a draw. An icon missing here cannot be reached by name, since the
    /// drawing methods are private.
    /// </summary>
    public static IEnumerable<(string name, Action<RasterCanvas, Vector2, float> draw)> All()
    {
        yield return ("share", Share);
        yield return ("map", Map);
        yield return ("tray", Tray);
        yield return ("facebook", Facebook);
        yield return ("team_chest", TeamChest);
        yield return ("tournament", Tournament);
        yield return ("sale", Sale);
        yield return ("settings", Settings);
    }

    /// <summary>Three linked dots: passing the game on.</summary>
    static void Share(RasterCanvas canvas, Vector2 c, float k)
    {
        var hub = c + new Vector2(-26, 0) * k;
        var ends = new[] { c + new Vector2(28, -30) * k, c + new Vector2(28, 30) * k };
        // The links run from centre to centre and are painted before the discs, which then cover
        // both ends of each link.
        foreach (var end in ends) Glaze.Flat(canvas, Sdf.Capsule(hub, end, 7 * k), Green, k);
        Glaze.Body(canvas, Sdf.Circle(hub, 20 * k), Green, k);
        foreach (var end in ends) Glaze.Body(canvas, Sdf.Circle(end, 20 * k), Green, k);
    }

    /// <summary>A folded map with a red pin.</summary>
    static void Map(RasterCanvas canvas, Vector2 c, float k)
    {
        // Top and bottom corners zigzag together, so the sheet is 78 units high at each fold: from
        // -44 to 34 at x = -16, and from -34 to 44 at x = 16. The folds drawn below use these same
        // x values and must move with the corners.
        var sheet = Sdf.Polygon([c + new Vector2(-50, -34) * k, c + new Vector2(-16, -44) * k, c + new Vector2(16, -34) * k, c + new Vector2(50, -44) * k,
            c + new Vector2(50, 34) * k, c + new Vector2(16, 44) * k, c + new Vector2(-16, 34) * k, c + new Vector2(-50, 44) * k]).Grow(3 * k);
        Glaze.Body(canvas, sheet, Paper, k, gloss: 0.3f);
        foreach (float x in new[] { -16f, 16f })
            canvas.Fill(Sdf.Capsule(c + new Vector2(x, -38) * k, c + new Vector2(x, 38) * k, 2 * k), Palette.caramel.WithAlpha(0.7f), clip: sheet);
        canvas.Fill(Sdf.Polyline([c + new Vector2(-40, 24) * k, c + new Vector2(-18, 4) * k, c + new Vector2(4, 14) * k, c + new Vector2(26, -8) * k], 3 * k), Palette.tomato.WithAlpha(0.6f), clip: sheet);
        var pin = c + new Vector2(26, -16) * k;
        // The triangle's upper corners lie about 13.6 units from the pin's centre, inside the
        // radius of 15, so the union is a single drop shape without notches. It is painted after
        // the route and covers the route's right end.
        Glaze.Body(canvas, Sdf.Circle(pin, 15 * k).Union(Sdf.Polygon([pin + new Vector2(-11, 8) * k, pin + new Vector2(11, 8) * k, pin + new Vector2(0, 30) * k])), Red, k);
        canvas.Fill(Sdf.Circle(pin, 6 * k), Palette.warmWhite);
    }

    /// <summary>Three bars: the tray of more buttons.</summary>
    static void Tray(RasterCanvas canvas, Vector2 c, float k)
    {
        foreach (float y in new[] { -26f, 0f, 26f })
            Glaze.Body(canvas, Sdf.Box(c + new Vector2(0, y) * k, new Vector2(44, 9) * k, 9 * k), Wood, k, gloss: 0.4f);
    }

    /// <summary>The social sign-in's blue disc with its lower-case letter.</summary>
    static void Facebook(RasterCanvas canvas, Vector2 c, float k)
    {
        var disc = Sdf.Circle(c, 50 * k);
        Glaze.Body(canvas, disc, Blue, k);
        var stem = Sdf.Capsule(c + new Vector2(0, -12) * k, c + new Vector2(0, 48) * k, 8 * k);
        var hook = Sdf.Arc(c + new Vector2(20, -12) * k, 20 * k, MathF.PI, 1.9f * MathF.PI, 8 * k);
        var bar = Sdf.Box(c + new Vector2(4, 6) * k, new Vector2(22, 6) * k, 3 * k);
        // The stem runs down to y = 48, and its rounded end would pass the disc's radius of 50, so
        // the letter is clipped to the disc.
        canvas.Fill(stem.Union(hook).Union(bar), Palette.warmWhite, clip: disc);
        // The opaque letter has covered part of the gloss that Body painted, so a weaker one is
        // laid over both.
        Glaze.Highlight(canvas, disc, k, 0.4f);
    }

    /// <summary>A banded wooden chest with a gold lock.</summary>
    static void TeamChest(RasterCanvas canvas, Vector2 c, float k)
    {
        var lid = Sdf.Box(c + new Vector2(0, -20) * k, new Vector2(50, 18) * k, 16 * k);
        var body = Sdf.Box(c + new Vector2(0, 18) * k, new Vector2(50, 26) * k, 6 * k);
        Glaze.Body(canvas, body, Wood, k, gloss: 0.3f);
        // The lid reaches down to -2 and the body starts at -8, so the lid, painted second, hides
        // the body's top edge and leaves one seam.
        Glaze.Body(canvas, lid, Wood, k, gloss: 0.5f);
        // The bands are 88 units tall and overshoot the lid's top at -38; clipping to the union of
        // lid and body trims them to the chest's silhouette.
        foreach (float x in new[] { -30f, 30f })
            canvas.Fill(Sdf.Box(c + new Vector2(x, 0) * k, new Vector2(6, 44) * k), Palette.goldDark, clip: lid.Union(body));
        Glaze.Body(canvas, Sdf.Box(c + new Vector2(0, 2) * k, new Vector2(12, 14) * k, 4 * k), Palette.goldHue, k);
    }

    /// <summary>A gold medal on a red ribbon with a star.</summary>
    static void Tournament(RasterCanvas canvas, Vector2 c, float k)
    {
        foreach (float side in new[] { -1f, 1f })
            Glaze.Flat(canvas, Sdf.Polygon([c + new Vector2(side * 10, -50) * k, c + new Vector2(side * 34, -50) * k, c + new Vector2(side * 14, -6) * k, c + new Vector2(side * -6, -6) * k]), Red, k);
        var medal = Sdf.Circle(c + new Vector2(0, 16) * k, 34 * k);
        // The ribbons end at y = -6, well inside the medal, which spans -18 to 50. Painting the
        // medal after them hides those ends.
        Glaze.Body(canvas, medal, Palette.goldHue, k);
        canvas.Fill(Sdf.Star(c + new Vector2(0, 18) * k, 20 * k, 9 * k, 5).Grow(2 * k), Palette.Hex(0xFFF1B0));
    }

    /// <summary>A price tag with a percent mark.</summary>
    static void Sale(RasterCanvas canvas, Vector2 c, float k)
    {
        var tag = Sdf.Polygon([c + new Vector2(-46, -18) * k, c + new Vector2(-16, -46) * k, c + new Vector2(46, -46) * k, c + new Vector2(46, 46) * k,
            c + new Vector2(-16, 46) * k, c + new Vector2(-46, 18) * k]).Grow(4 * k);
        Glaze.Body(canvas, tag, Red, k);
        // The hole is painted in dark red rather than cut out, so nothing behind the tag shows
        // through it.
        canvas.Fill(Sdf.Circle(c + new Vector2(-24, 0) * k, 7 * k), Palette.tomatoDark);
        var mark = Sdf.Capsule(c + new Vector2(0, 28) * k, c + new Vector2(30, -28) * k, 4.5f * k)
            .Union(Sdf.Ring(c + new Vector2(4, -16) * k, 9 * k, 4 * k)).Union(Sdf.Ring(c + new Vector2(27, 16) * k, 9 * k, 4 * k));
        canvas.Fill(mark, Palette.warmWhite);
    }

    /// <summary>A steel cog.</summary>
    static void Settings(RasterCanvas canvas, Vector2 c, float k)
    {
        var cog = Sdf.Circle(c, 36 * k);
        for (int i = 0; i < 8; i++)
        {
            var d = Sdf.Direction(i * MathF.PI / 4);
            // Each tooth starts 34 units out, inside the disc's radius of 36, so it joins without
            // a gap. Merging the teeth into one shape before Body gives the cog a single outline,
            // with no lines between teeth and disc.
            cog = cog.Union(Sdf.Capsule(c + d * 34 * k, c + d * 46 * k, 9 * k));
        }
        Glaze.Body(canvas, cog, Palette.silverHue, k, gloss: 0.4f);
        canvas.Fill(Sdf.Circle(c, 15 * k), Palette.silverDark);
    }
}
