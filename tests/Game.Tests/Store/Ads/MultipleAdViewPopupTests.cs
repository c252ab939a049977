/*
 * Opens the multiple-ad popup over a local ad service that supplies a single ad and then runs dry.
 * The tests follow the count of watched ads into the reward callback, through either the time-out
 * or a failed show.
 */
using Bistro.Tests.Shell.Popups;

namespace Bistro.Tests.Store.Ads;

/// <summary>The multiple-ad popup on the ad stand-in, whose viewer watches each ad to its end at once.</summary>
public sealed class MultipleAdViewPopupTests : IDisposable
{
    readonly PopupScene scene = new();
    readonly LocalAdMediation sdk;
    readonly List<int> rewards = new();

    public MultipleAdViewPopupTests()
    {
        // The lambda delays reading sdk until an ad is shown, because the field is still
        // unassigned while its own constructor argument is built.
        sdk = new LocalAdMediation(new DryAfterOneAd(() => sdk!));
        sdk.Init(AdsManager.DefaultAppKey, "user-1", new Dictionary<string, string>(), AdsManager.Create(sdk));
    }

    public void Dispose()
    {
        AdsManager.Instance?.OnRefreshData();
        scene.Dispose();
    }

    MultipleAdViewPopup Open(int ads)
    {
        scene.Open(eGamePopups.MULTIPLE_AD_VIEW, [ads, (Action<int>)rewards.Add, PreFailedNew.AdPlacements(1, ads)], force: true);
        return scene.Popup<MultipleAdViewPopup>();
    }

    [Fact]
    public void WhenTheNextAdNeverComesTheTimeOutPaysForTheAdsWatched()
    {
        var popup = Open(3);
        Assert.Equal(1, popup.AdsCompleted);

        // These checks use up the whole wait without paying; the one after them triggers the
        // time-out and pays for 1 ad of the 3.
        for (int i = 0; i < MultipleAdViewPopup.DefaultWaitSeconds; i++) popup.CheckForAds();
        Assert.Empty(rewards);
        popup.CheckForAds();
        scene.Settle();

        Assert.Equal([1], rewards);
        Assert.Null(scene.Top);
    }

    [Fact]
    public void AFailedAdClosesThePopupWithoutReward()
    {
        sdk.ShowError = "Ad network error";

        Open(2);

        Assert.Empty(rewards);
        Assert.Null(scene.Top);
    }

    /// <summary>A viewer that watches one ad to its end, after which no ad is loaded.</summary>
    sealed class DryAfterOneAd(Func<LocalAdMediation> sdk) : IAdPresenter
    {
        public void Show(AdKind kind, string placement, int seconds, Action completed, Action closed)
        {
            completed();
            closed();
            // Runs after both callbacks, so the first ad counts in full and later checks find
            // none.
            sdk().RewardedFill = false;
        }
    }
}
