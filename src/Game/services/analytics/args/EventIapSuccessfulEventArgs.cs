using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>A completed purchase.</summary>
public class EventIapSuccessfulEventArgs : EventArgs
{
    public string IapID = "";
    public string StoreID = "";
    public int CoinsEarned;
    public string PricePoint = "";
    /// <summary>A list of <see cref="BoostersCountData"/>; anything else counts as none.</summary>
    public object? BoostersEarned;
    public int InfiniteLivesDuration;
    public string ValidationType = "";
    public long TimeLeftForOffer;
    public string Placement = "";
    public bool IsFirstIap;
}
