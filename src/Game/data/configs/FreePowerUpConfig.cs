namespace Bistro.Game.Data;

/// <summary>The free power-up offered by an ad once a share of the level's moves is used.</summary>
public class FreePowerUpConfig
{
    public int PercentMovesCompleted;
    public int StartLevel;
    public BoosterRewardConfig PowerupReward = new();
}
