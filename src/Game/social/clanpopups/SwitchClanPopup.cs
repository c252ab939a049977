/*
 * Asks the player to confirm moving from one clan to another, showing a badge and name for each.
 * Build lays out the two clans through the Clan helper and wires the buttons; InitData fills them
 * from additionalData. The switch itself belongs to the caller: yes invokes the stored callback
 * and closes, no only closes.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>The question before leaving the player's clan for another: both clans side by side; only yes runs the switch.</summary>
public class SwitchClanPopup : BasePopup
{
    public Image? currentBadge, newBadge;
    public Text? currentName, newName;
    Action? m_callback;

    /// <summary>
    /// The order in additionalData is fixed: callback, current clan, new clan. A missing clan gives
    /// an empty name and a null badge name, and a missing callback makes yes act like no.
    /// </summary>
    public override void InitData()
    {
        m_callback = additionalData?.ElementAtOrDefault(0) as Action;
        var current = additionalData?.ElementAtOrDefault(1) as ClanInfo;
        var next = additionalData?.ElementAtOrDefault(2) as ClanInfo;
        ClanLook.ShowBadge(currentBadge, current?.m_clanBadge);
        ClanLook.SetText(currentName, current?.m_clanName ?? "");
        ClanLook.ShowBadge(newBadge, next?.m_clanBadge);
        ClanLook.SetText(newName, next?.m_clanName ?? "");
    }

    public void YesBtnDelegate()
    {
        // Runs before the close, so a callback that throws leaves the popup open.
        m_callback?.Invoke();
        OnDarkLayerClicked();
    }

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("SwitchClanPopup", new Vector2(960, 900), "strSwitchClanTitle");
        var popup = layout.Attach<SwitchClanPopup>(eGamePopups.SWITCH_CLAN_POPUP);
        var frame = layout.frame;
        (popup.currentBadge, popup.currentName) = Clan(frame, -240, "Current");
        (popup.newBadge, popup.newName) = Clan(frame, 240, "New");
        var arrow = ShellUi.Label(frame, ">", TypeScale.Display, color: Palette.caramel, name: "Arrow");
        MainUiParts.AtTop(arrow.rectTransform, new Vector2(160, 180), 190);
        var question = ShellUi.Localized(frame, "strSwitchClanMsg", TypeScale.Body, name: "Message");
        MainUiParts.AtTop(question.TextObj!.rectTransform, new Vector2(820, 130), 530);
        layout.BottomButton("button_primary", "strYes", 200, 340, "YesButton").onClick.AddListener(popup.YesBtnDelegate);
        layout.BottomButton("button_secondary", "strNo", -200, 340, "NoButton").onClick.AddListener(popup.OnDarkLayerClicked);
        return layout.root;
    }

    /// <summary>
    /// Builds one side, badge above name, centred x units from the middle. At 240 a 400 wide name
    /// spans 40 to 440, leaving 80 units between the two names, and the 210 wide badge starts at
    /// 135, clear of the arrow's half width of 80.
    /// </summary>
    static (Image badge, Text name) Clan(RectTransform frame, float x, string name)
    {
        var badge = ClanParts.Badge(frame, 210, name + "Badge");
        MainUiParts.AtTop(badge.rectTransform, new Vector2(210, 210), 150, x);
        var label = ClanLook.PlainLabel(frame, TypeScale.Label, name: name + "Name");
        MainUiParts.AtTop(label.rectTransform, new Vector2(400, 110), 380, x);
        return (badge, label);
    }
}
