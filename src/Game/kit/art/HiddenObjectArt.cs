/*
 * Paints one golden kitchen object on a canvas as large as the template's cells and returns it
 * over its own shadow. Draw picks one of four designs by index, builds it from shapes placed
 * around the canvas centre, and passes them to Glaze from back to front, so later shapes hide the
 * joints of earlier ones. No state is kept, and each call makes a new canvas.
 */
using Bistro.Engine.Rendering;
using Bistro.Game.Base;

namespace Bistro.Game.Kit;

/// <summary>The golden kitchen treasures hidden under blocks, one per template, sized to its cells.</summary>
internal static class HiddenObjectArt
{
    /// <summary>
    /// The index wraps, so template 5 gets the design of case 1; a remainder of 3, or a negative
    /// one, falls to the default. The main proportions are fractions of the canvas, while knobs and
    /// corner radii are fixed pixels that do not grow with the span.
    /// </summary>
    public static RasterCanvas Draw(int templateIndex, HiddenObjectTemplate template)
    {
        var art = new RasterCanvas(template.colSpan * ArtSizes.Cell, template.rowSpan * ArtSizes.Cell);
        var c = art.centre;
        var s = art.size;
        var gold = Palette.goldHue;
        switch (templateIndex % 4)
        {
            case 0:
                var pot = Sdf.Ellipse(c + new Vector2(0, 16), new Vector2(s.X * 0.32f, s.Y * 0.3f));
                Glaze.Flat(art, Sdf.Polygon([c + new Vector2(s.X * 0.22f, 4), c + new Vector2(s.X * 0.26f, 36), c + new Vector2(s.X * 0.47f, -s.Y * 0.2f), c + new Vector2(s.X * 0.42f, -s.Y * 0.22f)]).Grow(3), gold, 1);
                Glaze.Flat(art, Sdf.Ring(c + new Vector2(-s.X * 0.32f, 10), s.Y * 0.13f, 12), gold, 1);
                // The handle ring is centred near the pot's left edge, so the pot is painted after
                // it to hide its inner half.
                Glaze.Body(art, pot, gold, 1);
                Glaze.Flat(art, Sdf.Ellipse(c + new Vector2(0, -s.Y * 0.13f), new Vector2(s.X * 0.18f, 12)), gold, 1);
                Glaze.Flat(art, Sdf.Circle(c + new Vector2(0, -s.Y * 0.2f), 10), gold, 1);
                break;
            case 1:
                var puff = Sdf.Circle(c + new Vector2(-s.X * 0.2f, -s.Y * 0.12f), s.X * 0.22f)
                    .SmoothUnion(Sdf.Circle(c + new Vector2(s.X * 0.2f, -s.Y * 0.12f), s.X * 0.22f), 16)
                    .SmoothUnion(Sdf.Circle(c + new Vector2(0, -s.Y * 0.22f), s.X * 0.26f), 16)
                    .SmoothUnion(Sdf.Box(c + new Vector2(0, s.Y * 0.08f), new Vector2(s.X * 0.3f, s.Y * 0.18f), 10), 12);
                Glaze.Body(art, puff, gold, 1);
                Glaze.Flat(art, Sdf.Box(c + new Vector2(0, s.Y * 0.3f), new Vector2(s.X * 0.32f, s.Y * 0.07f), 10), gold, 1);
                break;
            case 2:
                Glaze.Body(art, Sdf.Box(c + new Vector2(0, s.Y * 0.1f), new Vector2(s.X * 0.26f, s.Y * 0.32f), 20), gold, 1);
                Glaze.Flat(art, Sdf.Box(c + new Vector2(0, -s.Y * 0.27f), new Vector2(s.X * 0.3f, s.Y * 0.06f), 8), gold, 1);
                Glaze.Flat(art, Sdf.Circle(c + new Vector2(0, -s.Y * 0.37f), 10), gold, 1);
                break;
            default:
                var pan = Sdf.Circle(c + new Vector2(-s.X * 0.14f, 0), s.Y * 0.36f);
                Glaze.Body(art, Sdf.Capsule(c + new Vector2(s.X * 0.12f, 0), c + new Vector2(s.X * 0.44f, -s.Y * 0.06f), 13), gold, 1);
                Glaze.Body(art, pan, gold, 1);
                art.Fill(pan.Grow(-16), gold.dark.WithAlpha(0.35f));
                art.InnerGlow(pan.Grow(-16), 10, gold.deep.WithAlpha(0.5f));
                break;
        }
        return Glaze.WithShadow(art, 1);
    }
}
