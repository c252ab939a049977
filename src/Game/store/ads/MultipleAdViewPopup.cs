using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Store;

/// <summary>
/// Plays a number of rewarded ads one after another, waiting a limited number of seconds for each
/// next ad, and reports how many were watched. Data: [ads to watch, reward callback taking the
/// number watched (or null), placements (entry i for ad i + 1)]. A failed ad closes it without
/// reward; a time-out pays for the ads watched so far, if any.
/// </summary>
public class MultipleAdViewPopup : BasePopup
{
    public const int DefaultWaitSeconds = 15;

    int adsToWatch;
    Action<int>? onReward;
    string[] placements = [];
    int timeOutSeconds = DefaultWaitSeconds;
    int adsCompleted;
    int timeOutTimer;
    string adPlacement = "";
    bool waiting;
    Coroutine? checkRoutine;

    public int AdsCompleted => adsCompleted;

    protected override void Awake()
    {
        base.Awake();
        if (LoadedGameConfigurations.Instance?.MiscellaneousConfigs is { } config) timeOutSeconds = (int)Math.Clamp(config.MutipleAdsWaitTime, 0, int.MaxValue);
    }

    public override void OnOpen()
    {
        OnSettingParent();
        OpenPopupCallback?.Invoke();
        InitData();
        if (AdAvailable()) WatchAd(placements[adsCompleted]);
        else StartChecking();
    }

    public override void InitData()
    {
        var data = additionalData ?? [];
        adsToWatch = data.ElementAtOrDefault(0) is int count ? count : 1;
        onReward = data.ElementAtOrDefault(1) as Action<int>;
        placements = data.ElementAtOrDefault(2) as string[] ?? [];
    }

    protected override void OnDestroy() => StopChecking();

    public void WatchAd(string placement)
    {
        adPlacement = placement;
        AdsManager.Instance?.ShowRewardedAd(OnAdClosed, placement);
    }

    void OnAdClosed(bool error)
    {
        if (error)
        {
            ClosePopup(false);
            return;
        }
        adsCompleted++;
        EventsManager.Instance?.EventObject(eEvents.event_adwatch)?.RaiseEvent(this, new EventAdWatchEventArgs { Placement = adPlacement });
        if (adsCompleted >= adsToWatch) GiveReward();
        else StartChecking();
    }

    /// <summary>Once a second while waiting: the next ad when one is available, the end at the time-out.</summary>
    public void CheckForAds()
    {
        if (timeOutTimer >= timeOutSeconds)
        {
            StopChecking();
            if (adsCompleted == 0) ClosePopup(false);
            else GiveReward();
        }
        else if (AdAvailable())
        {
            StopChecking();
            timeOutTimer = 0;
            WatchAd(placements[adsCompleted]);
        }
        else timeOutTimer++;
    }

    void GiveReward()
    {
        ClosePopup(false);
        onReward?.Invoke(adsCompleted);
    }

    bool AdAvailable() =>
        adsCompleted < placements.Length && AdsManager.Instance?.isRewardedVideoAvailable(placements[adsCompleted]) == true;

    void StartChecking()
    {
        waiting = true;
        checkRoutine ??= StartCoroutine(CheckEverySecond());
    }

    void StopChecking() => waiting = false;

    IEnumerator CheckEverySecond()
    {
        while (waiting)
        {
            yield return new WaitForSecondsRealtime(1);
            if (waiting) CheckForAds();
        }
        checkRoutine = null;
    }

    public static GameObject Build() => IndefiniteLoadingPopup.WaitingLayout<MultipleAdViewPopup>("MultipleAdViewPopup", eGamePopups.MULTIPLE_AD_VIEW);
}
