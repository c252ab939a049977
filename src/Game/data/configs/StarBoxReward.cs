namespace Bistro.Game.Data;

/// <summary>The star box's reward sets, one drawn per opened box.</summary>
public class StarBoxReward
{
    public List<GenericRewardData> RewardSets = new();
}
