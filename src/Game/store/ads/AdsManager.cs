namespace Bistro.Game;

/// <summary>
/// The single gateway to rewarded videos: callers ask <see cref="isRewardedVideoAvailable"/>
/// before offering an ad and pay out in the callback of <see cref="ShowRewardedAd"/>.
/// </summary>
public class AdsManager
{
    static AdsManager? instance;

    readonly IAdMediation sdk;
    Action<bool>? rewardedAdCb;
    float interstitialTimer;
    bool canShowInterstitial;

    public AdsManager(IAdMediation sdk) => this.sdk = sdk;

    /// <summary>The ad service, or null while none is started.</summary>
    public static AdsManager? Instance { get => instance; set => instance = value; }

    public float timeIntervalForInterstitial = 240;
    public float InterstitialTimer => interstitialTimer;
    public bool CanShowInterstitial => canShowInterstitial;

    public bool isRewardedVideoAvailable(string placement) => sdk.IsRewardedVideoAvailable();

    /// <summary>Shows a rewarded video; <paramref name="cb"/> later gets true for an error, false for an earned reward. A newer call replaces a pending callback.</summary>
    public void ShowRewardedAd(Action<bool> cb, string placementName)
    {
        rewardedAdCb = cb;
        sdk.ShowRewardedVideo(placementName, rewarded =>
        {
            if (rewarded) LocalDataManager.Instance?.UserData.RewardedVideoCountBump();
            var pending = rewardedAdCb;
            rewardedAdCb = null;
            pending?.Invoke(!rewarded);
        });
    }

    /// <summary>Pushes the next interstitial back by <paramref name="seconds"/>.</summary>
    public void PostponeInterstitialForSeconds(float seconds)
    {
        if (canShowInterstitial)
        {
            canShowInterstitial = false;
            interstitialTimer = timeIntervalForInterstitial - seconds;
        }
        else if (interstitialTimer > 0) interstitialTimer = MathF.Max(interstitialTimer - seconds, 0);
    }
}
