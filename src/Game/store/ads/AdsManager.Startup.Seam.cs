namespace Bistro.Game;

// Replaced by the ad service.
/// <summary>The ad service as start-up and the level see it: started once, and no live object yet.</summary>
public sealed class AdsManager : Component
{
    public static AdsManager? Instance => null;

    public static void Init() => Log.Info("AdsManager.Init ---- no ad service in this build.");

    public void LoadInterstitial(string placement) { }
    public void ShowInterstitial(string placement, bool deductLevel) { }
}
