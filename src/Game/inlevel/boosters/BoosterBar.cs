namespace Bistro.Game;

/// <summary>
/// Builds the level's bar of in-level booster buttons under the board, sets each one up for the level and
/// keeps them in the order of their unlock levels.
/// </summary>
public static class BoosterBar
{
    public static readonly Vector2 ButtonSize = new(190, 190);

    /// <summary>The bar's tools with the level each unlocks at when the boosters configuration does not say.</summary>
    public static readonly (BoostType type, int unlocksAt)[] Tools =
    [
        (BoostType.Shovel, 10), (BoostType.Hand, 15), (BoostType.ClearRowLR, 30), (BoostType.ClearColTB, 30), (BoostType.MeteorShower, 45),
    ];

    public static List<BoostIcon> Build(RectTransform parent, Transform vfxLayer, LevelManager level)
    {
        var row = UI.Create<HorizontalLayoutGroup>("Buttons", parent);
        row.spacing = 18;
        row.childAlignment = TextAnchor.MiddleCenter;
        row.childControlWidth = row.childControlHeight = false;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        ((RectTransform)row.transform).Stretch();
        var tooltip = UnlockLevelBoostPanel.Build(vfxLayer);
        int playerLevel = LocalDataManager.Instance?.UserData is { } user ? user.CurrentMatchThreeLevel : level.currentLevel;
        var buttons = new List<BoostIcon>();
        foreach (var (type, fallback) in Tools.OrderBy(t => UnlockLevel(t.type, t.unlocksAt)))
        {
            int unlocksAt = UnlockLevel(type, fallback);
            if (playerLevel < unlocksAt) level.LC.boostsAvailable.Remove(type);
            else if (!level.LC.boostsAvailable.Contains(type)) level.LC.boostsAvailable.Add(type);
            var button = BoostIconView.Build(row.transform, type);
            button.unlockDialougeBox = tooltip;
            button.boosterVFXLayer = vfxLayer;
            button.UpdateActive(unlocksAt, playerLevel);
            if (!button.active) continue;
            button.AssignListener();
            buttons.Add(button);
        }
        return buttons;
    }

    static int UnlockLevel(BoostType type, int fallback) =>
        LoadedGameConfigurations.Instance?.BoosterConfig?.BoosterList.FirstOrDefault(b => b.BoostType == type)?.UnlockLevel ?? fallback;
}
