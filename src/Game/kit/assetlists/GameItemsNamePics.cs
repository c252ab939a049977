/*
 * Builds the lookup table that gives colours, powerups and boosters their name ids and pictures.
 * The first read of `ItemsPicAndName` runs `Build` and keeps the result in a context-local slot
 * for later reads. Pictures are stored as delegates, so building the table asks the art kit for
 * none of them.
 */
using Bistro.Engine.Core;
using Bistro.Game.Base;

namespace Bistro.Game.Kit;

/// <summary>The built-in "GameItemsNamePics" list: the six piece colours, the powerups and the boosters with their name ids and art-kit pictures.</summary>
public static class GameItemsNamePics
{
    public const string AssetName = "GameItemsNamePics";
    /// <summary>The art kit's pictures of a quest target of any colour, any powerup and any booster.</summary>
    public const string AnyColorPicture = "any_colors", AnyPowerupPicture = "any_powerups", AnyBoosterPicture = "any_boosters";

    /// <summary>
    /// The index is the colour id that `Build` stores and passes to the art kit, so reordering
    /// these entries would pair names with the wrong colours.
    /// </summary>
    static readonly string[] ColorNames = ["strColorTomato", "strColorBasil", "strColorBlueberry", "strColorCheese", "strColorPlum", "strColorOrange"];

    static readonly (ItemsTypes item, string id)[] Powerups =
    [
        (ItemsTypes.VERTICAL_STRIPPED, "strItemStriped"), (ItemsTypes.HORIZONTAL_STRIPPED, "strItemStriped"),
        (ItemsTypes.EXPLOSIVE, "strItemPackage"), (ItemsTypes.FIRECRACKER, "strItemFirecracker"),
        (ItemsTypes.RAINBOW, "strItemRainbow"), (ItemsTypes.TNT, "strItemTNT"),
    ];

    static readonly BoostType[] Boosters =
    [
        BoostType.Stripes, BoostType.Explosive, BoostType.Stripes_Explosive, BoostType.Rainbow, BoostType.TNTs,
        BoostType.Shovel, BoostType.Hand, BoostType.ClearRowLR, BoostType.ClearColTB, BoostType.MeteorShower,
    ];

    static ref ItemsNamePicData? itemsPicAndName => ref itemsPicAndNameSlot.Ref;
    static readonly ContextLocal<ItemsNamePicData?> itemsPicAndNameSlot = new();

    public static ItemsNamePicData ItemsPicAndName => itemsPicAndName ??= Build();

    static ItemsNamePicData Build()
    {
        var data = new ItemsNamePicData
        {
            AnyColorTemplate = AnyColorPicture,
            AnyItemTemplate = AnyPowerupPicture,
            AnyBoostTemplate = AnyBoosterPicture,
        };
        for (int color = 0; color < ColorNames.Length; color++)
        {
            // A `for` loop has one shared variable; without this copy, every delayed picture call
            // would see its final value, 6.
            int c = color;
            data.ColorItems.Add(new(c, ColorNames[c], () => ArtKit.Piece(c, ItemsTypes.NONE)));
        }
        foreach (var (item, id) in Powerups) data.PowerupTypeItems.Add(new(item, id, () => ArtKit.Piece(0, item)));
        // The name id is made from the enum member's name, such as "strBoosterRainbow", so
        // renaming a member changes its id.
        foreach (var booster in Boosters) data.BoostTypeItems.Add(new(booster, "strBooster" + booster, () => ArtKit.Icon(booster)));
        return data;
    }
}
