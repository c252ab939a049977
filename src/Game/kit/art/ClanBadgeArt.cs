/*
 * Builds the clan badges as a lazy sequence of names and draw actions; nothing is painted until a
 * caller runs an action. All picks a shield hue and an emblem shape for each badge, and Draw
 * paints the two together. The caller supplies the canvas, the centre c and the scale k, and
 * offsets and sizes are multiplied by k, with y growing downwards.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.Game.Kit;

/// <summary>The clan badges "clan_badge_1" to "clan_badge_12": a glazed shield in one of six colours with a cream emblem.</summary>
internal static class ClanBadgeArt
{
    public const string Prefix = "clan_badge_";
    public const int Count = 12;

    static readonly PieceHue[] Shields =
    [
        PieceHue.From(Palette.tomato, Palette.tomatoDark), PieceHue.From(Palette.blueberry, Palette.blueberryDark),
        PieceHue.From(Palette.basil, Palette.basilDark), PieceHue.From(Palette.plum, Palette.plumDark),
        PieceHue.From(Palette.tangerine, Palette.tangerineDark), PieceHue.From(Palette.mint, Palette.basilDark),
    ];

    static readonly PieceHue Emblem = PieceHue.From(Palette.warmWhite, Palette.creamDeep);

    static readonly Func<Vector2, float, Sdf>[] Emblems = [Star, Heart, Leaf, Crown, Diamond, Hat];

    public static IEnumerable<(string name, Action<RasterCanvas, Vector2, float> draw)> All()
    {
        for (int i = 0; i < Count; i++)
        {
            var shield = Shields[i % Shields.Length];
            // The extra i / Shields.Length shifts the emblems by one on the second pass through
            // the shields, so no pairing repeats: i = 0 gives tomato with Star, while i = 6 gives
            // tomato again with (6 + 1) % 6 = 1, Heart.
            var emblem = Emblems[(i + i / Shields.Length) % Emblems.Length];
            yield return (Prefix + (i + 1), (canvas, c, k) => Draw(canvas, c, k, shield, emblem));
        }
    }

    static void Draw(RasterCanvas canvas, Vector2 c, float k, PieceHue hue, Func<Vector2, float, Sdf> emblem)
    {
        // Grow pushes the outline out by 8 k, so the flat sides end at 50 k from the centre, not
        // 42 k.
        var shield = Sdf.Polygon([c + new Vector2(-42, -46) * k, c + new Vector2(42, -46) * k, c + new Vector2(42, 4) * k,
                                  c + new Vector2(0, 50) * k, c + new Vector2(-42, 4) * k]).Grow(8 * k);
        Glaze.Body(canvas, shield, hue, k);
        canvas.Stroke(shield, 4 * k, Palette.gold);
        Glaze.Flat(canvas, emblem(c + new Vector2(0, -2) * k, k), Emblem, k);
        // The highlight goes on last and follows the shield, not the emblem, so one gloss lies
        // over both.
        Glaze.Highlight(canvas, shield, k, 0.6f);
    }

    static Sdf Star(Vector2 c, float k) => Sdf.Star(c, 30 * k, 13 * k, 5);

    static Sdf Heart(Vector2 c, float k) => Sdf.Heart(c + new Vector2(0, 26) * k, 56 * k);

    static Sdf Leaf(Vector2 c, float k) => Sdf.Leaf(c + new Vector2(-22, 24) * k, c + new Vector2(22, -26) * k, 30 * k);

    static Sdf Crown(Vector2 c, float k) =>
        Sdf.Polygon([c + new Vector2(-30, 20) * k, c + new Vector2(-30, -18) * k, c + new Vector2(-14, -2) * k, c + new Vector2(0, -26) * k,
                     c + new Vector2(14, -2) * k, c + new Vector2(30, -18) * k, c + new Vector2(30, 20) * k]).Grow(3 * k);

    static Sdf Diamond(Vector2 c, float k) => Sdf.RegularPolygon(c, 30 * k, 4).Grow(3 * k);

    /// <summary>A chef's hat: a puffed crown over a band.</summary>
    static Sdf Hat(Vector2 c, float k) =>
        Sdf.Union(Sdf.Circle(c + new Vector2(-14, -10) * k, 15 * k), Sdf.Circle(c + new Vector2(14, -10) * k, 15 * k),
                  Sdf.Circle(c + new Vector2(0, -18) * k, 16 * k), Sdf.Box(c + new Vector2(0, 12) * k, new Vector2(20, 12) * k, 4 * k));
}
