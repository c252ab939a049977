using System.Globalization;

namespace Bistro.Platform;

/// <summary>
/// The ad mediation of this machine: no network, every ad is one of our own, shown by the
/// presenter. Fill, load failures, show failures, impression data and revenue are switches, so
/// the game's paths for each can be seen and tested.
/// </summary>
public sealed class LocalAdMediation(IAdPresenter presenter) : IAdMediation
{
    public const int RewardedSeconds = 5;
    public const int InterstitialSeconds = 3;
    public const string NoFillError = "No ad is loaded";
    public const string AdNetwork = "local";

    IAdListener? listener;
    bool rewardedFill = true;
    bool interstitialReady;
    bool showing;
    int auctions;
    double lifetimeRevenue;

    public IAdPresenter Presenter { get; } = presenter;
    public string AppKey { get; private set; } = "";
    public string UserId { get; private set; } = "";
    public IReadOnlyDictionary<string, string> Segment { get; private set; } = new Dictionary<string, string>();
    public bool Started => listener != null;

    /// <summary>Whether a rewarded video is loaded; a change is reported to the listener.</summary>
    public bool RewardedFill
    {
        get => rewardedFill;
        set
        {
            if (rewardedFill == value) return;
            rewardedFill = value;
            ReportRewardedAvailability();
        }
    }

    /// <summary>Whether an interstitial loads when asked; false makes every load fail.</summary>
    public bool InterstitialFill { get; set; } = true;

    /// <summary>When set, every show fails with this error instead of showing.</summary>
    public string? ShowError { get; set; }

    /// <summary>Whether a shown ad reports its impression data.</summary>
    public bool ReportImpressions { get; set; } = true;

    /// <summary>The revenue of each impression in US dollars; null for an impression without revenue.</summary>
    public double? ImpressionRevenue { get; set; } = 0.0125;

    public string AdvertiserId => Started ? "local-advertiser-" + UserId : "";

    public void Init(string appKey, string userId, IReadOnlyDictionary<string, string> segment, IAdListener listener)
    {
        AppKey = appKey;
        UserId = userId;
        Segment = new Dictionary<string, string>(segment);
        this.listener = listener;
        listener.OnSdkInitialized();
        ReportRewardedAvailability();
    }

    public bool IsRewardedVideoAvailable() => Started && rewardedFill && !showing;

    public void ShowRewardedVideo(string placement)
    {
        if (listener is not { } sdk) return;
        var info = NextAuction();
        if (ShowError != null || !IsRewardedVideoAvailable())
        {
            sdk.OnRewardedShowFailed(ShowError ?? NoFillError, info);
            return;
        }
        showing = true;
        sdk.OnRewardedOpened(info);
        Impression("Rewarded Video", placement);
        Presenter.Show(AdKind.Rewarded, placement, RewardedSeconds, () => sdk.OnRewardedEarned(placement, info), () =>
        {
            showing = false;
            sdk.OnRewardedClosed(info);
            ReportRewardedAvailability();
        });
    }

    public void LoadInterstitial()
    {
        if (listener is not { } sdk) return;
        interstitialReady = InterstitialFill;
        if (interstitialReady) sdk.OnInterstitialReady(NextAuction());
        else sdk.OnInterstitialLoadFailed(NoFillError);
    }

    public bool IsInterstitialReady() => Started && interstitialReady && !showing;

    public void ShowInterstitial(string placement)
    {
        if (listener is not { } sdk) return;
        var info = NextAuction();
        if (ShowError != null || !IsInterstitialReady())
        {
            sdk.OnInterstitialShowFailed(ShowError ?? NoFillError, info);
            return;
        }
        interstitialReady = false;
        showing = true;
        sdk.OnInterstitialOpened(info);
        Impression("Interstitial", placement);
        Presenter.Show(AdKind.Interstitial, placement, InterstitialSeconds, () => { }, () =>
        {
            showing = false;
            sdk.OnInterstitialClosed(info);
        });
    }

    public void OnApplicationPause(bool paused) { }

    void ReportRewardedAvailability()
    {
        if (listener is not { } sdk || showing) return;
        if (rewardedFill) sdk.OnRewardedAvailable(NextAuction());
        else sdk.OnRewardedUnavailable();
    }

    void Impression(string adUnit, string placement)
    {
        if (listener is not { } sdk || !ReportImpressions) return;
        if (ImpressionRevenue is { } revenue) lifetimeRevenue += revenue;
        sdk.OnImpression(new AdImpression(AdNetwork, adUnit, AdNetwork + " " + adUnit, placement, ImpressionRevenue, lifetimeRevenue));
    }

    AdInfo NextAuction() => new("local-auction-" + (++auctions).ToString(CultureInfo.InvariantCulture));
}
