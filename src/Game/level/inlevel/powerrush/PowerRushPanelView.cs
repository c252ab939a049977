/*
 * Lays out the tier cloches in a row with an info button at the right, and hands the finished
 * parts to a PowerRushPanel, which later drives their states. Template sizes the panel by the
 * configured tiers, while Build takes any count and parent. Cloche is also used on its own by the
 * tier columns and the loss warning, so a change to its shapes shows there too.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>Builds the power rush panel: a row of tier cloches, bronze to gold, and the info button.</summary>
public static class PowerRushPanelView
{
    public const string TemplatePath = "Popups/PowerRushPanel";
    public static readonly Vector2 ClocheSize = new(130, 130);

    /// <summary>The panel's template: one cloche per configured tier.</summary>
    public static GameObject Template() => Build(null, PowerRushTierColumn.Rewards().Count).gameObject;

    public static PowerRushPanel Build(Transform? parent, int tiers)
    {
        // Each tier adds 150: a 130 wide cloche and 20 of spacing. Three tiers give 600, of which
        // the row's insets leave 460 for the 430 that the cloches take.
        var back = ShellUi.Sliced(parent, "panel_inset", new Vector2(tiers * 150 + 150, 190), "PowerRushPanel");
        var panel = back.gameObject.AddComponent<PowerRushPanel>();
        var row = UI.Create<HorizontalLayoutGroup>("Cloches", back.transform);
        row.spacing = 20;
        row.childAlignment = TextAnchor.MiddleCenter;
        // The group only positions the cloches; their size stays the ClocheSize set in Cloche.
        row.childControlWidth = row.childControlHeight = false;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        ((RectTransform)row.transform).Stretch(20, 10, 120, 10);
        // Built in tier order, so cItems[i] is tier i + 1, which PowerRushPanel counts on when it
        // opens and closes them.
        panel.cItems = Enumerable.Range(1, tiers).Select(tier => Cloche(row.transform, tier)).ToArray();
        var info = ShellUi.Picture(back.transform, "badge", 80, "Info");
        info.raycastTarget = true;
        info.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f), new Vector2(80, 80), new Vector2(-60, 0));
        ShellUi.Label(info.transform, "i", TypeScale.Heading, color: Palette.textLight, name: "Text").rectTransform.Stretch();
        panel.infoBttn = info.gameObject.AddComponent<Button>();
        panel.infoBttn.onClick.AddListener(panel.OnInfoButton);
        return panel;
    }

    /// <summary>One closed tier cloche in the tier's skin, <see cref="ClocheSize"/> square.</summary>
    public static ClocheItem Cloche(Transform row, int tier)
    {
        var root = UI.CreateObject("Cloche" + tier, row);
        ((RectTransform)root.transform).sizeDelta = ClocheSize;
        var item = root.AddComponent<ClocheItem>();
        // The plate hangs on the root and not on the lid, so it stays put while ClocheItem lifts
        // the lid.
        item.plate = HudParts.Shape(root.transform, "Plate", Palette.wood, new Vector2(124, 18), new Vector2(0, -50), 9);
        var lid = UI.CreateObject("Lid", root.transform);
        ((RectTransform)lid.transform).sizeDelta = ClocheSize;
        item.dome = HudParts.Shape(lid.transform, "Dome", Palette.caramelLight, new Vector2(110, 80), new Vector2(0, -4), 40);
        HudParts.Shape(lid.transform, "Knob", Palette.woodDark, new Vector2(24, 18), new Vector2(0, 40), 9);
        HudParts.Shape(lid.transform, "Shine", new Color(1, 1, 1, 0.45f), new Vector2(18, 40), new Vector2(-28, 4), 9);
        item.lid = lid.transform;
        // Must follow the assignment of dome and plate: the skin is applied at once and skips a
        // null image, which would leave a gold tier in the bronze colours.
        item.SetTier(tier);
        item.SetState(eClocheState.CLOSED);
        return item;
    }
}
