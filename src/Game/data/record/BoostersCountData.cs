using Bistro.Game.Base;

namespace Bistro.Game.Data;

/// <summary>A booster type with a count: an owned stack, a reward item or a percent weight.</summary>
public class BoostersCountData
{
    public BoostType BoosterType;
    public int Count;

    public BoostersCountData() { }

    public BoostersCountData(BoostType boosterType, int count)
    {
        BoosterType = boosterType;
        Count = count;
    }
}
