namespace Bistro.Game.Data;

/// <summary>One row of the out-of-moves continue offer: the coin route and the ad route.</summary>
public class ContinueConfigNew
{
    public int ExtraMovesWithCoins;
    public int ExtraSecWithCoins;
    public int CoinsCost;
    public List<BoostersRewardData> BoostersWithCoins = new();
    public int ExtraMovesWithAds;
    public int ExtraSecWithAds;
    /// <summary>Ads to watch for the ad route; 0 disables it.</summary>
    public int AdCount;
    public List<BoostersRewardData> BoostersWithAds = new();
}
