namespace Bistro.Tests.InLevel;

/// <summary>An ad SDK that answers availability as told and closes each shown ad at once with the given outcome.</summary>
sealed class FakeAds : IAdMediation
{
    public bool available = true;
    public bool rewarded = true;
    public readonly List<string> shown = new();
    IAdListener? listener;

    public string AdvertiserId => "";

    public void Init(string appKey, string userId, IReadOnlyDictionary<string, string> segment, IAdListener listener) => this.listener = listener;

    /// <summary>The service the ads report to, for a service whose start did not initialise the SDK.</summary>
    public void ReportTo(IAdListener service) => listener = service;

    public bool IsRewardedVideoAvailable() => available;

    public void ShowRewardedVideo(string placement)
    {
        shown.Add(placement);
        var info = new AdInfo("fake");
        listener?.OnRewardedOpened(info);
        if (rewarded) listener?.OnRewardedEarned(placement, info);
        listener?.OnRewardedClosed(info);
    }

    public void LoadInterstitial() { }
    public bool IsInterstitialReady() => false;
    public void ShowInterstitial(string placement) { }
    public void OnApplicationPause(bool paused) { }
}
