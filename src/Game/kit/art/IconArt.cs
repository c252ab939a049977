/*
 * Paints the icons for goods, tools and quest targets, and lists them by name in All. The simple
 * ones are built from shapes glazed back to front; the quest targets and the supply crate instead
 * call the art classes for pieces, powerups, boosters and layered blocks at a reduced scale or
 * within given bounds, so changes there show up here too. Several methods are public, so other
 * icons can embed them, as the shopping bag does with the coin. Offsets are in units of a
 * 128-pixel icon, multiplied by the scale.
 */
using Bistro.Engine.Rendering;
using Bistro.Game.Base;

namespace Bistro.Game.Kit;

/// <summary>Icons of the game's goods and tools: coin, life, star, supply crate, golden candy, padlock, timer, gift box, and the video of a rewarded ad.</summary>
internal static class IconArt
{
    static readonly PieceHue Life = PieceHue.From(Palette.Hex(0xF0404F), Palette.Hex(0xA8122A));
    static readonly PieceHue Gift = PieceHue.From(Palette.plum, Palette.plumDark);

    /// <summary>
    /// The last three names come from GameItemsNamePics, so code using those constants asks for the
    /// same key that is listed here. The draws are yielded uncalled; nothing is painted during
    /// enumeration.
    /// </summary>
    public static IEnumerable<(string name, Action<RasterCanvas, Vector2, float> draw)> All()
    {
        yield return ("coin", Coin);
        yield return ("life", Heart);
        yield return ("star", Star);
        yield return ("star_empty", EmptyStar);
        yield return ("supply", Supply);
        yield return ("golden_candy", GoldenCandy);
        yield return ("padlock", Padlock);
        yield return ("timer", Timer);
        yield return ("gift_box", GiftBox);
        yield return ("video", Video);
        yield return (GameItemsNamePics.AnyColorPicture, AnyColor);
        yield return (GameItemsNamePics.AnyPowerupPicture, AnyPowerup);
        yield return (GameItemsNamePics.AnyBoosterPicture, AnyBooster);
    }

    /// <summary>The six piece colours in a ring: a quest target of any colour.</summary>
    static void AnyColor(RasterCanvas canvas, Vector2 c, float k)
    {
        for (int color = 0; color < Palette.PieceColorCount; color++)
        {
            // Y grows downwards, so subtracting a quarter turn puts colour 0 at the top, at (0,
            // -36), and the others follow clockwise. With six colours the step is 60 degrees.
            float angle = color * MathF.Tau / Palette.PieceColorCount - MathF.PI / 2;
            PieceArt.Draw(canvas, color, c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 36 * k, 0.36f * k);
        }
    }

    /// <summary>A striped piece and a package under a chocolate bomb: a quest target of any powerup.</summary>
    static void AnyPowerup(RasterCanvas canvas, Vector2 c, float k)
    {
        PowerupArt.Striped(canvas, 0, c + new Vector2(-28, 16) * k, 0.5f * k, vertical: true);
        PowerupArt.Package(canvas, 2, c + new Vector2(28, 16) * k, 0.5f * k);
        // The bomb comes last because it overlaps the other two and should lie in front of them.
        PowerupArt.ChocolateBomb(canvas, c + new Vector2(0, -20) * k, 0.55f * k);
    }

    /// <summary>The shovel and the hand side by side: a quest target of any booster.</summary>
    static void AnyBooster(RasterCanvas canvas, Vector2 c, float k)
    {
        BoosterArt.Draw(canvas, BoostType.Shovel, c + new Vector2(-22, 0) * k, 0.68f * k);
        BoosterArt.Draw(canvas, BoostType.Hand, c + new Vector2(24, 6) * k, 0.68f * k);
    }

    /// <summary>A screen with a play mark: what a rewarded ad shows.</summary>
    public static void Video(RasterCanvas canvas, Vector2 c, float k)
    {
        var screen = Sdf.Box(c, new Vector2(52, 40) * k, 13 * k);
        Glaze.Body(canvas, screen, Gift, k);
        var play = Sdf.Polygon([c + new Vector2(-13, -20) * k, c + new Vector2(22, 0) * k, c + new Vector2(-13, 20) * k]).Grow(3 * k);
        canvas.Fill(play, Palette.warmWhite);
        // The play mark covers the gloss from Body, so a half-strength one goes over screen and
        // mark together.
        Glaze.Highlight(canvas, screen, k, 0.5f);
    }

    public static void Coin(RasterCanvas canvas, Vector2 c, float k)
    {
        var disc = Sdf.Circle(c, 50 * k);
        Glaze.Body(canvas, disc, Palette.goldHue, k);
        canvas.Stroke(Sdf.Circle(c, 38 * k), 3 * k, Palette.goldDark.WithAlpha(0.7f));
        var mark = Sdf.Star(c + new Vector2(0, 2) * k, 24 * k, 11 * k, 5).Grow(2 * k);
        // A darker copy of the star, 2 units lower, is painted first; only its lower edges stay
        // visible under the bright star and make it look raised.
        canvas.Fill(mark.Translate(new Vector2(0, 2) * k), Palette.goldDark.WithAlpha(0.6f));
        canvas.Fill(mark, Palette.Hex(0xFFE27A));
        Glaze.Highlight(canvas, disc, k, 0.7f);
    }

