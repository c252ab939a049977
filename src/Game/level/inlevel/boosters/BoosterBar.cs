using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Base;
using Bistro.Game.Data;

namespace Bistro.Game.Level;

/// <summary>
/// Builds the level's bar of in-level booster buttons under the board, in the order of their unlock levels,
/// and hands them to the level, which sets them up.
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
        level.InGameBoosts.Clear();
        foreach (var (type, fallback) in Tools.OrderBy(t => UnlockLevel(t.type, t.unlocksAt)))
        {
            var button = BoostIconView.Build(row.transform, type);
            button.unlockDialougeBox = tooltip;
            button.boosterVFXLayer = vfxLayer;
            level.InGameBoosts.Add(new BoostIconData(button, UnlockLevel(type, fallback)));
        }
        level.InitBoosts();
        return level.InGameBoosts.Select(e => e.bi).ToList();
    }

    static int UnlockLevel(BoostType type, int fallback) =>
        LoadedGameConfigurations.Instance?.BoosterConfig?.BoosterList.FirstOrDefault(b => b.BoostType == type)?.UnlockLevel ?? fallback;
}
