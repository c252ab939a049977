namespace Bistro.Game.Data;

/// <summary>The timed deal and the ad reward widgets. Durations are in seconds.</summary>
public class DealRewardsData
{
    public int DurationCoinReward;
    public GenericRewardData DealCoinReward = new();
    public int DurationCoinAdReward;
    public GenericRewardData DealCoinAdReward = new();
    public int DurationBoosterAdReward;
    public BoosterRewardConfig DealBoosterAdReward = new();
    public int AdCountBoosterReward;
}
