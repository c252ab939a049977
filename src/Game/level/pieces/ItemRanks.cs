using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>The strength order of piece kinds, the save code and the kind classes that depend on no piece.</summary>
public static class ItemRanks
{
    /// <summary>Kinds from weakest to strongest.</summary>
    public static readonly IReadOnlyList<ItemsTypes> itemTypesRanked =
    [
        ItemsTypes.NONE, ItemsTypes.FIRECRACKER, ItemsTypes.EXPLOSIVE, ItemsTypes.VERTICAL_STRIPPED,
        ItemsTypes.HORIZONTAL_STRIPPED, ItemsTypes.TNT, ItemsTypes.RAINBOW, ItemsTypes.INGREDIENT, ItemsTypes.SPECIAL,
    ];

    /// <summary>The index of the kind in <see cref="itemTypesRanked"/>; -1 for kinds that have no rank.</summary>
    public static int GetItemTypeRank(ItemsTypes type)
    {
        for (int i = 0; i < itemTypesRanked.Count; i++)
            if (itemTypesRanked[i] == type) return i;
        return -1;
    }

    public static bool IsIngredientOrSpecial(ItemsTypes type) => type is ItemsTypes.INGREDIENT or ItemsTypes.SPECIAL;

    /// <summary>One integer for a kind and a colour 0 to 7.</summary>
    public static int GetSaveCode(ItemsTypes type, int color) => (int)type * 8 + color;

    public static (ItemsTypes type, int color) GetTypeAndColorFromSaveCode(int code) => ((ItemsTypes)(code >> 3), code & 7);

    /// <summary>The first ingredient's colour is its goal kind plus this offset.</summary>
    public const int IngredientColorOffset = 993;

    public static bool TypeMatchesIngredientTargetType(Item? item, TargetType targetType) =>
        item != null && item.currentType == ItemsTypes.INGREDIENT && item.COLOR == (int)targetType + IngredientColorOffset;
}
