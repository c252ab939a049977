/*
 * Checks what the reward popups grant, when they grant it, and how their items fly to the
 * counters. Open passes a reward and its extra argument to the popup manager, ticks three times
 * and returns the popup; Holdings taken before and after shows what the record gained. The boxes
 * and the infinite lives gift grant as they open, so the later animation only moves items and
 * counters, while the coin popup shows coins that were granted beforehand.
 */
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Store.Rewards;

/// <summary>The reward popups on the home scene, with the ad service on the ad stand-in whose viewer watches each ad to its end.</summary>
public sealed class RewardPopupTests : IDisposable
{
    /// <summary>
    /// Owns both the home scene and the ad service, so disposing it is all the cleanup needed.
    /// </summary>
    readonly HomeAdsFixture ads = new();

    HomeFixture fx => ads.Home;
    LocalAdMediation sdk => ads.Sdk;

    public void Dispose() => ads.Dispose();

    /// <summary>
    /// Builds a new reward at each read, so no test can change another's. The duration is in
    /// seconds.
    /// </summary>
    static GenericRewardData Everything => new()
    {
        CoinReward = 120,
        Boosters = [new BoostersCountData(BoostType.Stripes, 2), new BoostersCountData(BoostType.Shovel, 1)],
        SuppliesReward = 12,
        GoldenCandiesReward = 1,
        InfiniteLivesDuration = 1800,
    };

    T Open<T>(eGamePopups id, object?[] data) where T : BasePopup
    {
        fx.Main.popupManager!.OpenPopup(id, data);
        fx.Host.Tick(3);
        return fx.Find<T>();
    }

    (int coins, int stripes, int shovels, int supplies, int golden, int infinite) Holdings() =>
        (fx.Record.CoinsCount, UserData.BoosterQuantity(BoostType.Stripes), UserData.BoosterQuantity(BoostType.Shovel),
         fx.Record.SuppliesCount, fx.Record.GoldenCandiesCount, fx.Record.Lives.InfiniteDuration);

    [Theory]
    [InlineData(eGamePopups.STARBOX_REWARD)]
    [InlineData(eGamePopups.GENERIC_BOX_REWARD)]
    [InlineData(eGamePopups.AD_BOX_REWARD)]
    public void TheBoxGrantsEveryKindAsItOpensInDisplayOrder(eGamePopups id)
    {
        var before = Holdings();

        // The second argument names the ad placement for doubling the coins; empty means that no
        // doubling is offered.
        var popup = Open<GenericBoxRewardPopup>(id, [Everything, ""]);

        // Infinite lives are compared with the full 1800, not with a gain over the earlier value.
        Assert.Equal(
            (before.coins + 120, before.stripes + 2, before.shovels + 1, before.supplies + 12, before.golden + 1, 1800),
            Holdings());
        // Boosters are listed by their index in the reward, not by quantity: 0 is the two Stripes,
        // 1 the single Shovel.
        Assert.Equal([("Coins", 120), ("Boosters", 0), ("Boosters", 1), ("Supplies", 12), ("GoldenCandies", 1), ("InfiniteLives", 1800)],
            popup.RewardValue);
        Assert.Null(popup.DoubleCoinPlacement);
    }

