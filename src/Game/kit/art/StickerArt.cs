/*
 * Draws the chat stickers as vector shapes and lists them by name. All pairs each name with its
 * drawing method, and the caller supplies the canvas, the centre c and the scale k. Offsets and
 * sizes are design units multiplied by k and placed around c, with y growing downwards, so one
 * drawing serves any size; a new offset left unscaled would drift as k changes. The face stickers
 * call Head first and then paint features over it, since later shapes cover earlier ones.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.Game.Kit;

/// <summary>The clan chat's stickers: four cook faces and four treats, each named "sticker_" and its word.</summary>
internal static class StickerArt
{
    /// <summary>
    /// The names All yields start with this, so changing it renames the eight stickers together.
    /// </summary>
    public const string Prefix = "sticker_";

    static readonly PieceHue Face = PieceHue.From(Palette.butter, Palette.butterDark);
    static readonly PieceHue Dark = PieceHue.From(Palette.cocoa, Palette.espresso);
    static readonly PieceHue Cheek = PieceHue.From(Palette.tomato, Palette.tomatoDark);
    static readonly PieceHue Love = PieceHue.From(Palette.Hex(0xF0404F), Palette.Hex(0xA8122A));
    static readonly PieceHue Hat = PieceHue.From(Palette.warmWhite, Palette.silverDark);
    static readonly PieceHue Cream = PieceHue.From(Palette.warmWhite, Palette.creamDeep);
    static readonly PieceHue Cup = PieceHue.From(Palette.blueberry, Palette.blueberryDark);
    static readonly PieceHue Water = PieceHue.From(Palette.Hex(0x9FD8F5), Palette.blueberry);

    /// <summary>
    /// Hands out the methods without running them; they return nothing and paint straight onto the
    /// canvas they are given.
    /// </summary>
    public static IEnumerable<(string name, Action<RasterCanvas, Vector2, float> draw)> All()
    {
        yield return (Prefix + "yum", Yum);
        yield return (Prefix + "love", InLove);
        yield return (Prefix + "wow", Wow);
        yield return (Prefix + "tears", Tears);
        yield return (Prefix + "thanks", Thanks);
        yield return (Prefix + "chef", Chef);
        yield return (Prefix + "cake", Cake);
        yield return (Prefix + "coffee", Coffee);
    }

    static Sdf Head(RasterCanvas canvas, Vector2 c, float k)
    {
        // The radius of 50 units bounds the face; eyes and mouths are placed relative to the same
        // centre.
        var head = Sdf.Circle(c, 50 * k);
        Glaze.Body(canvas, head, Face, k, gloss: 0.6f);
        return head;
    }

    /// <summary>
    /// The open value is the eye's vertical radius in design units, while the horizontal one stays
    /// at 7, so 11 gives the taller, startled eyes of Wow.
    /// </summary>
    static void Eyes(RasterCanvas canvas, Vector2 c, float k, float open = 9)
    {
        foreach (float side in new[] { -1f, 1f })
            Glaze.Flat(canvas, Sdf.Ellipse(c + new Vector2(side * 18, -10) * k, new Vector2(7, open) * k), Dark, k);
    }

    /// <summary>A smiling cook licking its lips.</summary>
    static void Yum(RasterCanvas canvas, Vector2 c, float k)
    {
        Head(canvas, c, k);
        // From pi to two pi the arc runs over the top of its circle, which reads as an eye closed
        // in a smile; the mouth below uses the lower half.
        foreach (float side in new[] { -1f, 1f })
            canvas.Stroke(Sdf.Arc(c + new Vector2(side * 18, -6) * k, 9 * k, MathF.PI, 2 * MathF.PI, 0.1f), 5 * k, Palette.cocoa);
        canvas.Stroke(Sdf.Arc(c + new Vector2(0, 10) * k, 22 * k, 0.15f, MathF.PI - 0.15f, 0.1f), 6 * k, Palette.cocoa);
        // Centred at y 32, the lowest point of the mouth's arc (10 + 22), and painted after it so
        // that the tongue hangs over the lip.
        Glaze.Flat(canvas, Sdf.Ellipse(c + new Vector2(10, 32) * k, new Vector2(10, 12) * k), Cheek, k);
    }

    /// <summary>A cook with hearts for eyes.</summary>
    static void InLove(RasterCanvas canvas, Vector2 c, float k)
    {
        Head(canvas, c, k);
        foreach (float side in new[] { -1f, 1f })
            Glaze.Flat(canvas, Sdf.Heart(c + new Vector2(side * 19, 2) * k, 26 * k), Love, k);
        canvas.Stroke(Sdf.Arc(c + new Vector2(0, 14) * k, 18 * k, 0.2f, MathF.PI - 0.2f, 0.1f), 6 * k, Palette.cocoa);
    }

    /// <summary>A surprised cook: round eyes and an open mouth.</summary>
    static void Wow(RasterCanvas canvas, Vector2 c, float k)
    {
        Head(canvas, c, k);
        Eyes(canvas, c, k, open: 11);
        Glaze.Flat(canvas, Sdf.Ellipse(c + new Vector2(0, 24) * k, new Vector2(12, 15) * k), Dark, k);
    }

    /// <summary>A cook crying with laughter.</summary>
    static void Tears(RasterCanvas canvas, Vector2 c, float k)
    {
        Head(canvas, c, k);
        foreach (float side in new[] { -1f, 1f })
        {
            // The capsule is almost without thickness; the stroke's width of 5 units makes the
            // line.
            canvas.Stroke(Sdf.Capsule(c + new Vector2(side * 10, -14) * k, c + new Vector2(side * 26, -6) * k, 0.1f), 5 * k, Palette.cocoa);
            Glaze.Flat(canvas, Sdf.Drop(c + new Vector2(side * 40, 10) * k, 9 * k, c + new Vector2(side * 34, -8) * k), Water, k);
        }
        // The rectangle's top at y 12 cuts the circle into an open mouth with a flat upper edge.
        // Its other sides lie outside the circle, which reaches 24 units sideways and down to 34.
        var mouth = Sdf.Circle(c + new Vector2(0, 10) * k, 24 * k).Intersect(Sdf.Rectangle(c.X - 30 * k, c.Y + 12 * k, 60 * k, 30 * k));
        Glaze.Flat(canvas, mouth, Dark, k);
    }

    /// <summary>A big red heart with two sparkles.</summary>
    static void Thanks(RasterCanvas canvas, Vector2 c, float k)
    {
        Glaze.Body(canvas, Sdf.Heart(c + new Vector2(0, 44) * k, 92 * k), Love, k);
        foreach (var (at, size) in new[] { (new Vector2(40, -40), 14f), (new Vector2(-44, -30), 9f) })
            canvas.Fill(Sdf.Star(c + at * k, size * k, size * 0.3f * k, 4), Palette.gold);
    }

    /// <summary>A chef's hat.</summary>
    static void Chef(RasterCanvas canvas, Vector2 c, float k)
    {
        // Joined into one shape so that the glaze shades a single outline instead of four
        // overlapping ones. It reaches down to y 26, two units under the top of the band, leaving
        // no gap.
        var crown = Sdf.Union(Sdf.Circle(c + new Vector2(-26, -12) * k, 24 * k), Sdf.Circle(c + new Vector2(26, -12) * k, 24 * k),
                              Sdf.Circle(c + new Vector2(0, -26) * k, 28 * k), Sdf.Box(c + new Vector2(0, 10) * k, new Vector2(34, 16) * k));
        Glaze.Body(canvas, crown, Hat, k);
        Glaze.Body(canvas, Sdf.Box(c + new Vector2(0, 36) * k, new Vector2(38, 12) * k, 6 * k), Cream, k, gloss: 0.3f);
    }

    /// <summary>A slice of strawberry cake.</summary>
    static void Cake(RasterCanvas canvas, Vector2 c, float k)
    {
        var slice = Sdf.Polygon([c + new Vector2(-46, 40) * k, c + new Vector2(46, 40) * k, c + new Vector2(46, -6) * k, c + new Vector2(-30, -24) * k]).Grow(4 * k);
        Glaze.Body(canvas, slice, PieceHue.From(Palette.caramelLight, Palette.caramel), k);
        // Intersecting with the slice keeps the pink filling within its slanted left side.
        canvas.Fill(Sdf.Box(c + new Vector2(4, 12) * k, new Vector2(46, 5) * k).Intersect(slice), Palette.Hex(0xF7A7B8));
        // Follows the slope of the slice's top and covers that edge; the berry comes afterwards so
        // that it sits on the icing.
        Glaze.Flat(canvas, Sdf.Polygon([c + new Vector2(-32, -28) * k, c + new Vector2(48, -10) * k, c + new Vector2(48, -2) * k, c + new Vector2(-34, -20) * k]).Grow(4 * k), Cream, k);
        Glaze.Body(canvas, Sdf.Heart(c + new Vector2(10, -14) * k, 30 * k), Cheek, k);
    }

    /// <summary>A steaming blue cup.</summary>
    static void Coffee(RasterCanvas canvas, Vector2 c, float k)
    {
        // The ring is centred on the cup's right edge, x 36, and painted first, so the cup hides
        // its inner half and the rest becomes the handle.
        Glaze.Flat(canvas, Sdf.Ring(c + new Vector2(36, 14) * k, 14 * k, 6 * k), Cup, k);
        Glaze.Body(canvas, Sdf.Box(c + new Vector2(0, 16) * k, new Vector2(36, 30) * k, 12 * k), Cup, k);
        canvas.Fill(Sdf.Ellipse(c + new Vector2(0, -12) * k, new Vector2(32, 6) * k), Palette.chocolate);
        foreach (float x in new[] { -14f, 0f, 14f })
            canvas.Stroke(Sdf.Capsule(c + new Vector2(x, -24) * k, c + new Vector2(x + 6, -48) * k, 0.1f), 6 * k, Palette.silver.WithAlpha(0.9f));
    }
}
