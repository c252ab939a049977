/*
 * Checks the popup that replays a won level's rewards on the home screen, by reading its labels,
 * sounds and reward list. A test grants through WinLevel, which fills the record and the static
 * bridge, then calls Open, then settles the fixture so the flights can land. That order matters,
 * because the popup works back from a record that already includes the rewards. The constructor's
 * sound hook samples the star box during the replay.
 */
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Meta.StarBox;

/// <summary>The star collection on the home scene, replaying a won level whose rewards are already in the player record; a star box holds 30 stars.</summary>
public sealed class StarCollectionTests : IDisposable
{
    readonly HomeFixture fx = new(record => record.UpdateFtueStageProgress(int.MaxValue));
    /// <summary>The star box's text as each star lands.</summary>
    readonly List<string> boxTexts = new();

    public StarCollectionTests()
    {
        // The box is read inside the sound call, so each entry is the text at that landing and not
        // the final one. Trim removes the space left over when the badge is hidden.
        UiSounds.Play = sound =>
        {
            fx.Sounds.Add(sound);
            if (sound.StartsWith(UiSounds.StarBoxCollect, StringComparison.Ordinal))
                boxTexts.Add($"{fx.Home.starsText!.text} {(fx.Home.starBoxBadge!.activeSelf ? "+1" : "")}".Trim());
        };
    }

    public void Dispose()
    {
        // These are static and would carry one test's rewards into the next.
        MetaIngameDataBridge.LevelReward = null;
        MetaIngameDataBridge.LevelRewardCoins = 0;
        MetaIngameDataBridge.LevelRewardSupplies = 0;
        MetaIngameDataBridge.PrevStackedOrders = 0;
        fx.Dispose();
    }

    /// <summary>The level's rewards as the level-won popup leaves them: in the record and on the bridge.</summary>
    void WinLevel(int stars, int coins = 0, int supplies = 0, List<BoostersCountData>? boosters = null)
    {
        // Read ahead of the grants, so the bridge keeps the count from before the level.
        MetaIngameDataBridge.PrevStackedOrders = fx.Record.StackedOrderRewards;
        fx.Record.AddStars(stars);
        fx.Record.AddCoins(coins, true);
        fx.Record.AddSupplies(supplies, true);
        MetaIngameDataBridge.LevelRewardCoins = coins;
        MetaIngameDataBridge.LevelRewardSupplies = supplies;
        MetaIngameDataBridge.LevelReward = new GenericRewardData { CoinReward = coins, SuppliesReward = supplies, Boosters = boosters };
    }

    StarCollectionNew Open(int stars)
    {
        fx.Main.popupManager!.OpenPopup(eGamePopups.STARS_COLLECTION, [stars]);
        fx.Host.Tick(3);
        return fx.Find<StarCollectionNew>();
    }

    [Theory]
    [InlineData(2, 1, 3, 29, 0)]
    [InlineData(0, 1, 3, 27, 0)]
    [InlineData(10, 0, 3, 7, 0)]
    [InlineData(1, 2, 1, 0, 2)]
    public void TheBoxBeforeTheStarsComesFromTheRecordAfterThem(int collected, int stacked, int earned, int stars, int boxes)
    {
        // The sum is undone in whole stars: 1 box and 2 stars is 32, less 3 earned is 29 with no
        // box; 2 boxes and 1 star is 61, less 1 is 60, which is 2 boxes and 0 stars.
        Assert.Equal((stars, boxes), StarCollectionNew.StarBoxBefore(collected, stacked, earned, 30));
    }

    [Fact]
    public void ThreeStarsIntoABoxOf29FillItStackItAndStartTheNext()
    {
        fx.Record.AddStars(29);
        WinLevel(3);
        Assert.Equal((2, 1), (fx.Record.StarsCollected, fx.Record.StackedStarBoxes));

        var popup = Open(3);
        Assert.Equal("29/30", fx.Home.starsText!.text);
        Assert.False(fx.Home.starBoxBadge!.activeSelf);
        fx.Settle(4);

        // The first star makes 30, which shows as an empty box plus the badge; the other two count
        // up in the new box while the badge stays.
        Assert.Equal(["0/30 +1", "1/30 +1", "2/30 +1"], boxTexts);
        Assert.Equal(["starBoxCollect1", "starBoxCollect2", "starBoxCollect3"], fx.Sounds.Where(s => s.StartsWith("starBox", StringComparison.Ordinal)));
        Assert.Null(EngineObject.FindObjectOfType<StarCollectionNew>());
        Assert.True(fx.Home.playButton!.activeSelf);
    }

    [Fact]
    public void ALevelWithoutCoinsSuppliesOrBoostersBuildsNoSlotAndEndsAfterItsStar()
    {
        WinLevel(1);

        var popup = Open(1);
        fx.Settle(3);

        Assert.Empty(popup.RewardValue);
        Assert.Null(EngineObject.FindObjectOfType<StarCollectionNew>());
        Assert.Equal(["1/30"], boxTexts);
    }

    [Fact]
    public void TheCoinsSuppliesAndBoostersFlyOutOfTheirSlotsFromTheValuesBeforeTheLevel()
    {
        var coinsBefore = fx.Record.CoinsCount;
        var suppliesBefore = fx.Record.SuppliesCount;
        WinLevel(2, coins: 30, supplies: 12, boosters: [new BoostersCountData(BoostType.Stripes, 1), new BoostersCountData(BoostType.Shovel, 2)]);

        var popup = Open(2);
        Assert.Equal(coinsBefore.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), fx.Home.coinsText!.text);
        Assert.Equal(suppliesBefore, fx.Home.OrderProgress.completed);
        // A booster's number here is not its amount: amounts 1 and 2 are listed as 0 and 1.
        Assert.Equal([("Supplies", 12), ("Coins", 30), ("Boosters", 0), ("Boosters", 1)], popup.RewardValue);
        // By now the popup has used up the amounts of 30 and 12 that WinLevel put on the bridge.
        Assert.Equal((0, 0), (MetaIngameDataBridge.LevelRewardCoins, MetaIngameDataBridge.LevelRewardSupplies));
        fx.Settle(6);

        // One sound for each of the 12 supplies and one for each of the 2 booster entries, though
        // the second entry holds 2 boosters.
        Assert.Equal(12 + 2, fx.Sounds.Count(s => s == UiSounds.XpCollected));
        Assert.Equal(5, fx.Sounds.Count(s => s == UiSounds.CoinCollected));
        Assert.Equal(fx.Record.CoinsCount.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), fx.Home.coinsText.text);
        Assert.Equal(fx.Record.SuppliesCount, fx.Home.OrderProgress.completed);
        Assert.Null(EngineObject.FindObjectOfType<StarCollectionNew>());
    }
}
