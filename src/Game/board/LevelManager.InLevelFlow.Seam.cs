namespace Bistro.Game;

// Replaced by the level driver's boosters, continue offer rows and board highlight.
public partial class LevelManager
{
    public bool boardHighlighted;
    public bool pauseButtonInteractable = true;

    public static bool IsInGameBoostType(BoostType type) => BoosterData.IsInGameBooster(type);

    /// <summary>The continue row of the current fail count: the first fail the first row, every fail past the list the last row.</summary>
    public ContinueConfigNew? GetContinueConfingNew()
    {
        var rows = LoadedGameConfigurations.Instance?.RewardConfig?.ExtraMovesConfig.ContinueConfigList;
        if (rows == null || rows.Count == 0) return null;
        return rows[Math.Clamp(nCurrLevelFails - 1, 0, rows.Count - 1)];
    }

    public void HighlightBoard() => boardHighlighted = true;
}
