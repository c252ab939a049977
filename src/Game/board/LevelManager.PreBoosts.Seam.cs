using System.Collections;

namespace Bistro.Game;

// Replaced by the pre-level, continue and reward boosters.
public partial class LevelManager
{
    /// <summary>Turns <paramref name="boostCount"/> random plain pieces outside wire blocks into stripes: vertical for a sub-type above 0.</summary>
    public void SetBoost(BoostType bt, int boostCount, int forcedSubType, bool bUpdatePLUODelta)
    {
        if (bt != BoostType.Stripes) return;
        var candidates = LC.squaresArray.Where(s => s is { type: not SquareTypes.WIREBLOCK, item: { currentType: ItemsTypes.NONE, nextType: ItemsTypes.NONE, destroying: false } })
            .Select(s => s!.item!).ToList();
        Util.ShuffleList(candidates);
        foreach (var piece in candidates.Take(boostCount))
        {
            piece.nextType = forcedSubType == 0 ? ItemsTypes.HORIZONTAL_STRIPPED : ItemsTypes.VERTICAL_STRIPPED;
            piece.ChangeType(false, false);
            piece.boost = true;
        }
    }

    /// <summary>Runs when the board takes input; the level's pre-level boosters would be placed after <paramref name="delay"/>.</summary>
    public IEnumerator corSetPreBoosts(float delay)
    {
        while (dragBlocked) yield return WaitForEndOfFrame.Instance;
    }
}
