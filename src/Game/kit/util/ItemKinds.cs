using Bistro.Game.Base;

namespace Bistro.Game.Kit;

/// <summary>Kind names and kind classes of pieces, shared by level texts and quests.</summary>
public static class ItemKinds
{
    /// <summary>A kind from a level or quest text: "PACKAGE" and "BOMB" are aliases, anything else an exact kind name.</summary>
    public static ItemsTypes GetTypeFromStr(string text) => text switch
    {
        "PACKAGE" => ItemsTypes.EXPLOSIVE,
        "BOMB" => ItemsTypes.RAINBOW,
        _ => EnumName.Parse<ItemsTypes>(text),
    };

    /// <summary>True for the powerup kinds and direct-collect pieces, and for any value past <c>count</c>.</summary>
    public static bool IsTypePowerup(ItemsTypes type) => type switch
    {
        ItemsTypes.NONE or ItemsTypes.INGREDIENT or ItemsTypes.EMPTY or ItemsTypes.ANY
            or ItemsTypes.SPECIAL or ItemsTypes.count => false,
        _ => true,
    };
}
