namespace Bistro.Game.Services;

/// <summary>An interstitial ad that opened.</summary>
public class EventInterstitialEventArgs : EventArgs
{
    public string Placement = "";
}
