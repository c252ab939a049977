/*
 * Pins the rank, powerup test, save code and text names of the piece kinds, each through a direct
 * call without a board or host.
 */
namespace Bistro.Tests.Pieces;

public class ItemRanksTests
{
    /// <summary>
    /// Rank and powerup are separate questions: DIRECT_COLLECT has rank -1 yet counts as a powerup
    /// below, while SPECIAL has rank 8 and does not.
    /// </summary>
    [Theory]
    [InlineData(ItemsTypes.NONE, 0)]
    [InlineData(ItemsTypes.FIRECRACKER, 1)]
    [InlineData(ItemsTypes.TNT, 5)]
    [InlineData(ItemsTypes.RAINBOW, 6)]
    [InlineData(ItemsTypes.SPECIAL, 8)]
    [InlineData(ItemsTypes.ANY, -1)]
    [InlineData(ItemsTypes.DIRECT_COLLECT, -1)]
    [InlineData(ItemsTypes.count, -1)]
    public void KindsRankFromPlainToSpecial(ItemsTypes type, int rank) => Assert.Equal(rank, Item.GetItemTypeRank(type));

    [Theory]
    [InlineData(ItemsTypes.DIRECT_COLLECT, true)]
    [InlineData(ItemsTypes.TNT, true)]
    [InlineData(ItemsTypes.INGREDIENT, false)]
    [InlineData(ItemsTypes.SPECIAL, false)]
    [InlineData(ItemsTypes.ANY, false)]
    [InlineData((ItemsTypes)13, true)]
    public void PowerupKinds(ItemsTypes type, bool powerup) => Assert.Equal(powerup, Item.IsTypePowerup(type));

    [Fact]
    public void SaveCodeHoldsKindAndColour()
    {
        // Encoding and decoding use the same pair, so a change to only one direction fails here.
        Assert.Equal(61, ItemRanks.GetSaveCode(ItemsTypes.TNT, 5));
        Assert.Equal((ItemsTypes.TNT, 5), ItemRanks.GetTypeAndColorFromSaveCode(61));
    }

    /// <summary>
    /// "BOMB" stands for RAINBOW and not for EXPLOSIVE, which is reached through "PACKAGE".
    /// </summary>
    [Theory]
    [InlineData("PACKAGE", ItemsTypes.EXPLOSIVE)]
    [InlineData("BOMB", ItemsTypes.RAINBOW)]
    [InlineData("TNT", ItemsTypes.TNT)]
    public void KindNamesAndAliases(string text, ItemsTypes type) => Assert.Equal(type, Item.GetTypeFromStr(text));

    [Fact]
    public void AliasesAreCaseSensitive() => Assert.ThrowsAny<Exception>(() => Item.GetTypeFromStr("package"));
}
