using Bistro.Game.Base;

namespace Bistro.Game.Data;

public partial class UserData
{
    /// <summary>The win-streak tiers count from the configured unlock level on.</summary>
    public bool IsPowerRushActive() =>
        Configuration.PowerRushConfig is { } config && currentMatchThreeLevel >= config.UnlockLevel;

    /// <summary>One tier up while below the top tier; save.</summary>
    public void IncreaseTier()
    {
        if (!IsPowerRushActive() || powerRushCurrentTier >= TierCount()) return;
        powerRushCurrentTier += 1;
        SaveData();
    }

    /// <summary>Back to tier 0; save.</summary>
    public void DecreaseTier()
    {
        if (!IsPowerRushActive() || powerRushCurrentTier == 0) return;
        powerRushCurrentTier = 0;
        SaveData();
    }

    /// <summary>Sets the tier, kept from 0 to the number of tiers; save. <paramref name="oldTier"/> is not used.</summary>
    public void ChangeTier(int tier, int oldTier)
    {
        if (!IsPowerRushActive()) return;
        powerRushCurrentTier = Math.Clamp(tier, 0, TierCount());
        SaveData();
    }

    /// <summary>
    /// Empties the list; when the feature is active and the tier before the level is a configured
    /// tier, the list becomes a copy of that tier's powerup kinds.
    /// </summary>
    public void GetPowerRushTierRewards(ref List<ItemsTypes> rewardList, int powerRushTierBeforeLevel)
    {
        rewardList.Clear();
        if (powerRushTierBeforeLevel <= 0 || powerRushTierBeforeLevel > TierCount() || !IsPowerRushActive()) return;
        var tier = Configuration.PowerRushConfig!.TierRewards[powerRushTierBeforeLevel - 1];
        rewardList = new List<ItemsTypes>(tier?.BoosetersList ?? []);
    }

    static int TierCount() => Configuration.PowerRushConfig?.TierRewards?.Count ?? 0;
}
