using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Game.Base;

namespace Bistro.Game.Kit;

/// <summary>
/// Item generators: a copper oven over the template's cells baking what it gives in its window, one look
/// per stage: a lamp for each stage lights as the stage is taken, the window glows hotter and the item in
/// it grows, until at the last stage it is done and leaves the oven.
/// </summary>
internal static class GeneratorArt
{
    static readonly PieceHue Copper = PieceHue.From(Palette.Hex(0xE08A4F), Palette.Hex(0x8E4520));
    static readonly PieceHue LampOff = PieceHue.From(Palette.Hex(0x6B4A3A), Palette.espresso);
    const float LampSpacing = 28, LampRadius = 10, LampY = 21;

    /// <param name="stage">The stages taken, from 0 to the template's stage count.</param>
    public static RasterCanvas Draw(ItemGeneratorTemplate template, int stage)
    {
        float heat = template.stageCount == 0 ? 1 : Math.Clamp(stage, 0, template.stageCount) / (float)template.stageCount;
        var art = new RasterCanvas(template.colSpan * ArtSizes.Cell, template.rowSpan * ArtSizes.Cell);
        var size = art.size;
        var body = Sdf.Rectangle(8, 8, size.X - 16, size.Y - 16, 22);
        Glaze.Body(art, body, Copper, 1, gloss: 0.5f);
        float windowSize = MathF.Min(size.X - 48, size.Y - 56);
        var windowCentre = new Vector2(size.X / 2, size.Y / 2 + 10);
        var window = Sdf.Box(windowCentre, new Vector2(windowSize / 2), 18);
        var glow = Color.Lerp(Palette.Hex(0x8A5A3A), Palette.Hex(0xFFD27A), heat);
        art.Fill(window, Paint.Radial(windowCentre, windowSize * 0.7f, glow, Palette.Hex(0x8A3A12)));
        art.InnerGlow(window, 10, Palette.ink.WithAlpha(0.6f - 0.3f * heat));
        art.Stroke(window, 5, Palette.silverDark);
        var item = template.itemsGenerated.Count > 0 ? template.itemsGenerated[0] : null;
        if (item != null) Contents(art, item, windowCentre, windowSize / 128 * 0.8f * (0.45f + 0.55f * heat));
        for (int lamp = 0; lamp < template.stageCount; lamp++)
        {
            var at = new Vector2(size.X / 2 + (lamp - (template.stageCount - 1) / 2f) * LampSpacing, LampY);
            Glaze.Flat(art, Sdf.Circle(at, LampRadius), lamp < stage ? Palette.goldHue : LampOff, 0.7f);
        }
        return Glaze.WithShadow(art, 1);
    }

    static void Contents(RasterCanvas art, GeneratedItemSpec item, Vector2 at, float k)
    {
        switch (item.itemType)
        {
            case ItemsTypes.INGREDIENT: CollectableArt.Ingredient(art, Math.Clamp(item.ingredientVariant, 0, CollectableArt.IngredientCount - 1), at, k); break;
            case ItemsTypes.DIRECT_COLLECT: CollectableArt.Treat(art, Math.Clamp(item.itemDCType, 0, CollectableArt.TreatCount - 1), at, k); break;
            case ItemsTypes.FIRECRACKER: PowerupArt.Firecracker(art, 5, at, k); break;
            case ItemsTypes.TNT: PowerupArt.Dynamite(art, at, k); break;
            case ItemsTypes.RAINBOW: PowerupArt.ChocolateBomb(art, at, k); break;
            case ItemsTypes.EXPLOSIVE: PowerupArt.Package(art, 0, at, k); break;
            case ItemsTypes.VERTICAL_STRIPPED or ItemsTypes.HORIZONTAL_STRIPPED:
                PowerupArt.Striped(art, 2, at, k, item.itemType == ItemsTypes.VERTICAL_STRIPPED); break;
            default: LayeredArt.Cookie(art, PixelBounds.Around(at, new Vector2(58 * k)), k); break;
        }
    }
}
