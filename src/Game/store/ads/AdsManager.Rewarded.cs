using Bistro.Engine.Services;
using Bistro.Game.Services;

namespace Bistro.Game.Store;

/// <summary>Rewarded videos: availability, the show with its one pending callback, and the SDK's answers.</summary>
public partial class AdsManager
{
    Action<bool>? rewardedAdCb;
    bool rewardWatchSuccess;

    /// <summary>Whether a rewarded video can be shown now; every query is logged with its reason.</summary>
    public bool isRewardedVideoAvailable(string placement)
    {
        var parameters = new List<Parameter> { new("ad_type", "rwd"), new("placement", placement) };
        bool available = false;
        if (!AdSdkEnabled) parameters.AddRange([new("available", "false"), new("reason", "adSdkDisabled")]);
        else if (LowMemoryForVideo) parameters.AddRange([new("available", "false"), new("reason", "lowMemory")]);
        else
        {
            available = sdk.IsRewardedVideoAvailable();
            parameters.Add(new("available", available ? "True" : "False"));
            if (!available) parameters.Add(new("reason", "sdkSaysUnavailable"));
        }
        EventsManager.Instance?.LogEventWithoutCommon("event_ad_avail_details", parameters);
        return available;
    }

    /// <summary>
    /// Shows a rewarded video; <paramref name="callback"/> gets false once the reward is earned and
    /// true for an ad that was not earned, could not show, or came while another ad was pending
    /// (whose callback stays).
    /// </summary>
    public void ShowRewardedAd(Action<bool> callback, string placementName)
    {
        SaveCachedRevenueData();
        if (!AdSdkEnabled || LowMemoryForVideo || rewardedAdCb != null)
        {
            Log.Warning($"ShowRewardedAd ---- {placementName} cannot show now; the caller gets the error flag.");
            callback(true);
            return;
        }
        rewardedAdCb = callback;
        rewardWatchSuccess = false;
        sdk.ShowRewardedVideo(placementName);
    }

    bool LowMemoryForVideo => MemoryLow && Config?.ConsiderLowMemoryForVideoAd == true;

    void IAdListener.OnRewardedEarned(string placement, AdInfo info) => rewardWatchSuccess = true;

    /// <summary>A show that failed will not close, so the pending callback gets the error flag now.</summary>
    void IAdListener.OnRewardedShowFailed(string error, AdInfo info)
    {
        rewardWatchSuccess = false;
        LogAdEvent("event_ad_failed", new("ad_type", "rwd"), new("auction_id", info.AuctionId), new("error", error));
        var pending = rewardedAdCb;
        rewardedAdCb = null;
        pending?.Invoke(true);
    }

    void IAdListener.OnRewardedClosed(AdInfo info)
    {
        HandleCbOfRewardedVideo();
        LogAdEvent("event_ad_closed", new("ad_type", "rwd"), new("auction_id", info.AuctionId));
    }

    /// <summary>The close: with the reward earned (or counted on close) the video is counted, and the pending callback learns the outcome.</summary>
    void HandleCbOfRewardedVideo()
    {
        if (Config?.GiveRewardOnAdClose == true) rewardWatchSuccess = true;
        bool earned = rewardWatchSuccess;
        if (earned && Record is { } record)
        {
            record.RewardedVideoCountBump();
            EventsManager.UpdateUserProperty("rewarded_seen", record.RewardedVideoSeen.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        var pending = rewardedAdCb;
        rewardedAdCb = null;
        rewardWatchSuccess = false;
        if (pending == null) return;
        pending(!earned);
        sdk.IsRewardedVideoAvailable();
    }

    void IAdListener.OnRewardedAvailable(AdInfo info)
    {
        LogAdEvent("event_ad_available", new("ad_type", "rwd"), new("available", "true"), new("auction_id", info.AuctionId));
        EventsManager.UpdateUserPropertyPlayerRevenue();
    }

    void IAdListener.OnRewardedUnavailable() => LogAdEvent("event_ad_available", new("ad_type", "rwd"), new("available", "false"));

    void IAdListener.OnRewardedOpened(AdInfo info) => LogAdEvent("event_ad_opened", new("ad_type", "rwd"), new("auction_id", info.AuctionId));

    void IAdListener.OnRewardedClicked(string placement, AdInfo info) =>
        LogAdEvent("event_ad_clicked", new("ad_type", "rwd"), new("placement", placement), new("auction_id", info.AuctionId));
}
