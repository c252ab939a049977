/*
 * Checks the answer ShowRewardedAd gives its caller and when an ad counts as available. The
 * callback's bool is an error flag, so false means the reward is due. AdsFixture supplies a viewer
 * that closes at once or, when asked, one that holds the ad open.
 */
using Bistro.Tests.Services.Analytics;

namespace Bistro.Tests.Store.Ads;

public class RewardedAdTests
{
    /// <summary>
    /// An ad watched to its end pays whatever the setting. One closed early pays only when
    /// GiveRewardOnAdClose is on, and only a paid ad counts as seen.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void TheCallbackPaysForAWatchedAdAndForAClosedOneOnlyWhenClosingCounts(bool closedEarly, bool rewardOnClose, bool error)
    {
        using var fx = new AdsFixture(configure: config => config.GiveRewardOnAdClose = rewardOnClose);
        fx.Viewer.CloseEarly = closedEarly;
        var answers = new List<bool>();

        fx.Ads.ShowRewardedAd(answers.Add, "ExtraMovesAdwatch11");

        Assert.Equal([error], answers);
        Assert.Equal(error ? 0 : 1, fx.Record.RewardedVideoSeen);
        Assert.Equal([(AdKind.Rewarded, "ExtraMovesAdwatch11")], fx.Viewer.Shown);
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "Ad network error")]
    public void AnAdThatCannotShowCallsBackWithTheErrorFlag(bool fill, string? showError)
    {
        using var fx = new AdsFixture();
        fx.Sdk.RewardedFill = fill;
        fx.Sdk.ShowError = showError;
        var answers = new List<bool>();

        fx.Ads.ShowRewardedAd(answers.Add, "LivesRefill");

        Assert.Equal([true], answers);
        // The failure comes before the viewer is reached, yet the caller still gets exactly one
        // answer.
        Assert.Empty(fx.Viewer.Shown);
        Assert.Contains(AnalyticsFixture.Events, e => e.Name == "event_ad_failed");
    }

    [Fact]
    public void ASecondShowWhileAnAdIsOpenIsRefusedAndTheFirstCallbackStillGetsItsAnswer()
    {
        using var fx = new AdsFixture(holdAds: true);
        var first = new List<bool>();
        var second = new List<bool>();

        fx.Ads.ShowRewardedAd(first.Add, "FreeBoosterAd");
        // Refused while the first ad is open, so only one ad waits in the viewer and the close
        // below answers the first caller.
        fx.Ads.ShowRewardedAd(second.Add, "LevelEndCoinDoubler");
        fx.Held.WatchAndClose();

        Assert.Equal([false], first);
        Assert.Equal([true], second);
    }

    [Fact]
    public void AvailabilityFollowsTheStandInAndEveryQueryIsLoggedWithItsReason()
    {
        using var fx = new AdsFixture();
        bool before = fx.Ads.isRewardedVideoAvailable("FreeCoins");
        fx.Sdk.RewardedFill = false;

        bool after = fx.Ads.isRewardedVideoAvailable("FreeCoins");

        Assert.Equal((true, false), (before, after));
        var queries = AnalyticsFixture.Events.Where(e => e.Name == "event_ad_avail_details").Select(e => e.Params.ToJsonString()).ToList();
        Assert.Equal(2, queries.Count);
        Assert.Contains("\"reason\":\"sdkSaysUnavailable\"", queries[1], StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutAnIdentityUserTheSdkIsNotStartedAndNoAdIsAvailable()
    {
        // Built without AdsFixture because that fixture signs a user in, which is what this test
        // must avoid.
        using var data = new AnalyticsFixture();
        var sdk = new LocalAdMediation(new ScriptedAdPresenter());
        AdsManager.Init(sdk);
        data.Host.Tick();

        Assert.False(sdk.Started);
        Assert.False(AdsManager.Instance!.isRewardedVideoAvailable("FreeCoins"));
        // No AdsFixture is there to tear the service down, so it is done by hand while the data
        // fixture still exists.
        AdsManager.Instance.OnRefreshData();
        data.Host.Tick();
    }
}
