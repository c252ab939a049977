namespace Bistro.Game.Data;

/// <summary>The reward record of popups, offers, quests, news, the star box and level rewards.</summary>
public class GenericRewardData
{
    public int CoinReward;
    /// <summary>Null when the reward has no boosters.</summary>
    public List<BoostersCountData>? Boosters;
    public int SuppliesReward;
    public int GoldenCandiesReward;
    /// <summary>Seconds of infinite lives.</summary>
    public int InfiniteLivesDuration;

    public GenericRewardData() { }

    /// <summary>A copy of the game server's reward record.</summary>
    public GenericRewardData(RewardData serverReward)
    {
        CoinReward = serverReward.CoinReward;
        Boosters = serverReward.Boosters?.Select(b => new BoostersCountData(b.BoosterType, b.Count)).ToList();
        SuppliesReward = serverReward.SuppliesReward;
        GoldenCandiesReward = serverReward.GoldenCandiesReward;
        InfiniteLivesDuration = serverReward.InfiniteLivesDuration;
    }
}
