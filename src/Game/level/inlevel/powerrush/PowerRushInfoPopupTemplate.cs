/*
 * Assembles the info popup from the top down: a paragraph, one opened cloche column per tier from
 * PowerRushTierColumn.Rewards, a second paragraph and the buttons. Build runs once per popup
 * object and returns its root; both buttons end in ClosePopup(true), so nothing here changes the
 * streak.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The power rush explanation's template: how the streak works, the tiers with their powerups, and how it is lost.</summary>
public static class PowerRushInfoPopupTemplate
{
    public static GameObject Build()
    {
        var layout = PopupLayout.Create("PowerRushInfoPopup", new Vector2(940, 1120), "strPowerRush");
        var popup = layout.Attach<PowerRushInfoPopup>(eGamePopups.POWER_RUSH_INFO);
        var frame = layout.frame;
        Paragraph(frame, "strPowerRushInfo", 140, 190, "Info");
        var tiers = InLevelLayout.Row(frame, "Tiers", 350, PowerRushTierColumn.Size.Y, 24);
        var rewards = PowerRushTierColumn.Rewards();
        // Tiers count from 1 while the list counts from 0, so tier 3 reads rewards[2]. Build hands
        // back the cloche, which it leaves closed, hence the SetState.
        for (int tier = 1; tier <= rewards.Count; tier++)
            PowerRushTierColumn.Build(tiers, tier, rewards[tier - 1]).SetState(eClocheState.OPENED);
        Paragraph(frame, "strPowerRushInfoLoss", 790, 110, "Loss");
        InLevelLayout.FitLabel(layout.BottomButton("button_primary", "strOkay", 0, 420, "Play")).onClick.AddListener(popup.OnPlay);
        layout.CloseButton().onClick.AddListener(() => popup.ClosePopup(true));
        return layout.root;
    }

    static void Paragraph(RectTransform frame, string stringId, float top, float height, string name)
    {
        var text = ShellUi.Localized(frame, stringId, TypeScale.Body, name: name);
        // The anchors span the frame's width, so -120 leaves 60 units free on each side.
        text.TextObj!.rectTransform.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-120, height), new Vector2(0, -top));
    }
}
