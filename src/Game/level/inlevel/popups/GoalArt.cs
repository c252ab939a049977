/*
 * Maps a goal kind to the sprite shown for it, for both the count and the result form of the goals
 * popup. Single kinds have their own switch arm, while ranges of kinds turn their distance from
 * the range's first member into an index or another enum's value. Obstacles and special pieces
 * then go through a helper that searches the built-in templates for a match. The star sprite
 * stands in when no arm or template fits.
 */
using Bistro.Engine.Rendering;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The icon of a level goal kind.</summary>
public static class GoalArt
{
    /// <summary>
    /// The range arms rely on the order of the enum members: ITEM1 gives index 0, and inserting or
    /// moving a member shifts the pictures after it. The two casts also need LargeObstacleType and
    /// SpecialItemType to list their kinds in the same order as the LO_ and SI_ ranges. The
    /// remainder in the DC_ arm wraps round: with a TreatCount of 4, an offset of 5 gives picture
    /// 1.
    /// </summary>
    public static Sprite Icon(TargetType type) => type switch
    {
        >= TargetType.ITEM1 and <= TargetType.ITEM6 => ArtKit.Piece(type - TargetType.ITEM1, ItemsTypes.NONE),
        TargetType.INGREDIENT1 => ArtKit.Ingredient(0),
        TargetType.INGREDIENT2 => ArtKit.Ingredient(1),
        TargetType.SOLID_BLOCK => ArtKit.Solid(0),
        TargetType.WIRE_BLOCK => ArtKit.Wire(0),
        TargetType.DOUBLE_BLOCK => ArtKit.Block(2),
        TargetType.THRIVING => ArtKit.Thriving,
        TargetType.PWR_FIRECRACKER => ArtKit.Piece(0, ItemsTypes.FIRECRACKER),
        TargetType.PWR_EXPLOSIVE => ArtKit.Piece(0, ItemsTypes.EXPLOSIVE),
        TargetType.PWR_VERTICAL_STRIPPED or TargetType.PWR_VERT_HORI_STRIPPED => ArtKit.Piece(0, ItemsTypes.VERTICAL_STRIPPED),
        TargetType.PWR_HORIZONTAL_STRIPPED => ArtKit.Piece(0, ItemsTypes.HORIZONTAL_STRIPPED),
        TargetType.PWR_TNT => ArtKit.Piece(0, ItemsTypes.TNT),
        TargetType.PWR_RAINBOW => ArtKit.Piece(0, ItemsTypes.RAINBOW),
        TargetType.HIDDEN_OBJECT => ArtKit.HiddenObject(0),
        >= TargetType.LO_MULTILAYER and <= TargetType.LO_MULTISTAGE_COLORED => LargeObstacle((LargeObstacleType)(type - TargetType.LO_MULTILAYER)),
        >= TargetType.SI_SINGLESTAGE and <= TargetType.SI_MULTISTAGE_COLORED => Special((SpecialItemType)(type - TargetType.SI_SINGLESTAGE)),
        >= TargetType.DC_01 and <= TargetType.DC_10 => ArtKit.Collectable((type - TargetType.DC_01) % CollectableArt.TreatCount),
        _ => ArtKit.Ui("star"),
    };

    /// <summary>The first built-in obstacle of the kind, with all its layers.</summary>
    static Sprite LargeObstacle(LargeObstacleType kind)
    {
        var templates = FeatureTemplates.Builtin.largeObstacles;
        // The art is looked up by position in the template list, not by kind, hence the indexed
        // loop. Layers count from zero, so a template with 3 layers asks for 2.
        for (int i = 0; i < templates.Count; i++)
            if (templates[i].type == kind) return ArtKit.LargeObstacle(i, templates[i].layerCount - 1);
        return ArtKit.Ui("star");
    }

    /// <summary>The special piece of the kind with all its layers.</summary>
    static Sprite Special(SpecialItemType kind) =>
        FeatureTemplates.Builtin.specialItems.FirstOrDefault(t => t.type == kind) is { } template
            ? ArtKit.Special(kind, template.layerCount - 1)
            : ArtKit.Ui("star");
}