    public static void Heart(RasterCanvas canvas, Vector2 c, float k)
    {
        // The point given to Sdf.Heart lies 46 units below the icon's centre; passing c itself
        // would shift the whole heart up by that much.
        var heart = Sdf.Heart(c + new Vector2(0, 46) * k, 96 * k);
        Glaze.Body(canvas, heart, Life, k);
    }

    public static void Star(RasterCanvas canvas, Vector2 c, float k)
    {
        var star = StarShape(c, k);
        Glaze.Body(canvas, star, Palette.goldHue, k);
    }

    /// <summary>
    /// Uses translucent paint and no Glaze body, so the background shows through the empty slot.
    /// </summary>
    static void EmptyStar(RasterCanvas canvas, Vector2 c, float k)
    {
        var star = StarShape(c, k);
        canvas.Fill(star, Palette.cocoa.WithAlpha(0.35f));
        canvas.InnerGlow(star, 10 * k, Palette.ink.WithAlpha(0.45f));
        canvas.Stroke(star, 3 * k, Palette.cocoa.WithAlpha(0.6f));
    }

    /// <summary>
    /// Shared by the full and the empty star, so one drawn over the other with the same centre and
    /// scale matches it exactly. Grow adds 6 units all round, which also softens the points.
    /// </summary>
    static Sdf StarShape(Vector2 c, float k) => Sdf.Star(c + new Vector2(0, 5) * k, 54 * k, 25 * k, 5).Grow(6 * k);

    public static void Supply(RasterCanvas canvas, Vector2 c, float k)
    {
        var top = c + new Vector2(0, -20) * k;
        foreach (var (angle, shift) in new[] { (-0.7f, -18f), (0.1f, 2f), (0.8f, 20f) })
            Glaze.Flat(canvas, Sdf.Leaf(top + new Vector2(shift, 8) * k, top + new Vector2(shift, 8) * k + Sdf.Direction(angle) * 40 * k, 18 * k), Palette.Piece(1), k);
        Glaze.Body(canvas, Sdf.Circle(c + new Vector2(-20, -22) * k, 17 * k), Palette.Piece(0), k);
        // The crate's bounds run from y = -22 to 58. The round piece is centred on that top edge
        // and the leaves start at -12, so the crate must come last to make them look as if they
        // stick out of it.
        LayeredArt.Crate(canvas, PixelBounds.Around(c + new Vector2(0, 18) * k, new Vector2(54, 40) * k), 1, k);
    }

