using System.Globalization;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

public partial class LevelManager
{
    /// <summary>Plain pieces of each colour on the board.</summary>
    public readonly int[] itemCounts = new int[LevelConfig.ItemColors];
    /// <summary>Powerups, and one-swap powerup patterns, of each kind now on the board.</summary>
    public readonly Dictionary<ItemsTypes, int> powupTypeToCountOnGrid = new(), powupPatternTypeToCountOnGrid = new();

    public void ClearItemCounts()
    {
        Array.Clear(itemCounts);
        powupTypeToCountOnGrid.Clear();
    }

    public void ClearPwupPatternCounts() => powupPatternTypeToCountOnGrid.Clear();

    /// <summary>Recounts the board: powerups by kind and plain pieces by colour; ingredients and special pieces are not counted.</summary>
    public void UpdateItemCounts()
    {
        ClearItemCounts();
        foreach (var square in LC.squaresArray)
        {
            if (square?.item is not { } piece) continue;
            if (Item.IsTypePowerup(piece.currentType)) Increment(powupTypeToCountOnGrid, piece.currentType);
            else if (piece.currentType == ItemsTypes.NONE && piece.COLOR is >= 0 and < LevelConfig.ItemColors) itemCounts[piece.COLOR]++;
        }
    }

    /// <summary>Recounts the one-swap patterns on the board: at most one kind per cell, from the ordered kind list.</summary>
    public void UpdatePowerupPatternCounts()
    {
        ClearPwupPatternCounts();
        foreach (var square in LC.squaresArray)
        {
            var kind = Item.FindPowerupPattern(square, powupPatternTypesList_Ordered);
            if (kind != ItemsTypes.NONE) Increment(powupPatternTypeToCountOnGrid, kind);
        }
    }

    public int GetTotalPowerupsOnGrid() => powupTypeToCountOnGrid.Values.Sum();
    public int GetTotalPowerupPatternsOnGrid() => powupPatternTypeToCountOnGrid.Values.Sum();
    public int GetTotalPowerupsOfTypeOnGrid(ItemsTypes type) => powupTypeToCountOnGrid.GetValueOrDefault(type);
    public int GetTotalPowerupPatternsOfTypeOnGrid(ItemsTypes type) => powupPatternTypeToCountOnGrid.GetValueOrDefault(type);

    /// <summary>"PowerupPatterns | " and each kind's count, for diagnostics.</summary>
    public string GetPowerupPatternCountsString() =>
        "PowerupPatterns | " + string.Concat(powupPatternTypeToCountOnGrid.Select(e => string.Format(CultureInfo.InvariantCulture, "{0}:{1}, ", e.Key, e.Value)));

    /// <summary>Removes every occurrence of a colour that has no weight or whose count is above its cap; a colour at its cap stays.</summary>
    public void RemoveColorsAboveOccuranceThreshold(List<int> inclColors)
    {
        for (int c = 0; c < ColorCount; c++)
            if (GetColProbBasedOnItemGenConfig(c) == 0 || itemCounts[c] > itemColorOccuranceMax[c])
                inclColors.RemoveAll(x => x == c);
    }

    static void Increment(Dictionary<ItemsTypes, int> counts, ItemsTypes kind) => counts[kind] = counts.GetValueOrDefault(kind) + 1;
}
