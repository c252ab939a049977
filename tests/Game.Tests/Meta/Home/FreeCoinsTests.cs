/*
 * Runs the home page's free coins panel against a controllable ad source: RewardedFill decides
 * whether an ad is ready, and ticking the host lets the page's polling notice a change. Tests must
 * therefore set the fill first and tick afterwards.
 */
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Meta.Home;

/// <summary>The home page's free coins on the ad stand-in, whose viewer watches each ad to its end.</summary>
public sealed class FreeCoinsTests : IDisposable
{
    readonly HomeAdsFixture ads = new(adReady: false);

    HomeFixture fx => ads.Home;
    LocalAdMediation sdk => ads.Sdk;

    public void Dispose() => ads.Dispose();

    static RewardsData Rewards => LoadedGameConfigurations.Instance!.RewardConfig!;

    [Fact]
    public void ThePanelWaitsForAReadyAdAndEachWatchedAdPaysUntilTheDailyCap()
    {
        var home = fx.Home;
        fx.Host.TickSeconds(2.5f);
        Assert.False(home.FreeCoinsPanel!.activeSelf);

        sdk.RewardedFill = true;
        fx.Host.TickSeconds(1.5f);
        Assert.True(home.FreeCoinsPanel.activeSelf);

        var coins = fx.Record.CoinsCount;
        // Each pass taps once and settles, so the reward of one ad has landed before the next tap;
        // after the last pass the cap is reached and the panel must stay hidden although ads are
        // still ready.
        for (int i = 0; i < Rewards.AdWatchFreeCoinsCap; i++)
        {
            home.OnFreeCoins();
            fx.Settle(2);
        }

        Assert.Equal(coins + Rewards.AdWatchFreeCoinsCap * Rewards.AdWatchFreeCoins, fx.Record.CoinsCount);
        Assert.False(home.FreeCoinsPanel.activeSelf);
        Assert.Equal(Rewards.AdWatchFreeCoinsCap, HomeFixture.Events.Count(e => e.Name == "event_adwatch" && e.Text("placement") == HomeScreen.FreeCoinsPlacement));
    }

    [Fact]
    public void ATapWithoutAReadyAdHidesThePanelAndPollsAgain()
    {
        sdk.RewardedFill = true;
        fx.Host.TickSeconds(1.5f);
        Assert.True(fx.Home.FreeCoinsPanel!.activeSelf);
        sdk.RewardedFill = false;

        fx.Home.OnFreeCoins();
        Assert.False(fx.Home.FreeCoinsPanel.activeSelf);
        sdk.RewardedFill = true;
        fx.Host.TickSeconds(1.5f);

        Assert.True(fx.Home.FreeCoinsPanel.activeSelf);
    }

    /// <summary>
    /// Each true adds one and each false takes one away, never below zero: three up and one down
    /// gives 2, while one up and two down ends at 0, not -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, true, true, false }, 2)]
    [InlineData(new[] { false }, 0)]
    [InlineData(new[] { true, false, false }, 0)]
    public void TheBadgeCountsTheRewardWidgetsShowing(bool[] reports, int expected)
    {
        foreach (var visible in reports) fx.Home.UpdateFreeCoinsCount(visible);

        Assert.Equal(expected, fx.Home.FreeCoinsNotifCount);
        Assert.Equal(expected > 0, fx.Home.freeCoinsNotif!.activeSelf);
    }
}
