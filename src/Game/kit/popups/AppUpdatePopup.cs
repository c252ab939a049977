/*
 * Prompts the player to update: Build assembles the template and wires the buttons, and on opening
 * InitData fills in the text and reads the forced flag. That flag gates both ways out, ClosePopup
 * for the close button and the back key, and OnDarkLayerClicked for the dimming. The download
 * button opens the store page and leaves the popup open.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;

namespace Bistro.Game.Kit;

/// <summary>The new version's description and a download button; a forced update cannot be closed.</summary>
public class AppUpdatePopup : BasePopup
{
    public GameObject? textPanelParent;
    public Text? textMain;
    public GameObject? closeButton;
    bool forceUpdate;

    public bool ForceUpdate => forceUpdate;

    /// <summary>[description, forced].</summary>
    public override void InitData()
    {
        var data = additionalData ?? [];
        if (textMain != null) textMain.text = data.ElementAtOrDefault(0) as string ?? "";
        // Only a boolean true forces the update; a missing, null or non-boolean second entry
        // leaves the popup closable.
        forceUpdate = data.ElementAtOrDefault(1) is true;
        closeButton?.SetActive(!forceUpdate);
    }

    public override void ClosePopup(bool playSound)
    {
        // The back key ends here too, since closeOnBack stays true, so hiding the close button
        // alone would not hold a forced update.
        if (!forceUpdate) base.ClosePopup(playSound);
    }

    /// <summary>A forced update stays also when the dimming is tapped.</summary>
    public override void OnDarkLayerClicked()
    {
        if (!forceUpdate) base.OnDarkLayerClicked();
    }

    public void OnDownload() => StorePage.Open();

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("AppUpdatePopup", new Vector2(880, 760), "strUpdateTitle");
        var popup = layout.Attach<AppUpdatePopup>(eGamePopups.APP_UPDATE);
        var panel = ShellUi.Sliced(layout.frame, "panel_inset", Vector2.Zero, "TextPanel");
        panel.rectTransform.Stretch(60, 210, 60, 130);
        popup.textPanelParent = panel.gameObject;
        popup.textMain = ShellUi.Label(panel.transform, "", TypeScale.Body, name: "Text");
        popup.textMain.rectTransform.Stretch(30, 20, 30, 20);
        layout.BottomButton("button_primary", "strDownload").onClick.AddListener(popup.OnDownload);
        var close = layout.CloseButton();
        close.onClick.AddListener(() => popup.ClosePopup(true));
        popup.closeButton = close.gameObject;
        return layout.root;
    }
}
