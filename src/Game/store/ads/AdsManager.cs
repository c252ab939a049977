namespace Bistro.Game;

/// <summary>
/// The single gateway to rewarded videos: callers ask <see cref="isRewardedVideoAvailable"/>
/// before offering an ad and pay out in the callback of <see cref="ShowRewardedAd"/>.
/// </summary>
public partial class AdsManager : Component
{
    static AdsManager? instance;

    IAdMediation sdk = new NoAdMediation();
    Action<bool>? rewardedAdCb;
    float interstitialTimer;
    bool canShowInterstitial;

    /// <summary>The ad service, or null while none is started.</summary>
    public static AdsManager? Instance => instance == null ? null : instance;

    /// <summary>Starts the ad service once, kept across scene loads.</summary>
    public static void Init()
    {
        if (Instance == null) Create(new NoAdMediation());
    }

    /// <summary>Starts the ad service on <paramref name="mediation"/>, replacing a running one.</summary>
    public static AdsManager Create(IAdMediation mediation)
    {
        if (Instance is { } old) DestroyImmediate(old.gameObject);
        var holder = new GameObject("AdsManager");
        DontDestroyOnLoad(holder);
        var ads = holder.AddComponent<AdsManager>();
        ads.sdk = mediation;
        return ads;
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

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
