/*
 * Picks the picture for a large obstacle from its type and paints it over the whole rectangle of
 * cells the template spans. Draw sizes a canvas, insets the area, hands the painting to the
 * matching LayeredArt method and finally passes the canvas through Glaze.WithShadow.
 */
using Bistro.Engine.Rendering;
using Bistro.Game.Base;

namespace Bistro.Game.Kit;

/// <summary>Large obstacles over their template's rectangle of cells, with <c>layer</c> + 1 layers left.</summary>
internal static class LargeObstacleArt
{
    /// <summary>
    /// A throwaway template answers the question, so the rule for coloured types stays in the
    /// template class.
    /// </summary>
    public static bool IsColored(LargeObstacleType type) =>
        new LargeObstacleTemplate(type, 1, 1, 1).IsColored;

    /// <summary>
    /// The value of color matters to MultiStageColored, ColorChanging and the default case, where
    /// Palette.Piece throws outside 0 to 5; the other cases ignore it.
    /// </summary>
    public static RasterCanvas Draw(LargeObstacleTemplate template, int layer, int color)
    {
        var art = new RasterCanvas(template.colSpan * ArtSizes.Cell, template.rowSpan * ArtSizes.Cell);
        const float k = 1;
        var area = new PixelBounds(new Vector2(4), art.size - new Vector2(4));
        // layer counts from zero, so layer 0 still draws one crate, tier or slab.
        int layers = layer + 1;
        switch (template.type)
        {
            case LargeObstacleType.MultiLayer:
                LayeredArt.Crate(art, area, layers, k);
                break;
            case LargeObstacleType.MultiLayerPwrup:
                LayeredArt.Crate(art, area, layers, k);
                LayeredArt.PowerupBadge(art, art.centre, k * 1.8f);
                break;
            case LargeObstacleType.MultiStage:
                LayeredArt.Cake(art, area, layers, Palette.creamHue, k);
                break;
            case LargeObstacleType.MultiStageColored:
                LayeredArt.Cake(art, area, layers, Palette.Piece(color), k);
                PieceArt.Emblem(art, color, art.centre + new Vector2(0, art.height * 0.22f), k * 0.4f, Palette.warmWhite);
                break;
            case LargeObstacleType.MultiStagePinata:
                LayeredArt.Pinata(art, area, layers, k);
                break;
            case LargeObstacleType.MultiStageHidden:
                LayeredArt.Cloche(art, area, layers, k);
                break;
            case LargeObstacleType.ColorChanging:
                LayeredArt.Jelly(art, area, layers, Palette.Piece(color), color, k);
                LayeredArt.ColorRing(art, area, k);
                break;
            // Types without a case of their own become a plain jelly, which needs a valid color.
            default:
                LayeredArt.Jelly(art, area, layers, Palette.Piece(color), color, k);
                break;
        }
        return Glaze.WithShadow(art, k);
    }
}
