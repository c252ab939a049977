/*
 * Checks the free booster and free powerup offers that a player pays for by watching an ad. The
 * fixture's fake ad service opens and closes an ad within the click itself, and its rewarded flag
 * decides whether the ad counts as watched. Rewards are fixed before play starts, and the tests
 * compare stock, board, watch record and offer visibility for both outcomes.
 */
using Bistro.Tests.Pieces;

namespace Bistro.Tests.InLevel.FreeBoosterAd;

public sealed class FreeBoosterAdRewardTests : IDisposable
{
    readonly FreeBoosterLevel f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// A single entry leaves the draw one possible result, so the tests can name the booster they
    /// expect.
    /// </summary>
    static BoosterRewardConfig Always(BoostType type) => new() { BoosterProbabilities = [new BoostersCountData(type, 100)] };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFreeBoosterPaysOneDrawnBoosterAndCountsItOnlyForAWatchedAd(bool watched)
    {
        f.Config.BoosterRewardsList[1] = Always(BoostType.Hand);
        // One earlier watch, three days old, gives the count and the time known starting values: a
        // watched ad moves them to 2 and to now, an unfinished one leaves both.
        f.User.WatchedAdBooster(1, FileTimeText.FromUtc(f.clock!.Value.AddDays(-3)));
        f.Play(20);
        f.Ads.rewarded = watched;

        f.Panel.OnClick();

        Assert.Equal(["FreeBooster"], f.Ads.shown);
        Assert.Equal(watched ? 1 : 0, f.Stock(BoostType.Hand));
        Assert.Equal(watched ? 2 : 1, f.User.AdBoosterData.WatchCount);
        Assert.Equal(watched ? FileTimeText.FromUtc(f.clock.Value) : FileTimeText.FromUtc(f.clock.Value.AddDays(-3)), f.User.AdBoosterData.LastWatchTime);
        // A paid offer disappears, while an ad without a reward leaves it up to be tried again.
        Assert.Equal(!watched, f.BoosterShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFreePowerupPlacesOneDrawnPowerupOnlyForAWatchedAd(bool watched)
    {
        f.Own(BoostType.Shovel, 2);
        f.Own(BoostType.Hand, 2);
        f.Config.FreePowerupData.PowerupReward = Always(BoostType.Rainbow);
        var level = f.Play(20);
        // Few moves left and three seconds of play come before the click, so the powerup offer is
        // up when it is pressed.
        LevelManager.Limit = 5;
        f.Host.TickSeconds(3);
        f.Ads.rewarded = watched;

        f.Panel.OnPowerupClick();
        f.Host.TickSeconds(1);

        Assert.Equal(["FreePowerup"], f.Ads.shown);
        // The powerup goes straight onto the board as a piece, so it is counted there and not in
        // the stock.
        Assert.Equal(watched ? 1 : 0, level.Pieces().Count(p => p.currentType == ItemsTypes.RAINBOW));
        Assert.Equal(!watched, f.PowerupShown);
    }

    [Fact]
    public void TheButtonsPlayNoAdOutsidePlay()
    {
        f.Play(20);
        // Play starts first so that the offer is showing; the pause alone then has to stop both
        // clicks.
        f.level!.GameStatus = GameState.Pause;
        f.Panel.OnClick();
        f.Panel.OnPowerupClick();
        Assert.Empty(f.Ads.shown);
        Assert.True(f.BoosterShown);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AContinueWithoutAnAdToShowHidesTheShownOffer(bool adAvailable, bool stillShown)
    {
        f.Play(20);
        // The offer was shown during play, and availability changes only afterwards, so GoOnFailed
        // itself has to check it again and hide the offer.
        f.level!.GameStatus = GameState.PreFailed;
        f.Ads.available = adAvailable;

        f.level.GoOnFailed();

        Assert.Equal(stillShown, f.BoosterShown);
    }
}
