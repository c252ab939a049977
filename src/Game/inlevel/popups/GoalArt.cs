/*
 * Maps a level goal's target type to a sprite taken from ArtKit; a type without an arm of its own
 * gets the "star" UI sprite, so the lookup does not throw.
 */
namespace Bistro.Game;

/// <summary>The icon of a level goal kind.</summary>
public static class GoalArt
{
    /// <summary>
    /// The range arm needs ITEM1 to ITEM6 to stay consecutive in TargetType, because the distance
    /// from ITEM1 is the piece's colour index: ITEM3 gives 2. Powerup goals pass colour 0, and the
    /// combined vertical and horizontal goal shares the vertical icon.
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
        _ => ArtKit.Ui("star"),
    };
}
