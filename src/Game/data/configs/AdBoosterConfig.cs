namespace Bistro.Game.Data;

/// <summary>The free in-level booster ad panel.</summary>
public class AdBoosterConfig
{
    /// <summary>Free booster ads per day; 0 or less switches the panel off.</summary>
    public int NumBoosterAdInDay;
    /// <summary>True: offered only when every unlocked in-level booster is at zero; false: when any is.</summary>
    public bool AllBoostersZero;
    /// <summary>Chosen by the number of unlocked in-level boosters minus one.</summary>
    public List<BoosterRewardConfig> BoosterRewardsList = new();
    public FreePowerUpConfig FreePowerupData = new();
}
