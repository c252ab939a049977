/*
 * Holds the reward amounts and reward sets of one configuration, with a self-check for the star
 * box. Problem returns the first failure as text, testing the star count before the reward sets,
 * and null when both hold. The other values go unchecked, so readers receive them as configured.
 */
using Bistro.Game.Kit;

namespace Bistro.Game.Data;

/// <summary>The rewards ("REWARDS_BOX_CONFIG").</summary>
public class RewardsData : IConfigCheck
{
    public int FbLoginRewardCoins;
    public int OrderQuestCount;
    /// <summary>
    /// Must be above 0 to pass Problem; a count of 0 yields "the star box holds 0 stars".
    /// </summary>
    public int StarBoxStarCount;
    public int TopTAdWatchFreeCoins;
    public int TopTAdWatchFreeCoinsCap;
    public int TopTFreeBoosterCap;
    public int AdWatchFreeCoins;
    public int AdWatchFreeCoinsCap;
    public int FreeBoosterCap;
    public int CoinRewardNewOrderDelivery;
    public StarBoxReward StarGiftBoxRewards = new();
    public List<LevelRewardData> LevelEndRewards = new();
    public DealRewardsData DealsRewardData = new();
    public ExtraMovesConfig ExtraMovesConfig = new();
    public AdBoosterConfig AdBoosterConfig = new();
    /// <summary>The seven-day login bonus, day 1 first.</summary>
    public List<GenericRewardData> DailyLoginReward = new();
    public int RewardedRateAppCoins;
    public CountrySpecificToggle RateAppCoinsControl = new();
    public BoosterRewardConfig FreePreBoosterConfig = new();

    /// <summary>The star box must hold stars and have a reward set to draw.</summary>
    public string? Problem() =>
        StarBoxStarCount <= 0 ? $"the star box holds {StarBoxStarCount} stars"
        : StarGiftBoxRewards?.RewardSets is not { Count: > 0 } ? "the star box has no reward sets"
        : null;
}
