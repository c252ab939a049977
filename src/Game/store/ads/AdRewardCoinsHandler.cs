/*
 * Ties the coin widget to its own placement, deal values and stamp in the player record, while the
 * base classes do the showing, paying and counting down.
 */
namespace Bistro.Game.Store;

/// <summary>Coins for one rewarded ad ("FreeCoins2"), again after its cooldown.</summary>
public class AdRewardCoinsHandler : AdCoinRewardWidget
{
    public const string Placement = "FreeCoins2";

    public AdRewardCoinsHandler() => adPlacement = Placement;

    protected override int Amount => Deals?.DealCoinAdReward.CoinReward ?? 0;
    /// <summary>
    /// Without the deals configuration this is 0, so a reward is followed by no countdown.
    /// </summary>
    protected override int CooldownSeconds => Deals?.DurationCoinAdReward ?? 0;
    protected override string LastUse => Record?.AdWatchData.LastVideoRewardCoinTimestamp ?? "";
    protected override void StoreLastUse(string fileTimeUtc) => Record?.VideoRewardCoinAdSeen(fileTimeUtc);
}
