namespace Bistro.Game.Data;

/// <summary>Promotion of the maker's other games.</summary>
public class CrossPromoConfig
{
    public int CoinReward;
    public int HoursForSwitchingGame;
    public List<GamePromoConfig> GamesToPromote = new();
}
