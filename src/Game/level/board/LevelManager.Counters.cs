using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Base;
using Bistro.Game.Data;

namespace Bistro.Game.Level;

/// <summary>Destroyed pieces and powerup combinations counted for the attempt, and the bonus coins.</summary>
public partial class LevelManager
{
    /// <summary>The bonus coins without the player data.</summary>
    public int bonusBaseCount;
    /// <summary>The coins collected in the level.</summary>
    public static ref int bonusCount => ref bonusCountSlot.Ref;
    static readonly ContextLocal<int> bonusCountSlot = new();

    /// <summary>
    /// Counts a destroyed piece: a plain piece leaves the board count of its colour; outside the bonus phase a
    /// powerup counts as set off and the piece is reported to the meta game.
    /// </summary>
    public void OnItemDestroyed(int color, ItemsTypes type, Square? sq)
    {
        NoteCascadeProgress();
        if (type == ItemsTypes.NONE && color is >= 0 and < LevelConfig.ItemColors && itemCounts[color] > 0) itemCounts[color]--;
        if (gameStatus == GameState.PreWinAnimations) return;
        if (Item.IsTypePowerup(type)) nPowerupsDetonated++;
        MetaIngameDataBridge.UpdateLevelItemsDestroyed(color, type);
    }

    public void OnPowerupComboDetonated() => nPowerupCombosDetonated++;

    public int GetPowerupsDetonatedCount() => nPowerupsDetonated;
    public int GetPowerupCombosDetonatedCount() => nPowerupCombosDetonated;

    /// <summary>The HUD panel, then the bonus coins of the level's difficulty.</summary>
    public void InitTargetsAndBonus()
    {
        InitTargets();
        bonusCount = LocalDataManager.Instance == null ? bonusBaseCount : LevelEndReward()?.CoinReward ?? 0;
        bonusRoot?.SetActive(false);
        if (bonusRoot?.transform.Find("hlg/countBonus")?.gameObject.GetComponent<Text>() is { } text)
            text.text = bonusCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The level-end reward of the level's difficulty; none when the configuration lists none.</summary>
    GenericRewardData? LevelEndReward() =>
        LoadedGameConfigurations.Instance?.RewardConfig?.LevelEndRewards.FirstOrDefault(r => r.Difficulty == LC.levelDifficulty)?.Reward;
}
