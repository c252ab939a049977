namespace Bistro.Game.Store;

/// <summary>The daily deal's coins for one rewarded ad ("FreeCoins3"), again after its cooldown.</summary>
public class RewardCoinHandler : AdCoinRewardWidget
{
    public const string Placement = "FreeCoins3";

    public RewardCoinHandler() => adPlacement = Placement;

    protected override int Amount => Deals?.DealCoinReward.CoinReward ?? 0;
    protected override int CooldownSeconds => Deals?.DurationCoinReward ?? 0;
    protected override string LastUse => Record?.LastDailyCoinRewardTimeStamp ?? "";
    protected override void StoreLastUse(string fileTimeUtc) => Record?.DailyDealCoinCollected(fileTimeUtc);
}
