using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Store;

/// <summary>Interstitials between levels: the gates, the tiered pacing timer and the SDK's answers.</summary>
public partial class AdsManager
{
    public const string InterstitialLastTier = "Last";

    float timeIntervalForInterstitial = 240;
    float interstitialTimer;
    bool canShowInterstitial;
    int interstitialStartLevel = 1;
    int currentInterstitialTier;
    bool tickSubscribed;

    public float TimeIntervalForInterstitial => timeIntervalForInterstitial;
    public float InterstitialTimer => interstitialTimer;
    public bool CanShowInterstitial => canShowInterstitial;
    public int CurrentInterstitialTier => currentInterstitialTier;

    /// <summary>Takes the pacing of the current tier and level and the start level from the configurations, and starts the pacing.</summary>
    void OnConfigsLoaded()
    {
        if (Config is not { } config) return;
        timeIntervalForInterstitial = GetInterstitialTimeInterval(currentInterstitialTier, Level);
        interstitialStartLevel = config.InterstitialStartLevel;
        SubscribeTick();
    }

    /// <summary>Asks the SDK for an interstitial, unless a gate closes: the service off, low memory, a level before the start level, or a paying player.</summary>
    public void LoadInterstitial(string placement)
    {
        if (!AdSdkEnabled || LowMemoryForInterstitial || Level < interstitialStartLevel || HasPaid) return;
        sdk.LoadInterstitial();
    }

    /// <summary>Shows an interstitial when every gate passes and the pacing interval has run out, under the placement of its tier.</summary>
    public void ShowInterstitial(string placement, bool deductLevel)
    {
        SaveCachedRevenueData();
        int level = deductLevel ? Level - 1 : Level;
        if (!AdSdkEnabled || LowMemoryForInterstitial || HasPaid || level < interstitialStartLevel || !canShowInterstitial || !sdk.IsInterstitialReady()) return;
        canShowInterstitial = false;
        int count = GetInterstitialTimeIntervalLastTier(Level);
        var tier = currentInterstitialTier == count - 1
            ? InterstitialLastTier
            : (currentInterstitialTier + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        sdk.ShowInterstitial(placement + tier);
        currentInterstitialTier = Math.Min(currentInterstitialTier + 1, count - 1);
        timeIntervalForInterstitial = GetInterstitialTimeInterval(currentInterstitialTier, Level);
        SubscribeTick();
    }

    /// <summary>The pacing interval in seconds of the tier at the level: its row is the level over the rows' level range, both capped at the table's ends.</summary>
    public float GetInterstitialTimeInterval(int tier, int level) =>
        PacingRow(level) is { Length: > 0 } row ? row[Math.Clamp(tier, 0, row.Length - 1)] : timeIntervalForInterstitial;

    /// <summary>The number of tiers in the level's pacing row (at least 1).</summary>
    public int GetInterstitialTimeIntervalLastTier(int level) => Math.Max(1, PacingRow(level)?.Length ?? 0);

    static int[]? PacingRow(int level)
    {
        if (Config?.AdsConfig is not { InterstitialTimeTiers.Length: > 0 } ads) return null;
        int row = ads.InterstitialTiersLevelRange > 0 ? level / ads.InterstitialTiersLevelRange : 0;
        return ads.InterstitialTimeTiers[Math.Clamp(row, 0, ads.InterstitialTimeTiers.Length - 1)]?.InterstitialTimeTiers;
    }

    /// <summary>One second of pacing: the timer counts to the interval, and the tick after it makes the next interstitial possible.</summary>
    public void SecondsUpdate()
    {
        if (canShowInterstitial) return;
        if (interstitialTimer < timeIntervalForInterstitial)
        {
            interstitialTimer += 1;
            return;
        }
        interstitialTimer = 0;
        canShowInterstitial = true;
        UnsubscribeTick();
    }

    /// <summary>Pushes the next interstitial back by <paramref name="seconds"/>.</summary>
    public void PostponeInterstitialForSeconds(float seconds)
    {
        if (canShowInterstitial)
        {
            canShowInterstitial = false;
            interstitialTimer = timeIntervalForInterstitial - seconds;
            SubscribeTick();
        }
        else if (interstitialTimer > 0) interstitialTimer = MathF.Max(interstitialTimer - seconds, 0);
        Log.Debug($"PostponeInterstitialForSeconds ---- timer {interstitialTimer}");
    }

    void SubscribeTick()
    {
        if (tickSubscribed || SecondsTimer.Instance is not { } timer) return;
        timer.SecondUpdate += SecondsUpdate;
        tickSubscribed = true;
    }

    void UnsubscribeTick()
    {
        if (!tickSubscribed) return;
        if (SecondsTimer.Instance is { } timer) timer.SecondUpdate -= SecondsUpdate;
        tickSubscribed = false;
    }

    static int Level => Record?.CurrentMatchThreeLevel ?? 0;
    static bool HasPaid => Record?.IAPCompleted.TotalIAPAmount > 0;
    bool LowMemoryForInterstitial => MemoryLow && Config?.ConsiderLowMemoryForInterstitialAd == true;

    void IAdListener.OnInterstitialReady(AdInfo info) =>
        LogAdEvent("event_ad_available", new("ad_type", "isl"), new("available", "true"), new("auction_id", info.AuctionId));

    void IAdListener.OnInterstitialLoadFailed(string error) => LogAdEvent("event_ad_available", new("ad_type", "isl"), new("available", "false"));

    void IAdListener.OnInterstitialOpened(AdInfo info)
    {
        if (Record is { } record)
        {
            record.InterstitialCountBump();
            EventsManager.UpdateUserProperty("interstitial_seen", record.InterstitialSeen.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        EventsManager.Instance?.EventObject(eEvents.event_interstitial)?.RaiseEvent(this, new EventInterstitialEventArgs { Placement = "Interstitial" });
        LogAdEvent("event_ad_opened", new("ad_type", "isl"), new("auction_id", info.AuctionId));
    }

    void IAdListener.OnInterstitialClicked(AdInfo info) => LogAdEvent("event_ad_clicked", new("ad_type", "isl"), new("auction_id", info.AuctionId));

    void IAdListener.OnInterstitialShowFailed(string error, AdInfo info) =>
        LogAdEvent("event_ad_failed", new("ad_type", "isl"), new("auction_id", info.AuctionId), new("error", error));

    void IAdListener.OnInterstitialClosed(AdInfo info) => LogAdEvent("event_ad_closed", new("ad_type", "isl"), new("auction_id", info.AuctionId));
}
