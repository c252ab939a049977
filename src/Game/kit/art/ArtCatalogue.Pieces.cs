/*
 * Lists the art of what lies in the cells: plain and powerup pieces in each palette colour, the
 * colourless powerups, ingredients, treats and special items. All go through PieceEntry, which
 * files them under the pieces section. As an iterator it makes entries on demand, and the pictures
 * are drawn when an entry's delegate is called.
 */
using Bistro.Engine.Rendering;
using Bistro.Game.Base;

namespace Bistro.Game.Kit;

public static partial class ArtCatalogue
{
    static IEnumerable<ArtEntry> Pieces()
    {
        for (int color = 0; color < Palette.PieceColorCount; color++)
        {
            // Copied because the delegates below outlive this pass and would otherwise share the
            // loop's changing counter.
            int c = color;
            yield return PieceEntry(ArtKeys.Piece(ItemsTypes.NONE, c), () => PieceArt.Plain(c));
            // Shadowed hands the drawing callback its canvas, position and scale arguments; the
            // callback adds the colour and the stripe direction, which must agree with the item
            // type in the key.
            yield return PieceEntry(ArtKeys.Piece(ItemsTypes.VERTICAL_STRIPPED, c), () => Glaze.Shadowed(ArtSizes.Piece, (x, at, k) => PowerupArt.Striped(x, c, at, k, vertical: true)));
            yield return PieceEntry(ArtKeys.Piece(ItemsTypes.HORIZONTAL_STRIPPED, c), () => Glaze.Shadowed(ArtSizes.Piece, (x, at, k) => PowerupArt.Striped(x, c, at, k, vertical: false)));
            yield return PieceEntry(ArtKeys.Piece(ItemsTypes.EXPLOSIVE, c), () => Glaze.Shadowed(ArtSizes.Piece, (x, at, k) => PowerupArt.Package(x, c, at, k)));
            yield return PieceEntry(ArtKeys.Piece(ItemsTypes.FIRECRACKER, c), () => Glaze.Shadowed(ArtSizes.Piece, (x, at, k) => PowerupArt.Firecracker(x, c, at, k)));
        }
        // These two are keyed without a colour, so one picture serves the whole palette.
        yield return PieceEntry(ArtKeys.Piece(ItemsTypes.RAINBOW), () => Glaze.Shadowed(ArtSizes.Piece, PowerupArt.ChocolateBomb));
        yield return PieceEntry(ArtKeys.Piece(ItemsTypes.TNT), () => Glaze.Shadowed(ArtSizes.Piece, PowerupArt.Dynamite));
        for (int i = 0; i < CollectableArt.IngredientCount; i++)
        {
            int index = i;
            yield return PieceEntry(ArtKeys.Ingredient(index), () => Glaze.Shadowed(ArtSizes.Piece, (x, at, k) => CollectableArt.Ingredient(x, index, at, k)));
        }
        for (int i = 0; i < CollectableArt.TreatCount; i++)
        {
            int index = i;
            yield return PieceEntry(ArtKeys.Collectable(index), () => Glaze.Shadowed(ArtSizes.Piece, (x, at, k) => CollectableArt.Treat(x, index, at, k)));
        }
        // Special items are keyed by type, layer and colour, so the order of the templates does
        // not affect their keys. An uncoloured type with 3 layers gives 3 entries, all with colour
        // 0; a coloured one gives 3 for each palette colour.
        foreach (var template in FeatureTemplates.Builtin.specialItems)
            foreach (int color in SpecialItemArt.IsColored(template.type) ? Enumerable.Range(0, Palette.PieceColorCount) : [0])
                for (int layer = 0; layer < template.layerCount; layer++)
                {
                    var (type, l, c) = (template.type, layer, color);
                    yield return PieceEntry(ArtKeys.Special(type, l, c), () => SpecialItemArt.Draw(type, l, c));
                }
    }

    static ArtEntry PieceEntry(string key, Func<RasterCanvas> draw) => CellEntry(key, draw, PiecesSection);
}
