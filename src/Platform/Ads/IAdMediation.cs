namespace Bistro.Platform;

/// <summary>
/// The ad mediation SDK: rewarded videos and interstitials by placement, reported to one listener
/// on the main thread. Availability is global; placements only name where an ad is shown.
/// </summary>
public interface IAdMediation
{
    /// <summary>Starts the SDK for the user with the segment's custom pairs; nothing is available before.</summary>
    void Init(string appKey, string userId, IReadOnlyDictionary<string, string> segment, IAdListener listener);

    bool IsRewardedVideoAvailable();

    void ShowRewardedVideo(string placement);

    void LoadInterstitial();

    bool IsInterstitialReady();

    void ShowInterstitial(string placement);

    /// <summary>The advertiser id of the device; empty before the SDK knows it.</summary>
    string AdvertiserId { get; }

    /// <summary>The app went to the background (true) or came back (false).</summary>
    void OnApplicationPause(bool paused);
}
