namespace Bistro.Game;

// Replaced by the ad service.
/// <summary>The ad service as the level sees it: no live object yet.</summary>
public sealed class AdsManager : Component
{
    public static AdsManager? Instance => null;

    public void LoadInterstitial(string placement) { }
    public void ShowInterstitial(string placement, bool deductLevel) { }
}
