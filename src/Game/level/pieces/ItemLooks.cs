using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Services;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The sprite of a piece by kind and colour, looked up safely: what has no look shows a neutral piece.</summary>
public static class ItemLooks
{
    /// <summary>Tint of the neutral piece shown for a colour or kind without a look.</summary>
    public static readonly Color NeutralTint = new(0.55f, 0.55f, 0.55f);

    /// <summary>The look, or null when the kind and colour have none (<see cref="IsNeutral"/> tells).</summary>
    /// <param name="specialColor">The colour a special piece shows.</param>
    public static Sprite Sprite(int color, ItemsTypes type, int layer = 0, int specialColor = 0)
    {
        if (HasLook(color, type))
            return type == ItemsTypes.SPECIAL ? SpecialSprite(color, layer, specialColor) : ArtKit.Piece(color, type);
        Log.Warning($"A piece of kind {type} and colour {color} has no look; it shows a neutral piece.");
        return ArtKit.Piece(0, ItemsTypes.NONE);
    }

    /// <summary>True when the kind and colour have a look of their own.</summary>
    public static bool HasLook(int color, ItemsTypes type) => type switch
    {
        ItemsTypes.NONE or ItemsTypes.VERTICAL_STRIPPED or ItemsTypes.HORIZONTAL_STRIPPED or ItemsTypes.EXPLOSIVE or ItemsTypes.FIRECRACKER
            => color is >= 0 and < Palette.PieceColorCount,
        ItemsTypes.RAINBOW or ItemsTypes.TNT or ItemsTypes.DIRECT_COLLECT => true,
        ItemsTypes.INGREDIENT => color is ArtKit.IngredientColorBase or ArtKit.IngredientColorBase + 1,
        ItemsTypes.SPECIAL => color >= 0 && color < FeatureTemplates.Builtin.specialItems.Count,
        _ => false,
    };

    public static bool IsNeutral(int color, ItemsTypes type) => !HasLook(color, type);

    static Sprite SpecialSprite(int templateIndex, int layer, int specialColor)
    {
        var template = FeatureTemplates.Builtin.specialItems[templateIndex];
        return ArtKit.Special(template.type, layer, Math.Clamp(specialColor, 0, Palette.PieceColorCount - 1));
    }
}
