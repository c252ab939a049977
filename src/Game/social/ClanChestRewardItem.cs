namespace Bistro.Game.Social;

/// <summary>One reward of the clan chest: "Coin" or a booster name, with its quantity.</summary>
public sealed class ClanChestRewardItem(string rewardType, int quantity)
{
    readonly string m_rewardType = rewardType;
    readonly int m_quantity = quantity;

    public string RewardType => m_rewardType;
    public int Quantity => m_quantity;
}
