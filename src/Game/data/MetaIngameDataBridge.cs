using Bistro.Engine.Core;
using Bistro.Game.Base;

namespace Bistro.Game.Data;

/// <summary>
/// The static hand-off between the home scene and the level scene, and from a scene reload to
/// start-up. Not saved and never reset as a whole: each value lives until its owner clears it.
/// </summary>
public static class MetaIngameDataBridge
{
    static ref List<BoostType>? preGameBoostersSelected => ref preGameBoostersSelectedSlot.Ref;
    static readonly ContextLocal<List<BoostType>?> preGameBoostersSelectedSlot = new();
    static ref bool levelCompleted => ref levelCompletedSlot.Ref;
    static readonly ContextLocal<bool> levelCompletedSlot = new();
    static ref int starsEarned => ref starsEarnedSlot.Ref;
    static readonly ContextLocal<int> starsEarnedSlot = new();
    static ref int levelRating => ref levelRatingSlot.Ref;
    static readonly ContextLocal<int> levelRatingSlot = new(-1);
    static ref bool loadingMetaFromGame => ref loadingMetaFromGameSlot.Ref;
    static readonly ContextLocal<bool> loadingMetaFromGameSlot = new();
    static ref int levelRewardCoins => ref levelRewardCoinsSlot.Ref;
    static readonly ContextLocal<int> levelRewardCoinsSlot = new();
    static ref GenericRewardData? levelReward => ref levelRewardSlot.Ref;
    static readonly ContextLocal<GenericRewardData?> levelRewardSlot = new();
    static ref AAuthProvider? authProvider => ref authProviderSlot.Ref;
    static readonly ContextLocal<AAuthProvider?> authProviderSlot = new();

    /// <summary>The power rush tier held when the level was started; 0 when none.</summary>
    public static ref int PowerRushTierBeforeLevel => ref powerRushTierBeforeLevelSlot.Ref;
    static readonly ContextLocal<int> powerRushTierBeforeLevelSlot = new();
    /// <summary>A language change has reloaded "splash".</summary>
    public static ref bool LangChanged => ref langChangedSlot.Ref;
    static readonly ContextLocal<bool> langChangedSlot = new();
    /// <summary>The stacked order rewards when the level was started.</summary>
    public static ref int PrevStackedOrders => ref prevStackedOrdersSlot.Ref;
    static readonly ContextLocal<int> prevStackedOrdersSlot = new();
    public static ref int LevelRewardSupplies => ref levelRewardSuppliesSlot.Ref;
    static readonly ContextLocal<int> levelRewardSuppliesSlot = new();
    /// <summary>A pre-level booster granted free for the next level; <see cref="BoostType.None"/> when none.</summary>
    public static ref BoostType FreeBooster => ref freeBoosterSlot.Ref;
    static readonly ContextLocal<BoostType> freeBoosterSlot = new(BoostType.None);
    public static ref LevelDifficulty CurrentLevelDifficulty => ref currentLevelDifficultySlot.Ref;
    static readonly ContextLocal<LevelDifficulty> currentLevelDifficultySlot = new(LevelDifficulty.NONE);
    /// <summary>Plain pieces destroyed in the current level, by colour.</summary>
    public static ref Dictionary<int, int> ColorItemsDestroyed => ref colorItemsDestroyedSlot.Ref;
    static readonly ContextLocal<Dictionary<int, int>> colorItemsDestroyedSlot = new(() => new());
    /// <summary>Special pieces destroyed in the current level, by kind.</summary>
    public static ref Dictionary<ItemsTypes, int> GameItemsDestroyed => ref gameItemsDestroyedSlot.Ref;
    static readonly ContextLocal<Dictionary<ItemsTypes, int>> gameItemsDestroyedSlot = new(() => new());
    /// <summary>Boosters used in the current level, by kind.</summary>
    public static ref Dictionary<BoostType, int> BoostersUsed => ref boostersUsedSlot.Ref;
    static readonly ContextLocal<Dictionary<BoostType, int>> boostersUsedSlot = new(() => new());

    /// <summary>The pre-level boosters chosen for the next level; null when none were chosen since the last clear.</summary>
    public static List<BoostType>? PreGameBoosterList => preGameBoostersSelected;
    public static bool LevelCompleted { get => levelCompleted; set => levelCompleted = value; }
    public static int StarsEarned { get => starsEarned; set => starsEarned = value; }
    /// <summary>1 like, 0 dislike, -1 none.</summary>
    public static int LevelRating { get => levelRating; set => levelRating = value; }
    public static bool LoadingMetaFromGame { get => loadingMetaFromGame; set => loadingMetaFromGame = value; }
    public static int LevelRewardCoins { get => levelRewardCoins; set => levelRewardCoins = value; }
    public static GenericRewardData? LevelReward { get => levelReward; set => levelReward = value; }
    public static AAuthProvider? AuthProvider => authProvider;

    public static void SetAuthProvider(AAuthProvider? authP) => authProvider = authP;

    public static bool PreGameBoosterContains(BoostType boost) => preGameBoostersSelected?.Contains(boost) ?? false;

    /// <summary>Adds a booster to the chosen ones; false, with no change, when it is already chosen.</summary>
    public static bool AddPreGameBooster(BoostType boost)
    {
        preGameBoostersSelected ??= new List<BoostType>();
        if (preGameBoostersSelected.Contains(boost)) return false;
        preGameBoostersSelected.Add(boost);
        return true;
    }

    public static void RemovePreGameBooster(BoostType boost) => preGameBoostersSelected?.Remove(boost);

    /// <summary>Drops the chosen boosters, so that <see cref="PreGameBoosterList"/> is null.</summary>
    public static void ClearPregameBoosterList() => preGameBoostersSelected = null;

    /// <summary>Counts a destroyed piece: a special kind under its kind, a plain piece under its colour.</summary>
    public static void UpdateLevelItemsDestroyed(int color, ItemsTypes type)
    {
        if (type != ItemsTypes.NONE) Count(GameItemsDestroyed, type, 1);
        else Count(ColorItemsDestroyed, color, 1);
    }

    public static void UpdateBoosterUsed(BoostType boostType, int count) => Count(BoostersUsed, boostType, count);

    /// <summary>Empties the three counts of the current level.</summary>
    public static void ClearItemsCollectionData()
    {
        ColorItemsDestroyed.Clear();
        GameItemsDestroyed.Clear();
        BoostersUsed.Clear();
    }

    static void Count<TKey>(Dictionary<TKey, int> counts, TKey key, int count) where TKey : notnull =>
        counts[key] = counts.GetValueOrDefault(key) + count;
}
