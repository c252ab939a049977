using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;
using Bistro.Game.Social;

namespace Bistro.Game.Meta;

/// <summary>What opening the team chest grants, and the analytics event that reports it.</summary>
public static class ClanChestReward
{
    public const string CoinType = "Coin", OpenEvent = "team_giftbox_open";

    /// <summary>
    /// "Coin" items set the coins (a later one replaces an earlier one); each booster item adds its booster. An item
    /// that names no booster (an empty slot of the server's record) is skipped and logged.
    /// </summary>
    public static GenericRewardData Build(IEnumerable<ClanChestRewardItem> items)
    {
        var reward = new GenericRewardData { Boosters = [] };
        foreach (var item in items)
        {
            if (item.RewardType == CoinType) reward.CoinReward = item.Quantity;
            else if (Util.IsBoostName(item.RewardType)) reward.Boosters.Add(new BoostersCountData(Util.GetBoostTypeFromStr(item.RewardType), item.Quantity));
            else if (item.RewardType.Length != 0) Log.Warning($"ClanChestReward.Build ---- '{item.RewardType}' names no booster; the item is skipped.");
        }
        return reward;
    }

    /// <summary>The opening's parameters: the first item is reported as the coins, the second and third as the boosters.</summary>
    public static Parameter[] OpenParameters(ClanChestEventInfo chest, string clanName)
    {
        var items = chest.RewardList;
        ClanChestRewardItem At(int i) => i < items.Count ? items[i] : new ClanChestRewardItem("", 0);
        return
        [
            new("team_chest_event_id", chest.EventId), new("team_chest_week_id", chest.EventWeekId), new("team_name", clanName),
            new("coins_earned", At(0).Quantity), new("booster_name_1", At(1).RewardType), new("booster_count_1", At(1).Quantity),
            new("booster_name_2", At(2).RewardType), new("booster_count_2", At(2).Quantity),
        ];
    }
}
