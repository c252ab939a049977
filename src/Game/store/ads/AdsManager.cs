using Bistro.Engine.Core;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Store;

/// <summary>
/// The single gateway to the ad mediation SDK: callers ask <see cref="isRewardedVideoAvailable"/>
/// before offering an ad and pay out in the callback of <see cref="ShowRewardedAd"/>; the level
/// shows interstitials between levels under gates and a tiered pacing timer. Every ad event and
/// the ad revenue go to analytics. One instance, kept across scene loads.
/// </summary>
public partial class AdsManager : Component, IRefreshData, IAdListener
{
    /// <summary>The SDK application key of this build.</summary>
    public const string DefaultAppKey = "5e0c7a19";

    static ref AdsManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<AdsManager?> instanceSlot = new();
    static ref string? userId => ref userIdSlot.Ref;
    static readonly ContextLocal<string?> userIdSlot = new();

    IAdMediation sdk = AdsSdk.Mediation;
    string appKey = "";

    /// <summary>The ad service, or null while none is started.</summary>
    public static AdsManager? Instance => instance == null ? null : instance;

    /// <summary>The identity user the SDK was started for; null without one.</summary>
    public static string? UserId => userId;

    /// <summary>Takes the signed-in identity user for the SDK and starts the ad service once on <paramref name="mediation"/> (this machine's by default), kept across scene loads.</summary>
    public static void Init(IAdMediation? mediation = null)
    {
        userId = LocalDataManager.Instance?.User?.UserId;
        if (Instance == null) Create(mediation ?? AdsSdk.Mediation);
    }

    /// <summary>Starts the ad service on <paramref name="mediation"/>, replacing a running one.</summary>
    public static AdsManager Create(IAdMediation mediation)
    {
        if (Instance is { } old) DestroyImmediate(old.gameObject);
        var holder = new GameObject("AdsManager");
        var ads = holder.AddComponent<AdsManager>();
        ads.sdk = mediation;
        return ads;
    }

    protected override void Awake() => SingleInstance.FirstWins(ref instance, this, keepAcrossLoads: true);

    /// <summary>Starts the SDK for the identity user, with the pacing from the configurations; without a user only the advertising ids are reported.</summary>
    protected override void Start()
    {
        if (!ReferenceEquals(instance, this) || !AdSdkEnabled) return;
        if (!string.IsNullOrEmpty(userId))
        {
            OnConfigsLoaded();
            LoadedGameConfigurations.LoadedConfigs += OnConfigsLoaded;
            appKey = DefaultAppKey;
            sdk.Init(appKey, userId, AdUserSegment.Pairs(Record), this);
        }
        StartCoroutine(SetAdertisingId());
    }

    protected override void OnDestroy()
    {
        LoadedGameConfigurations.LoadedConfigs -= OnConfigsLoaded;
        UnsubscribeTick();
        if (!ReferenceEquals(instance, this)) return;
        SaveCachedRevenueData();
        instance = null;
    }

    public void OnRefreshData()
    {
        AdQualityManager.Instance?.OnRefreshData();
        if (ReferenceEquals(instance, this)) instance = null;
        userId = null;
        Destroy(gameObject);
    }

    protected override void OnApplicationPause(bool paused)
    {
        SaveCachedRevenueData();
        sdk.OnApplicationPause(paused);
    }

    /// <summary>Mutes music and sound and stops the game's time while an ad shows.</summary>
    public void PauseOnAd()
    {
        MusicBase.Instance?.Mute();
        SoundBase.Instance?.Mute();
        Time.timeScale = 0;
    }

    public void ResumeAfterAd()
    {
        Time.timeScale = 1;
        MusicBase.Instance?.UnMute();
        SoundBase.Instance?.UnMute();
    }

    void IAdListener.OnSdkInitialized()
    {
        if (!string.IsNullOrEmpty(userId)) AdQualityManager.CreateInstance(appKey, userId);
    }

    static UserData? Record => LocalDataManager.Instance?.UserData;
    static MiscellaneousData? Config => LoadedGameConfigurations.Instance?.MiscellaneousConfigs;
    static bool AdSdkEnabled => BackendManager.Instance?.enableAdSDK ?? true;
    static bool MemoryLow => MemoryManager.Instance?.IsMemoryLow == true;

    static void LogAdEvent(string eventName, params Parameter[] parameters) =>
        EventsManager.Instance?.LogEventWithoutCommon(eventName, parameters.ToList());

    /// <summary>After 5 s, the SDK's advertiser id and the device's id go to analytics and crash reports.</summary>
    System.Collections.IEnumerator SetAdertisingId()
    {
        yield return new WaitForSecondsRealtime(5);
        var advertiser = sdk.AdvertiserId;
        var device = LocalDataManager.Instance?.CurrentDeviceId ?? "";
        EventsManager.UpdateUserProperty("IDFA", advertiser);
        AnalyticsSdk.CrashReporting.SetCustomKey("IDFA", advertiser);
        EventsManager.UpdateUserProperty("IDFV", device);
        AnalyticsSdk.CrashReporting.SetCustomKey("IDFV", device);
    }
}
