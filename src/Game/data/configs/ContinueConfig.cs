using Bistro.Game.Base;

namespace Bistro.Game.Data;

/// <summary>An entry of the level scene's older continue list: a coin price and the boosters placed.</summary>
public class ContinueConfig
{
    public int cost;
    public List<BoostType> boosts = new();

    public ContinueConfig(int cost) => this.cost = cost;
}
