namespace Bistro.Game.Services;

/// <summary>Boosters bought for coins.</summary>
public class EventBoosterBuyEventArgs : EventArgs
{
    public int CoinSpent;
    /// <summary>The number of boosters bought.</summary>
    public int Instance;
    public string BoosterName = "";
}