    [Fact]
    public void ATapFliesEveryItemHomeAndClosesTheBoxWithTheCounterOnTheBalance()
    {
        var popup = Open<GenericBoxRewardPopup>(eGamePopups.GENERIC_BOX_REWARD, [Everything]);
        fx.Settle(2);
        Assert.True(popup.tapButton!.activeSelf);
        // Six items: coins, two boosters, supplies, golden candies and infinite lives.
        Assert.Equal(6, popup.rewardParent!.childCount);

        popup.OnTap();
        fx.Settle(4);

        Assert.Null(EngineObject.FindObjectOfType<GenericBoxRewardPopup>());
        Assert.Equal(fx.Record.CoinsCount.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), fx.Home.coinsText!.text);
        Assert.True(LivesManager.Instance!.IsInfiniteActive);
    }

    [Fact]
    public void TheCollectionRunsOnceHoweverOftenItIsAskedFor()
    {
        var popup = Open<GenericBoxRewardPopup>(eGamePopups.GENERIC_BOX_REWARD, [new GenericRewardData { CoinReward = 3, SuppliesReward = 2 }]);
        fx.Settle(2);

        // Collection is requested three times, twice directly and once by a tap while it is
        // running. The sounds below count the flights: three for three coins and one for the
        // supplies, so a repeated run would raise them.
        popup.StayStateComplete();
        popup.StayStateComplete();
        fx.Host.TickSeconds(0.3f);
        popup.OnTap();
        fx.Settle(3);

        Assert.Equal(3, fx.Sounds.Count(s => s == UiSounds.CoinCollected));
        Assert.Equal(1, fx.Sounds.Count(s => s == UiSounds.XpCollected));
    }

    [Fact]
    public void ADoubleCoinsAdAddsTheCoinsOnceMoreAndTheItemShowsTwice()
    {
        var popup = Open<GenericBoxRewardPopup>(eGamePopups.AD_BOX_REWARD, [new GenericRewardData { CoinReward = 50 }, "LevelEndCoinDoubler"]);
        fx.Settle(2);
        // Read after opening, so it already contains the first 50 coins and the ad has to add just
        // 50 more.
        var afterOpen = fx.Record.CoinsCount;
        Assert.True(popup.doubleCoinButton!.activeSelf);

        popup.OnDoubleCoins();
        fx.Host.Tick(2);

        Assert.Equal(afterOpen + 50, fx.Record.CoinsCount);
        Assert.Equal("100", RewardItemView.AmountOf(popup.rewardParent!.Find("Coins")!)!.text);
        Assert.False(popup.doubleCoinButton.activeSelf);
        Assert.Contains(HomeFixture.Events, e => e.Name == "event_adwatch" && e.Text("placement") == "LevelEndCoinDoubler");
    }

    /// <summary>
    /// Each row removes one condition: no coins to double, no ad ready, or no placement named.
    /// </summary>
    [Theory]
    [InlineData(0, "LevelEndCoinDoubler", true)]
    [InlineData(50, "LevelEndCoinDoubler", false)]
    [InlineData(50, "", true)]
    public void NoDoublingWithoutCoinsOrWithoutAReadyAd(int coins, string placement, bool adReady)
    {
        sdk.RewardedFill = adReady;

        // The single supply keeps the box from being empty in the row without coins.
        var popup = Open<GenericBoxRewardPopup>(eGamePopups.GENERIC_BOX_REWARD, [new GenericRewardData { CoinReward = coins, SuppliesReward = 1 }, placement]);
        fx.Settle(2);

        Assert.Null(popup.DoubleCoinPlacement);
        Assert.False(popup.doubleCoinButton!.activeSelf);
    }

    [Fact]
    public void TheInfiniteLivesGiftGrantsAtOnceAndTheTimersTakeItUpWhenItsItemLands()
    {
        var before = Holdings();
        var reward = new GenericRewardData
        {
            CoinReward = 40,
            Boosters = [new BoostersCountData(BoostType.Stripes, 2), new BoostersCountData(BoostType.Shovel, 1)],
            GoldenCandiesReward = 3,
            InfiniteLivesDuration = 1800,
        };

        var popup = Open<InfiniteLivesRewardPopup>(eGamePopups.INFINITE_LIVES_REWARD_POPUP, [reward, "Welcome back!"]);
        fx.Settle(1);

        // The golden candies stay as they were although the reward names three: this popup neither
        // grants nor lists them.
        Assert.Equal((before.coins + 40, before.stripes + 2, before.shovels + 1, before.supplies, before.golden, 1800), Holdings());
        Assert.Equal([("Coins", 40), ("Boosters", 0), ("Boosters", 1), ("InfiniteLives", 1800)], popup.RewardValue);
        Assert.Equal("30m", RewardItemView.AmountOf(popup.rewardParent!.GetChild(3))!.text);
        Assert.Equal("Welcome back!", popup.bannerTxt!.text);
        // The record already holds the 1800 seconds, but the lives manager takes them up only when
        // the item lands after OnNext.
        Assert.False(LivesManager.Instance!.IsInfiniteActive);

        popup.OnNext();
        fx.Settle(3);

        Assert.True(LivesManager.Instance.IsInfiniteActive);
        Assert.Null(EngineObject.FindObjectOfType<InfiniteLivesRewardPopup>());
    }

    [Fact]
    public void TheCoinPopupGrantsNothingFliesTheCoinsAndClosesItself()
    {
        // The coins are granted before the popup opens, as the popup only displays them; the
        // balance must be the same afterwards.
        fx.Record.AddCoins(200, true);
        var before = fx.Record.CoinsCount;

        var popup = Open<GenericCoinRewardPopup>(eGamePopups.GENERIC_COINS_REWARD, [200, "Welcome to the team!"]);
        Assert.Equal(("+200", "Welcome to the team!"), (popup.coinsValue!.text, popup.headingTxt!.text));
        fx.Settle(3);

        Assert.Equal(before, fx.Record.CoinsCount);
        // The 200 coins are shown as eight flying ones, each with its own sound.
        Assert.Equal(8, fx.Sounds.Count(s => s == UiSounds.CoinCollected));
        Assert.Null(EngineObject.FindObjectOfType<GenericCoinRewardPopup>());
    }
}
