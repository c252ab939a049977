namespace Bistro.Game.Services;

/// <summary>Lives bought for coins or an ad.</summary>
public class EventLivesBuyEventArgs : EventArgs
{
    public int CoinSpent;
    public int LivesGained;
    public int AdWatch;
}
