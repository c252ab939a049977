/*
 * Shows a clan's details with actions that depend on whether the player owns it. Build assembles
 * both button panels and wires their presses; InitData then fills the texts from additionalData
 * and activates exactly one panel. Leaving goes through a confirmation popup whose yes action
 * calls Leave, while editing opens the edit popup. Both presses also close this popup, so the
 * leave must not depend on it staying open.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>The player's own clan: its information, leave for every member and edit for the leader.</summary>
public class MyClanInfoPopup : BasePopup
{
    public ClanPopupParts.Header header = new();
    public ClanPopupParts.Stats stats = new();
    public GameObject? leaderPanel, memberPanel;
    ClanInfo m_clanInfo = new();
    ClanScreen? m_clanScreenObj;

    /// <summary>
    /// Reads additionalData by position: the clan at 0, the clan page at 1. A missing or mistyped
    /// clan becomes a blank ClanInfo, so the fills below need no null checks; a missing page stays
    /// null and Leave skips it.
    /// </summary>
    public override void InitData()
    {
        m_clanInfo = additionalData?.ElementAtOrDefault(0) as ClanInfo ?? new ClanInfo();
        m_clanScreenObj = additionalData?.ElementAtOrDefault(1) as ClanScreen;
        ClanPopupParts.Fill(header, m_clanInfo);
        ClanPopupParts.Fill(stats, m_clanInfo, m_clanInfo.m_clanType.ToString());
        bool leader = m_clanInfo.m_ownerId == ClanManager.Instance.PlayerId;
        leaderPanel?.SetActive(leader);
        memberPanel?.SetActive(!leader);
    }

    /// <summary>Asks first; the leave runs on the clan and the page this popup was given.</summary>
    public void LeaveBtnDelegate()
    {
        // Locals are captured instead of the fields, so a later InitData cannot change which clan
        // and page the pending confirmation acts on.
        var clan = m_clanInfo;
        var page = m_clanScreenObj;
        var language = LanguageManager.Instance;
        PopupManager.Instance?.OpenPopup(eGamePopups.CONFIRMATION_POPUP,
        [
            new Action(() => Leave(clan, page)), language.GetTextFromID("strLeaveClan"), language.GetTextFromID("strWantToLeaveClan"),
            language.GetTextFromID("strYes"), language.GetTextFromID("strNo"),
        ]);
        OnDarkLayerClicked();
    }

    /// <summary>
    /// The callback acts only when the leave succeeded; a refusal leaves the page untouched and
    /// raises no event. The page's panel is disabled before ClanEvents.Left reaches its listeners.
    /// </summary>
    static void Leave(ClanInfo clan, ClanScreen? page) => _ = ClanManager.Instance.LeaveClan((left, _) =>
    {
        if (!left) return;
        if (page != null) page.DisableClanPanel();
        ClanEvents.Left(clan);
    });

    public void EditBtnDelegate()
    {
        // Hands over the manager's current clan, not the m_clanInfo this popup displays.
        PopupManager.Instance?.OpenPopup(eGamePopups.EDIT_CLAN_INFO_POPUP, [ClanManager.Instance.MyClan]);
        OnDarkLayerClicked();
    }

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("MyClanInfoPopup", new Vector2(960, 1240), "strClanInfoTitle");
        var popup = layout.Attach<MyClanInfoPopup>(eGamePopups.MY_CLAN_INFO_POPUP);
        layout.CloseButton().onClick.AddListener(popup.OnDarkLayerClicked);
        popup.header = ClanPopupParts.ClanHeader(layout.frame, 110, withDescription: true);
        popup.stats = ClanPopupParts.ClanStats(layout.frame, 530, 860);
        popup.leaderPanel = Panel(layout, "LeaderPanel");
        Button(layout, popup.leaderPanel, "button_secondary", "strClanEdit", -200, popup.EditBtnDelegate, "EditButton");
        Button(layout, popup.leaderPanel, "button_primary", "strLeaveClan", 200, popup.LeaveBtnDelegate, "LeaveButton");
        popup.memberPanel = Panel(layout, "MemberPanel");
        Button(layout, popup.memberPanel, "button_primary", "strLeaveClan", 0, popup.LeaveBtnDelegate, "LeaveButton");
        return layout.root;
    }

    static GameObject Panel(PopupLayout layout, string name)
    {
        // Stretched over the whole frame, so a button moved into it keeps the place it had in the
        // frame.
        var panel = UI.CreateObject(name, layout.frame);
        ((RectTransform)panel.transform).Stretch();
        return panel;
    }

    static void Button(PopupLayout layout, GameObject panel, string sprite, string textId, float x, Action onPress, string name)
    {
        var button = layout.BottomButton(sprite, textId, x, 380, name);
        // Moving the button under the panel makes it show and hide with that panel; false keeps
        // its local layout values instead of its world position.
        button.transform.SetParent(panel.transform, false);
        button.onClick.AddListener(onPress);
    }
}
