namespace Bistro.Platform;

/// <summary>What the ad mediation SDK reports, each on the main thread.</summary>
public interface IAdListener
{
    void OnSdkInitialized();

    void OnRewardedAvailable(AdInfo info);
    void OnRewardedUnavailable();
    void OnRewardedOpened(AdInfo info);
    void OnRewardedEarned(string placement, AdInfo info);
    void OnRewardedShowFailed(string error, AdInfo info);
    void OnRewardedClicked(string placement, AdInfo info);
    void OnRewardedClosed(AdInfo info);

    void OnInterstitialReady(AdInfo info);
    void OnInterstitialLoadFailed(string error);
    void OnInterstitialOpened(AdInfo info);
    void OnInterstitialClicked(AdInfo info);
    void OnInterstitialShowFailed(string error, AdInfo info);
    void OnInterstitialClosed(AdInfo info);

    /// <summary>The data of one shown ad; null when the SDK had none.</summary>
    void OnImpression(AdImpression? impression);
}
