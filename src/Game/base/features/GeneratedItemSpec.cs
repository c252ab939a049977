namespace Bistro.Game.Base;

/// <summary>
/// One item a generator template holds, and the goal it serves. An item placed on the board gives the piece it
/// replaces its kind, its colour <see cref="itemClr"/> (a plain colour, an ingredient's index or a special item's
/// template index), its special template <see cref="itemSpecialPrefabIndx"/> and its start layer <see cref="itemLayer"/>.
/// </summary>
public sealed record GeneratedItemSpec(ItemsTypes itemType, int ingredientVariant = 0, int itemDCType = 0,
                                       SpecialItemType itemSpecialType = SpecialItemType.SingleStage, int itemLayer = 0,
                                       int itemClr = 0, int itemSpecialPrefabIndx = 0)
{
    /// <summary>The goal kind the item counts for; <c>NONE</c> for kinds that serve no goal.</summary>
    public TargetType targetType => itemType switch
    {
        ItemsTypes.VERTICAL_STRIPPED => TargetType.PWR_VERTICAL_STRIPPED,
        ItemsTypes.HORIZONTAL_STRIPPED => TargetType.PWR_HORIZONTAL_STRIPPED,
        ItemsTypes.EXPLOSIVE => TargetType.PWR_EXPLOSIVE,
        ItemsTypes.RAINBOW => TargetType.PWR_RAINBOW,
        ItemsTypes.FIRECRACKER => TargetType.PWR_FIRECRACKER,
        ItemsTypes.TNT => TargetType.PWR_TNT,
        ItemsTypes.INGREDIENT when ingredientVariant is 0 or 1 => TargetType.INGREDIENT1 + ingredientVariant,
        ItemsTypes.SPECIAL when Enum.IsDefined(itemSpecialType) => TargetType.SI_SINGLESTAGE + (int)itemSpecialType,
        ItemsTypes.DIRECT_COLLECT when itemDCType is >= 0 and <= 9 => TargetType.DC_01 + itemDCType,
        _ => TargetType.NONE,
    };
}
