/*
 * Paints the truck in a design space of 256 x 128 units that the local function P scales to
 * pixels. Draw works from back to front: ground shadow, van body with its stripes and crate, cab,
 * then wheels, each covering part of what came before. Positions go through P and single lengths
 * are multiplied by k; a bare number would be taken as pixels.
 */
using Bistro.Engine.Rendering;

namespace Bistro.Game.Kit;

/// <summary>The delivery truck of the order popup: a green box van with the bistro's awning stripe, a crate of supplies on its side, a butter cab and two wheels.</summary>
internal static class TruckArt
{
    public const string Name = "delivery_truck";
    /// <summary>The canvas, twice as wide as high, drawn on a design of 256 x 128 units.</summary>
    const int Width = 640, Height = 320;

    static readonly PieceHue Van = PieceHue.From(Palette.basil, Palette.basilDark);
    static readonly PieceHue Cab = PieceHue.From(Palette.butter, Palette.butterDark);
    static readonly PieceHue Glass = PieceHue.From(Palette.Hex(0xBFE8F2), Palette.blueberry);
    static readonly PieceHue Tyre = PieceHue.From(Palette.cocoa, Palette.ink);
    static readonly PieceHue Awning = PieceHue.From(Palette.tomato, Palette.tomatoDark);

    public static RasterCanvas Draw()
    {
        var art = new RasterCanvas(Width, Height);
        // 640 / 256 = 2.5 pixels per unit, for both axes. It follows Width alone, so Height must
        // stay half of it for the design to fit.
        float k = Width / 256f;
        Vector2 P(float x, float y) => new Vector2(x, y) * k;

        art.Fill(Sdf.Ellipse(P(128, 118), P(112, 7)), Palette.ink.WithAlpha(0.22f), feather: 4 * k);
        var box = Sdf.Box(P(92, 60), P(78, 44), 10 * k);
        Glaze.Body(art, box, Van, k, gloss: 0.7f);
        for (int i = 0; i < 6; i++)
        {
            // Six stripes of 26 units run from x 13 to 169, while the body starts at 14 with
            // rounded corners; the intersection below trims the overhang.
            var stripe = Sdf.Box(P(26 + 26 * i, 22), P(13, 6));
            Glaze.Flat(art, stripe.Intersect(box), i % 2 == 0 ? Awning : PieceHue.From(Palette.warmWhite, Palette.creamDeep), k);
        }
        art.Fill(Sdf.Box(P(92, 66), P(34, 27), 8 * k), Palette.basilDark.WithAlpha(0.35f));
        IconArt.Supply(art, P(92, 66), 0.5f * k);

        // Two boxes joined into one outline: the tall cabin starts at x 170, where the van body
        // ends, and the lower one pushes the bonnet out to 244.
        var cab = Sdf.Box(P(204, 70), P(34, 34), 8 * k).Union(Sdf.Box(P(214, 86), P(30, 18), 6 * k));
        Glaze.Body(art, cab, Cab, k);
        Glaze.Flat(art, Sdf.Box(P(206, 54), P(20, 14), 5 * k), Glass, k);
        Glaze.Highlight(art, Sdf.Box(P(206, 54), P(20, 14), 5 * k), k, 0.8f);
        art.Fill(Sdf.Circle(P(241, 88), 5 * k), Palette.Hex(0xFFF3B0));
        Glaze.Flat(art, Sdf.Box(P(218, 104), P(28, 4), 2 * k), PieceHue.From(Palette.silver, Palette.silverDark), k);

        // Wheels come last because they reach up to y 89, over the lower edge of the body at 104.
        foreach (float x in new[] { 56f, 200f })
        {
            Glaze.Body(art, Sdf.Circle(P(x, 106), 17 * k), Tyre, k, gloss: 0.4f);
            Glaze.Flat(art, Sdf.Circle(P(x, 106), 8 * k), PieceHue.From(Palette.silver, Palette.silverDark), k);
        }
        return Glaze.WithShadow(art, k / 2);
    }
}
