/*
 * Paints the portal ends and the collector arrow as finished canvases at fixed pixel sizes. Both
 * methods lay a blurred glow down first and the crisp shapes over it; Draw uses one geometry for
 * both ends and changes the colours.
 */
using Bistro.Engine.Rendering;
using Bistro.Game.Base;

namespace Bistro.Game.Kit;

/// <summary>Portal ends (a violet entry where pieces drop out of sight, a golden exit where they come back) and the collector arrow.</summary>
internal static class PortalArt
{
    public const int Width = ArtSizes.Cell, Height = 52;

    public static RasterCanvas Draw(PortalGraphicType type)
    {
        var art = new RasterCanvas(Width, Height);
        var c = art.centre;
        // Any type other than IN gets the exit's colours.
        bool entry = type == PortalGraphicType.IN;
        var (glow, rim, deep) = entry
            ? (Palette.Hex(0xB58BFF), Palette.plum, Palette.Hex(0x2A1045))
            : (Palette.Hex(0xFFE08A), Palette.tangerine, Palette.Hex(0x6B3300));
        var outer = Sdf.Ellipse(c, new Vector2(58, 20));
        // The glow is blurred on a canvas of its own, so the shapes painted afterwards stay sharp.
        art.Draw(new RasterCanvas(Width, Height).Fill(outer, glow.WithAlpha(0.8f)).Blur(5));
        art.Fill(outer, Paint.Radial(c, 58, new Gradient((0f, deep), (0.65f, deep), (0.8f, rim), (1f, glow))));
        // The stops at 0 and 1 match, so the sweep joins without a seam, and the two clear stops
        // between them leave two bright arcs.
        var swirl = Paint.Sweep(c, new Gradient((0f, glow.WithAlpha(0.7f)), (0.25f, glow.WithAlpha(0)), (0.5f, glow.WithAlpha(0.7f)), (0.75f, glow.WithAlpha(0)), (1f, glow.WithAlpha(0.7f))));
        art.Fill(Sdf.Ellipse(c, new Vector2(44, 13)).Shell(4), swirl);
        art.Stroke(outer, 2.5f, deep);
        var arrow = Sdf.Polyline([c + new Vector2(-9, -5), c + new Vector2(0, 4), c + new Vector2(9, -5)], 3.5f);
        art.Fill(arrow, entry ? glow : Palette.warmWhite);
        return art;
    }

    public static RasterCanvas CollectorArrow()
    {
        var art = new RasterCanvas(96, 80);
        var c = art.centre;
        var arrow = Sdf.Polygon([c + new Vector2(-16, -34), c + new Vector2(16, -34), c + new Vector2(16, -2), c + new Vector2(34, -2),
                                 c + new Vector2(0, 34), c + new Vector2(-34, -2), c + new Vector2(-16, -2)]).Grow(3);
        art.Draw(new RasterCanvas(art.width, art.height).Fill(arrow.Grow(4), Palette.gold).Blur(6), 0, 0, 0.7f);
        Glaze.Body(art, arrow, Palette.goldHue, 0.8f);
        return art;
    }
}
