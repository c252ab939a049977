/*
 * Checks the shared table that gives colours, power-ups and boosters their name key and picture.
 * One test walks the three lists against the built-in English strings, and the other looks up
 * single entries, both present and absent.
 */
using Bistro.Tests.Data.Configs;

namespace Bistro.Tests.Shell.AssetLists;

public class GameItemsNamePicsTests
{
    [Fact]
    public void EveryEntryHasAPictureAndANameInTheLanguageTable()
    {
        using var host = new HeadlessHost();
        var english = BuiltInTexts.EnglishStrings();
        var data = GameItemsNamePics.ItemsPicAndName;
        var entries = data.ColorItems.Select(c => (c.StringID, c.Sprite))
            .Concat(data.PowerupTypeItems.Select(p => (p.StringID, p.Sprite)))
            .Concat(data.BoostTypeItems.Select(b => (b.StringID, b.Sprite)))
            .ToList();

        Assert.Equal(6, data.ColorItems.Count);
        // The key doubles as the failure message, so a missing text is named in the test output.
        Assert.All(entries, e => Assert.True(english.ContainsKey(e.StringID), e.StringID));
        Assert.All(entries, e => Assert.NotNull(e.Sprite));
    }

    [Fact]
    public void ALookupTakesTheFirstMatchAndAnswersNothingWithoutOne()
    {
        var data = GameItemsNamePics.ItemsPicAndName;

        Assert.Equal("strColorPlum", data.Color(4)!.StringID);
        Assert.Equal("strItemStriped", data.Powerup(ItemsTypes.HORIZONTAL_STRIPPED)!.StringID);
        Assert.Equal("strBoosterHand", data.Booster(BoostType.Hand)!.StringID);
        // A value without an entry gives null, not an exception.
        Assert.Null(data.Color(9));
        Assert.Null(data.Booster(BoostType.Drill));
    }
}
