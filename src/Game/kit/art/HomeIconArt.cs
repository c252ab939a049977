/*
 * Paints the home scene's tab and inbox icons, listed by name in All. Each method works in units
 * of a 128-pixel icon around the centre it is given, multiplying offsets and radii by the scale,
 * so an icon can be drawn at another size or place. Parts are painted from back to front through
 * Glaze, and the hues are shared so that the icons match; Roof, for example, also colours the bag,
 * one chef and the letter's seal.
 */
using Bistro.Engine.Rendering;

namespace Bistro.Game.Kit;

/// <summary>Icons of the home scene: the tab bar's shop, home, team and ranks, and the inbox's letter.</summary>
internal static class HomeIconArt
{
    static readonly PieceHue Roof = PieceHue.From(Palette.tomato, Palette.tomatoDark);
    static readonly PieceHue Walls = PieceHue.From(Palette.cream, Palette.caramel);
    static readonly PieceHue Wood = PieceHue.From(Palette.caramel, Palette.wood);
    static readonly PieceHue Glass = PieceHue.From(Palette.mint, Palette.basilDark);
    static readonly PieceHue Blue = PieceHue.From(Palette.blueberry, Palette.blueberryDark);

    public static IEnumerable<(string name, Action<RasterCanvas, Vector2, float> draw)> All()
    {
        yield return ("tab_shop", Shop);
        yield return ("tab_home", Home);
        yield return ("tab_team", Team);
        yield return ("tab_ranks", Ranks);
        yield return ("mail", Mail);
    }

    /// <summary>A shopping bag with a coin on it.</summary>
    static void Shop(RasterCanvas canvas, Vector2 c, float k)
    {
        Glaze.Flat(canvas, Sdf.Arc(c + new Vector2(0, -20) * k, 24 * k, MathF.PI, 2 * MathF.PI, 8 * k), Wood, k);
        // The bag's top edge is at 16 - 38 = -22, just above the handle's centre at -20, so
        // painting the bag second hides whatever part of the handle lies below that edge.
        var bag = Sdf.Box(c + new Vector2(0, 16) * k, new Vector2(44, 38) * k, 10 * k);
        Glaze.Body(canvas, bag, Roof, k);
        // A full coin has a radius of 50 units, so at 0.42 it is 21 units here and fits within the
        // bag.
        IconArt.Coin(canvas, c + new Vector2(0, 18) * k, 0.42f * k);
    }

    /// <summary>A small house with a red roof and a door.</summary>
    static void Home(RasterCanvas canvas, Vector2 c, float k)
    {
        var walls = Sdf.Box(c + new Vector2(0, 20) * k, new Vector2(38, 30) * k, 4 * k);
        Glaze.Body(canvas, walls, Walls, k);
        // The walls start at y = -10 and the grown roof comes down to 3, so the roof has to follow
        // the walls to cover their top edge.
        var roof = Sdf.Polygon([c + new Vector2(-54, -2) * k, c + new Vector2(0, -50) * k, c + new Vector2(54, -2) * k]).Grow(5 * k);
        Glaze.Body(canvas, roof, Roof, k);
        Glaze.Flat(canvas, Sdf.Box(c + new Vector2(0, 32) * k, new Vector2(11, 18) * k, 5 * k), Wood, k);
    }

    /// <summary>Two chefs side by side.</summary>
    static void Team(RasterCanvas canvas, Vector2 c, float k)
    {
        foreach (var (shift, hue) in new[] { (-22f, Blue), (22f, Roof) })
        {
            var at = c + new Vector2(shift, 0) * k;
            // The bodies are wider than the gap between the chefs, so the second, red one stands
            // in front of the first. Within a chef the order is body, head, hat, each overlapping
            // the part before.
            Glaze.Body(canvas, Sdf.Capsule(at + new Vector2(-14, 36) * k, at + new Vector2(14, 36) * k, 20 * k), hue, k);
            Glaze.Body(canvas, Sdf.Circle(at + new Vector2(0, -4) * k, 20 * k), Walls, k);
            Glaze.Flat(canvas, Sdf.Circle(at + new Vector2(0, -30) * k, 15 * k), PieceHue.From(Palette.warmWhite, Palette.silverDark), k);
        }
    }

    /// <summary>A gold cup on a wooden base.</summary>
    static void Ranks(RasterCanvas canvas, Vector2 c, float k)
    {
        foreach (float side in new[] { -1f, 1f })
            Glaze.Flat(canvas, Sdf.Ring(c + new Vector2(side * 34, -18) * k, 14 * k, 7 * k), Palette.goldHue, k);
        var cup = Sdf.Polygon([c + new Vector2(-36, -40) * k, c + new Vector2(36, -40) * k, c + new Vector2(14, 12) * k, c + new Vector2(-14, 12) * k]).Grow(5 * k);
        Glaze.Body(canvas, cup, Palette.goldHue, k);
        Glaze.Flat(canvas, Sdf.Box(c + new Vector2(0, 24) * k, new Vector2(8, 12) * k), Palette.goldHue, k);
        // The stem ends at y = 36 and the base begins at 32, which hides the stem's foot.
        Glaze.Body(canvas, Sdf.Box(c + new Vector2(0, 42) * k, new Vector2(30, 10) * k, 4 * k), Wood, k);
    }

    /// <summary>A sealed letter.</summary>
    static void Mail(RasterCanvas canvas, Vector2 c, float k)
    {
        var envelope = Sdf.Box(c + new Vector2(0, 6) * k, new Vector2(50, 36) * k, 8 * k);
        Glaze.Body(canvas, envelope, Walls, k, gloss: 0.5f);
        canvas.Fill(Sdf.Polyline([c + new Vector2(-44, -22) * k, c + new Vector2(0, 12) * k, c + new Vector2(44, -22) * k], 4 * k), Palette.caramel, clip: envelope);
        // The seal sits on the point where the two flap lines meet, at (0, 12), and covers the
        // corner.
        Glaze.Flat(canvas, Sdf.Circle(c + new Vector2(0, 12) * k, 11 * k), Roof, k);
    }
}
