using Bistro.Game.Base;
using Bistro.Game.Data;

namespace Bistro.Game.Level;

/// <summary>The boosters of a continue after a loss and of rewarded ads, placed as powerups at no cost.</summary>
public partial class LevelManager
{
    /// <summary>The continue offers of a level scene started without player data.</summary>
    public List<ContinueConfig> continueConfig = new();
    public ExtraMovesConfig? extraMoveConfig;
    public BoostType[] AdRewardBoosts = [BoostType.Stripes, BoostType.Explosive, BoostType.Rainbow];

    /// <summary>The offer for the current loss: one entry per loss, the last one for all later losses; null when the list is empty.</summary>
    public ContinueConfig? GetContinueConfing() => ContinueEntry(continueConfig);

    public ContinueConfigNew? GetContinueConfingNew()
    {
        extraMoveConfig ??= LoadedGameConfigurations.Instance?.RewardConfig?.ExtraMovesConfig;
        return ContinueEntry(extraMoveConfig?.ContinueConfigList);
    }

    /// <summary>The index of the offer for the current loss, kept inside a list of <paramref name="count"/> entries.</summary>
    public int ContinueIndex(int count) => Math.Clamp(nCurrLevelFails - 1, 0, Math.Max(0, count - 1));

    T? ContinueEntry<T>(List<T>? list) where T : class => list is { Count: > 0 } ? list[ContinueIndex(list.Count)] : null;

    /// <summary>The ads watched up to the current offer, plus one.</summary>
    public int GetContinueConfingAdNumber()
    {
        GetContinueConfingNew();
        var list = extraMoveConfig?.ContinueConfigList;
        if (list is not { Count: > 0 }) return 1;
        int k = ContinueIndex(list.Count);
        return 1 + list.Take(k).Sum(c => c.AdCount);
    }

    /// <summary>Places the boosters of the continue bought; nothing is taken from the player's stock.</summary>
    public void SetContinueBoosts()
    {
        if (PlayerData == null)
        {
            foreach (var bt in GetContinueConfing()?.boosts ?? []) SetBoost(bt, 1, -1, false);
            return;
        }
        var offer = GetContinueConfingNew();
        foreach (var reward in (extraMovesByWatchingAds ? offer?.BoostersWithAds : offer?.BoostersWithCoins) ?? [])
            SetBoost(reward.BoosterType, reward.Count, -1, false);
        extraMovesByWatchingAds = false;
    }

    public void SetAdRewardPowerups(BoostType[] powerups)
    {
        foreach (var bt in powerups) SetBoost(bt, 1, -1, false);
    }

    public void SetAdRewardBoosts(int total)
    {
        if (AdRewardBoosts.Length == 0) return;
        for (int n = 0; n < total; n++) SetBoost(AdRewardBoosts[Bistro.Engine.Services.Random.Range(0, AdRewardBoosts.Length)], 1, -1, false);
    }
}
