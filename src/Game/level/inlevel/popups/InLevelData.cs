using Bistro.Engine.Rendering;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Level;

/// <summary>What the in-level popups read of the player record and the configurations.</summary>
public static class InLevelData
{
    public static UserData? User => LocalDataManager.Instance?.UserData;
    public static RewardsData? Rewards => LoadedGameConfigurations.Instance?.RewardConfig;

    /// <summary>The configuration record of a booster, or null.</summary>
    public static BoosterData? Booster(BoostType type) =>
        LoadedGameConfigurations.Instance?.BoosterConfig?.BoosterList.FirstOrDefault(b => b.BoostType == type);

    /// <summary>The level-end reward of a difficulty: the first entry, or the last with <paramref name="last"/>; null when none.</summary>
    public static GenericRewardData? LevelEndReward(LevelDifficulty difficulty, bool last = false)
    {
        var entries = Rewards?.LevelEndRewards.Where(r => r.Difficulty == difficulty);
        return (last ? entries?.LastOrDefault() : entries?.FirstOrDefault())?.Reward;
    }

    public static void RaiseEvent(eEvents id, EventArgs args, object? sender) =>
        EventsManager.Instance?.EventObject(id)?.RaiseEvent(sender, args);

    /// <summary>The booster's picture: its kit icon, or none.</summary>
    public static Sprite? BoosterSprite(BoostType type) => ArtKit.HasIcon(type) ? ArtKit.Icon(type) : null;
}
