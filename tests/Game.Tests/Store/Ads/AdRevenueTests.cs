/*
 * Checks that impression revenue gathers in LastAdImpressionRevenue and moves to the player's
 * TotalAdRevenue only at a banking point, which is either SaveCachedRevenueData or the start of
 * the next show.
 */
namespace Bistro.Tests.Store.Ads;

public class AdRevenueTests
{
    static AdImpression Impression(double? revenue) => new("local", "Rewarded Video", "local Rewarded Video", "FreeCoins", revenue, revenue);

    [Fact]
    public void ImpressionsBetweenTwoBankingPointsAddUpAndAreBankedOnce()
    {
        using var fx = new AdsFixture();
        IAdListener sdkSide = fx.Ads;
        double before = fx.Record.TotalAdRevenue;

        sdkSide.OnImpression(Impression(0.02));
        sdkSide.OnImpression(null);
        sdkSide.OnImpression(Impression(null));
        sdkSide.OnImpression(Impression(0.03));
        fx.Ads.SaveCachedRevenueData();
        // The first call emptied the pending amount, so this one must add nothing.
        fx.Ads.SaveCachedRevenueData();

        // 0.02 + 0.03 = 0.05; the null impression and the one without revenue add nothing and
        // don't throw.
        Assert.Equal(0.05, fx.Record.TotalAdRevenue - before, 9);
        Assert.Equal(0, fx.Ads.LastAdImpressionRevenue);
    }

    [Fact]
    public void TheRevenueOfAShownAdIsBankedBeforeTheNextShow()
    {
        using var fx = new AdsFixture();
        fx.Sdk.ImpressionRevenue = 0.01;

        fx.Ads.ShowRewardedAd(_ => { }, "FreeCoins");
        Assert.Equal((0.0, 0.01), (fx.Record.TotalAdRevenue, fx.Ads.LastAdImpressionRevenue));
        fx.Ads.ShowRewardedAd(_ => { }, "FreeCoins2");

        // The second show banks the first 0.01 before its own impression arrives, so one amount is
        // banked and one is pending.
        Assert.Equal((0.01, 0.01), (fx.Record.TotalAdRevenue, fx.Ads.LastAdImpressionRevenue));
        var impressions = Bistro.Tests.Services.Analytics.AnalyticsFixture.Events.Where(e => e.Name == "event_ad_impression").ToList();
        Assert.Equal(2, impressions.Count);
        Assert.Equal(0.01, (double)impressions[0].Params["value"]!);
    }
}
