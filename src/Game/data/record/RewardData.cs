/*
 * Groups one reward's amounts, which stay 0 unless set.
 */
namespace Bistro.Game.Data;

/// <summary>The game server's reward record.</summary>
public class RewardData
{
    public int CoinReward;
    /// <summary>
    /// Null until set, so check before looping.
    /// </summary>
    public List<BoostersRewardData>? Boosters;
    public int SuppliesReward;
    public int GoldenCandiesReward;
    public int InfiniteLivesDuration;
}