    static void GoldenCandy(RasterCanvas canvas, Vector2 c, float k)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            var tip = c + new Vector2(side * 56, 0) * k;
            // Mirrored by side: the inner point at 26 lies within the candy's half-width of 34 and
            // is hidden once the candy is painted. The third point, 8 units back from the tip,
            // cuts the notch in the wrapper's end.
            var wrapper = Sdf.Polygon([c + new Vector2(side * 26, 0) * k, tip + new Vector2(0, -24) * k, tip + new Vector2(-side * 8, 0) * k, tip + new Vector2(0, 24) * k]).Grow(2 * k);
            Glaze.Flat(canvas, wrapper, Palette.goldHue, k);
        }
        var candy = Sdf.Ellipse(c, new Vector2(34, 28) * k);
        Glaze.Body(canvas, candy, Palette.goldHue, k);
        // Three slanted stripes 16 units apart; the middle one runs from x = -10 at the bottom to
        // 10 at the top. The clip is 3 units inside the candy, more than the 1.6 units that its
        // outline reaches inwards, so the stripes leave the outline clear.
        for (int i = -1; i <= 1; i++)
            canvas.Fill(Sdf.Capsule(c + new Vector2(i * 16 - 10, 26) * k, c + new Vector2(i * 16 + 10, -26) * k, 3.5f * k), Palette.Hex(0xFFF1B0).WithAlpha(0.75f), clip: candy.Grow(-3 * k));
        Glaze.Highlight(canvas, candy, k, 0.6f);
    }

    public static void Padlock(RasterCanvas canvas, Vector2 c, float k)
    {
        // The shackle is painted twice: first this wider dark shape, then the same path narrower
        // in steel, which leaves a dark border around it. A change to the path must be made in
        // both.
        canvas.Fill(Sdf.Arc(c + new Vector2(0, -14) * k, 24 * k, -MathF.PI / 2, MathF.PI / 2, 13 * k).Union(
            Sdf.Capsule(c + new Vector2(-24, -14) * k, c + new Vector2(-24, 4) * k, 6.5f * k)).Union(
            Sdf.Capsule(c + new Vector2(24, -14) * k, c + new Vector2(24, 4) * k, 6.5f * k)), Palette.silverHue.deep);
        Glaze.Body(canvas, Sdf.Arc(c + new Vector2(0, -14) * k, 24 * k, -MathF.PI / 2, MathF.PI / 2, 9 * k).Union(
            Sdf.Capsule(c + new Vector2(-24, -14) * k, c + new Vector2(-24, 4) * k, 4.5f * k)).Union(
            Sdf.Capsule(c + new Vector2(24, -14) * k, c + new Vector2(24, 4) * k, 4.5f * k)), Palette.silverHue, k, gloss: 0.3f);
        // The body's top is at y = -10 and the shackle's legs reach to 4, so the body covers their
        // ends.
        var body = Sdf.Box(c + new Vector2(0, 22) * k, new Vector2(42, 32) * k, 12 * k);
        Glaze.Body(canvas, body, Palette.goldHue, k);
        var hole = Sdf.Circle(c + new Vector2(0, 16) * k, 7 * k).Union(Sdf.Polygon([c + new Vector2(-4, 18) * k, c + new Vector2(4, 18) * k, c + new Vector2(6, 38) * k, c + new Vector2(-6, 38) * k]));
        canvas.Fill(hole, Palette.Hex(0x5A3A06));
    }

    public static void Timer(RasterCanvas canvas, Vector2 c, float k)
    {
        // The dial sits 8 units below the icon's centre to leave room for the button, which is
        // placed from c. The case's top is at 8 - 46 = -38, so it covers the lower end of the
        // button's stem.
        var centre = c + new Vector2(0, 8) * k;
        Glaze.Flat(canvas, Sdf.Box(c + new Vector2(0, -46) * k, new Vector2(12, 7) * k, 3 * k), Palette.silverHue, k);
        Glaze.Flat(canvas, Sdf.Capsule(c + new Vector2(0, -42) * k, c + new Vector2(0, -36) * k, 5 * k), Palette.silverHue, k);
        Glaze.Body(canvas, Sdf.Circle(centre, 46 * k), PieceHue.From(Palette.tomato, Palette.tomatoDark), k);
        var face = Sdf.Circle(centre, 35 * k);
        canvas.Fill(face, Paint.Linear(centre - new Vector2(0, 35) * k, centre + new Vector2(0, 35) * k, Palette.warmWhite, Palette.creamDeep));
        canvas.InnerGlow(face, 6 * k, Palette.wood.WithAlpha(0.4f));
        for (int i = 0; i < 12; i++)
        {
            var d = Sdf.Direction(i * MathF.PI / 6);
            // Marks run inwards from 28 units: to 22 for every third one, at the quarters, and to
            // 25 for the rest.
            canvas.Fill(Sdf.Capsule(centre + d * 28 * k, centre + d * (i % 3 == 0 ? 22 : 25) * k, 1.6f * k), Palette.cocoa);
        }
        canvas.Fill(Sdf.Capsule(centre, centre + Sdf.Direction(0.9f) * 22 * k, 3.2f * k), Palette.espresso);
        canvas.Fill(Sdf.Capsule(centre, centre + Sdf.Direction(0) * 16 * k, 3.2f * k), Palette.tomatoDark);
        // Covers the inner ends of both hands, so it comes after them.
        canvas.Fill(Sdf.Circle(centre, 4.5f * k), Palette.espresso);
    }

    public static void GiftBox(RasterCanvas canvas, Vector2 c, float k)
    {
        var box = Sdf.Box(c + new Vector2(0, 18) * k, new Vector2(42, 32) * k, 8 * k);
        var lid = Sdf.Box(c + new Vector2(0, -16) * k, new Vector2(48, 11) * k, 7 * k);
        Glaze.Body(canvas, box, Gift, k, gloss: 0.5f);
        Glaze.Body(canvas, lid, Gift, k, gloss: 0.6f);
        var ribbon = Sdf.Box(c + new Vector2(0, 8) * k, new Vector2(9, 43) * k);
        canvas.Fill(ribbon, Paint.Linear(c - new Vector2(0, 30) * k, c + new Vector2(0, 50) * k, Palette.Hex(0xFFE27A), Palette.gold), clip: box.Union(lid));
        // The stroke follows the intersection rather than the full ribbon, which overshoots the
        // lid's top, so the outline closes where the clipped fill ends.
        canvas.Stroke(ribbon.Intersect(box.Union(lid)), 1.5f * k, Palette.goldDark.WithAlpha(0.8f));
        var knot = c + new Vector2(0, -28) * k;
        foreach (float side in new[] { -1f, 1f })
            Glaze.Flat(canvas, Sdf.Leaf(knot, knot + new Vector2(30 * side, -18) * k, 22 * k), Palette.goldHue, k);
        // The bow's two leaves both start at the knot, and this disc hides the place where they
        // meet.
        Glaze.Flat(canvas, Sdf.Circle(knot, 8 * k), Palette.goldHue, k);
    }
}
