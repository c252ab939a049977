using Bistro.Engine.Rendering;
using Bistro.Game.Base;

namespace Bistro.Game.Kit;

/// <summary>Special pieces: cookies, cakes and cloches, and jellies in a piece colour; a gold badge marks those hiding a powerup.</summary>
internal static class SpecialItemArt
{
    public static bool IsColored(SpecialItemType type) =>
        type is SpecialItemType.SingleStageColored or SpecialItemType.SingleStageColorChanging or SpecialItemType.MultiStageColored;

    /// <summary>The piece with <paramref name="layer"/> + 1 layers left, in piece colour <paramref name="color"/> for the coloured kinds.</summary>
    public static RasterCanvas Draw(SpecialItemType type, int layer, int color) => Glaze.Shadowed(ArtSizes.Piece, (canvas, c, k) =>
    {
        var area = PixelBounds.Around(c, new Vector2(58 * k));
        int layers = layer + 1;
        switch (type)
        {
            case SpecialItemType.SingleStage or SpecialItemType.SingleStagePwup:
                LayeredArt.Cookie(canvas, area, k);
                break;
            case SpecialItemType.MultiStage or SpecialItemType.MultiStagePwup:
                LayeredArt.Cake(canvas, area, layers, Palette.creamHue, k);
                break;
            case SpecialItemType.MultiStageHidden or SpecialItemType.MultiStageHiddenPwup:
                LayeredArt.Cloche(canvas, area, layers, k);
                break;
            case SpecialItemType.SingleStageColorChanging:
                LayeredArt.Jelly(canvas, area, 1, Palette.Piece(color), color, k);
                LayeredArt.ColorRing(canvas, area, k);
                break;
            default:
                LayeredArt.Jelly(canvas, area, layers, Palette.Piece(color), color, k);
                break;
        }
        if (type is SpecialItemType.SingleStagePwup or SpecialItemType.MultiStagePwup or SpecialItemType.MultiStageHiddenPwup)
            LayeredArt.PowerupBadge(canvas, c + new Vector2(38, 38) * k, k);
    });
}
