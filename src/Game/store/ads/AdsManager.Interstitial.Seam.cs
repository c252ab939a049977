namespace Bistro.Game;

// Replaced by the ad service's interstitials.
public partial class AdsManager
{
    public void LoadInterstitial(string placement) { }
    public void ShowInterstitial(string placement, bool deductLevel) { }
}
