using System.Collections;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The pre-level boosters: the chosen and the free one placed as powerups at the level's start, each chosen one spent once.</summary>
public partial class LevelManager
{
    public Dictionary<BoostType, int> preBoostsActivated = new(4);
    /// <summary>Seconds before the pre-level boosters are placed.</summary>
    public float preboostCreationDelay = 1;
    readonly List<int> lstSubCount = new(4);

    static UserData? PlayerData => LocalDataManager.Instance?.UserData;

    /// <summary>Turns <paramref name="boostCount"/> random plain pieces into the booster's kind, marked as placed by a booster.</summary>
    public void SetBoost(BoostType bt, int boostCount, int forcedSubType, bool bUpdatePLUODelta)
    {
        GetRandomItems(tmpLstItems1, boostCount, true);
        foreach (var piece in tmpLstItems1)
        {
            var type = BoostPlacement.PieceType(bt, forcedSubType);
            piece.NextType = type;
            piece.ChangeType(false, false);
            piece.boost = true;
            if (bUpdatePLUODelta) UpdatePrelevelPowerupPLUODelta(type);
        }
    }

    public bool IsPreBoostActive(BoostType bt) => preBoostsActivated.ContainsKey(bt);
    public void ActivatePreBoost(BoostType bt) => preBoostsActivated.TryAdd(bt, 1);
    public void DeactivatePreBoost(BoostType bt) => preBoostsActivated.Remove(bt);
    public void ClearPreBoostsActivated() => preBoostsActivated.Clear();

    public bool HasPreBoosts()
    {
        if (preBoostsActivated.Count > 0) return true;
        if (PlayerData == null) return false;
        return MetaIngameDataBridge.PreGameBoosterList is { Count: > 0 } || MetaIngameDataBridge.FreeBooster != BoostType.None;
    }

    /// <summary>Places the chosen and the free pre-level boosters; false when there were none. Nothing happens after a reshuffle.</summary>
    public bool SetPreBoosts()
    {
        if (nNoMoreMatchesCount > 0) return false;
        var free = MetaIngameDataBridge.FreeBooster;
        if (PlayerData != null)
        {
            preBoostsActivated = new Dictionary<BoostType, int>(4);
            if (MetaIngameDataBridge.PreGameBoosterList is { Count: > 0 } chosen)
            {
                foreach (var bt in chosen) preBoostsActivated.TryAdd(bt, 1);
                foreach (var bt in chosen) boostersUsedList.Add(new ItemCountTuple<BoostType>(bt, 1));
                MetaIngameDataBridge.ClearPregameBoosterList();
            }
            if (free != BoostType.None)
            {
                preBoostsActivated.TryAdd(free, 1);
                boostersUsedList.Add(new ItemCountTuple<BoostType>(free, 1));
            }
        }
        bool any = preBoostsActivated.Count > 0;
        foreach (var (bt, count) in preBoostsActivated.ToList())
        {
            GetBoostSubcount(out var subCount, bt);
            if (bt != free && !SpendBoost(bt, count)) continue;
            var kinds = BoostPlacement.PreLevelKinds(bt);
            for (int i = 0; i < kinds.Length && i < subCount.Length; i++) SetBoost(kinds[i], count * subCount[i], -1, true);
        }
        preBoostsActivated.Clear();
        MetaIngameDataBridge.FreeBooster = BoostType.None;
        return any;
    }

    /// <summary>Spends one booster of the type from the player's stock, whatever the count; false, spending nothing, for a count of 0 or less.</summary>
    public bool SpendBoost(BoostType bt, int boostCount)
    {
        if (boostCount <= 0) return false;
        if (PlayerData is { } user)
        {
            user.RemoveBooster(bt, 1);
            MetaIngameDataBridge.UpdateBoosterUsed(bt, 1);
        }
        else InitScript.SpendBoost(bt);
        return true;
    }

    /// <summary>The pieces per kind that the booster configuration lists for the type; empty without an entry.</summary>
    public void GetBoostSubcount(out int[] subCount, BoostType type)
    {
        lstSubCount.Clear();
        var entry = LoadedGameConfigurations.Instance?.BoosterConfig?.BoosterList.FirstOrDefault(b => b.BoostType == type);
        foreach (var part in (entry?.SubItemCount ?? "").Split(','))
            if (part.Length > 0) lstSubCount.Add(Util.ParseInt(part));
        subCount = lstSubCount.ToArray();
    }

    public int GetBoostAvailableCount(BoostType bt) =>
        PlayerData != null ? UserData.BoosterQuantity(bt) : Prefs.GetInt(bt.ToString());

    /// <summary>The start of a level: once the tutorial and the input allow, the pre-level boosters are placed, then the power rush drop runs.</summary>
    public IEnumerator corSetPreBoosts(float delay)
    {
        while (IsTutorialStepPending() || dragBlocked) yield return null;
        if (HasPreBoosts())
        {
            dragBlocked = true;
            yield return new WaitForSeconds(preboostCreationDelay + delay);
            if (SetPreBoosts()) yield return new WaitForSeconds(1);
            dragBlocked = false;
        }
        StartCoroutine(corCreateNPCPlanePowerups());
    }

    static bool IsTutorialStepPending() => APFtueManager.mInstance?.IsStepPending() ?? false;
}
