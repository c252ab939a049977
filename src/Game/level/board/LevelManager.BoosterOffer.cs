using Bistro.Game.Base;
using Bistro.Game.Data;

namespace Bistro.Game.Level;

/// <summary>Which booster kinds are in-level tools and which of them the level offers.</summary>
public partial class LevelManager
{
    const string AvailableBoostsKey = "Available Boosts ";

    public static bool IsInGameBoostType(BoostType bt) => bt is BoostType.Shovel or BoostType.Hand or BoostType.ClearRowLR
        or BoostType.ClearRowRL or BoostType.ClearColTB or BoostType.ClearColBT or BoostType.MeteorShower;

    public bool IsPreBoostType(BoostType bt) => !IsInGameBoostType(bt);

    public bool IsBoostAvailable(BoostType type) => LC.boostsAvailable.Contains(type);

    /// <summary>The level's offered in-level tools, in list order.</summary>
    public List<BoostType> NumOfInGameBoostersAvailable() => LC.boostsAvailable.Where(IsInGameBoostType).ToList();

    /// <summary>The number of in-level tools the previous level's text offers; 0 on level 1 or without its text.</summary>
    public int PrevLevelInGameBoosterUnlocked()
    {
        if (currentLevel <= 1) return 0;
        var text = LocalDataManager.Instance?.GetLevelTextAsset(currentLevel - 1);
        if (text == null) return 0;
        var line = text.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault(l => l.StartsWith(AvailableBoostsKey, StringComparison.Ordinal));
        return line == null ? 0 : GetAvailableInGameBoostsFromCSV(line.Replace(AvailableBoostsKey, "", StringComparison.Ordinal).Trim());
    }

    /// <summary>The in-level tools among the comma-separated booster names; 0 for an empty text. Unknown names count as none.</summary>
    public static int GetAvailableInGameBoostsFromCSV(string csv) =>
        csv.Length == 0 ? 0 : csv.Split(',').Count(InGameBoostNames.Contains);

    // The tools have no aliases, so their value names are all the names that count.
    static readonly HashSet<string> InGameBoostNames =
        Enum.GetValues<BoostType>().Where(IsInGameBoostType).Select(t => t.ToString()).ToHashSet(StringComparer.Ordinal);

    public bool IsUsingMap() => false;
}
