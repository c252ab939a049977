/*
 * Builds the warning with a single enlarged cloche, the tier's name, the message and the buttons.
 * Tier and text are only placeholders here: PowerRushWarning.Start fills them in through tierIcon
 * and tierText.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The power rush warning's template: the cloche of the tier at stake shaking, the warning, and quit or keep playing.</summary>
public static class PowerRushWarningTemplate
{
    public static GameObject Build()
    {
        var layout = PopupLayout.Create("PowerRushWarning", new Vector2(860, 860), "strAreYouSure");
        var popup = layout.Attach<PowerRushWarning>(eGamePopups.POWERRUSH_WARNING);
        var frame = layout.frame;
        // Built closed as tier 1; Start sets the real tier and the LOSS_WARNING animation.
        var cloche = PowerRushPanelView.Cloche(frame, 1);
        var rect = (RectTransform)cloche.transform;
        rect.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f), PowerRushPanelView.ClocheSize, new Vector2(0, -250));
        // Scaled about its centre, the cloche is 182 high and ends 341 below the top, clear of the
        // tier text at 360.
        rect.localScale = new Vector3(1.4f, 1.4f, 1);
        popup.tierIcon = cloche;
        popup.tierText = ShellUi.Label(frame, "", TypeScale.Heading, color: Palette.butterDark, name: "Tier");
        popup.tierText.rectTransform.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-80, 70), new Vector2(0, -360));
        var message = ShellUi.Localized(frame, "strPowerRushLossWarning", TypeScale.Body, name: "Message");
        message.TextObj!.rectTransform.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-140, 150), new Vector2(0, -450));
        // Quit first runs OnDarkLayerClicked, then skips the level.
        InLevelLayout.FitLabel(layout.BottomButton("button_secondary", "strQuit", -200, 380, "Quit")).onClick.AddListener(popup.Quit);
        // This and the close button use OnDarkLayerClicked because that override sets a paused
        // level back to Playing before the popup closes.
        InLevelLayout.FitLabel(layout.BottomButton("button_primary", "strKeepPlaying", 200, 380, "KeepPlaying")).onClick.AddListener(popup.OnDarkLayerClicked);
        layout.CloseButton().onClick.AddListener(popup.OnDarkLayerClicked);
        return layout.root;
    }
}
