using Bistro.Game.Base;

namespace Bistro.Game.Kit;

/// <summary>Kind names and kind classes of pieces, shared by level texts and quests.</summary>
public static class ItemKinds
{
    /// <summary>A kind from a level or quest text: "PACKAGE" and "BOMB" are aliases, anything else an exact kind name.</summary>
    public static ItemsTypes GetTypeFromStr(string text) =>
        TryGetTypeFromStr(text, out var type) ? type : throw new FormatException($"'{text}' is not a {nameof(ItemsTypes)} name");

    /// <summary>As <see cref="GetTypeFromStr"/>, answering false for text that names no kind.</summary>
    public static bool TryGetTypeFromStr(string text, out ItemsTypes type)
    {
        (bool known, type) = text switch
        {
            "PACKAGE" => (true, ItemsTypes.EXPLOSIVE),
            "BOMB" => (true, ItemsTypes.RAINBOW),
            _ => (EnumName.TryParse<ItemsTypes>(text, out var named), named),
        };
        return known;
    }

    /// <summary>True for the powerup kinds and direct-collect pieces, and for any value past <c>count</c>.</summary>
    public static bool IsTypePowerup(ItemsTypes type) => type switch
    {
        ItemsTypes.NONE or ItemsTypes.INGREDIENT or ItemsTypes.EMPTY or ItemsTypes.ANY
            or ItemsTypes.SPECIAL or ItemsTypes.count => false,
        _ => true,
    };
}
