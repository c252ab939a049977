namespace Bistro.Game.Data;

/// <summary>The win-streak (power rush) configuration: one tier reward per tier.</summary>
public class PowerRushConfig
{
    /// <summary>The level from which the tiers count.</summary>
    public int UnlockLevel;
    public List<TierReward> TierRewards = new();
}
