/*
 * Invites the player to the clan page and names the coins a join brings. InitData writes the bonus
 * when the popup's data is set, and the join button closes the popup and changes the screen; no
 * clan is joined here.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>The invitation to join a clan, with the join bonus; join goes to the clan page.</summary>
public class JoinClanPopup : BasePopup
{
    public Text? bonusText;

    /// <summary>
    /// The amount comes from the same constant that the join event reports, so text and event
    /// agree.
    /// </summary>
    public override void InitData() =>
        ClanLook.SetText(bonusText, LanguageManager.Instance.GetFormattedText("strClanBonusCoin", ClanManager.JOIN_BOUNS));

    public void JoinBtnDelegate()
    {
        // Closes first, then changes screen; without a main UI the popup just closes.
        OnDarkLayerClicked();
        HomeScene.MainUI?.RiderctToScreen(eGameScreens.CLAN, null);
    }

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("JoinClanPopup", new Vector2(920, 980), "strClanJoinTitle");
        var popup = layout.Attach<JoinClanPopup>(eGamePopups.JOIN_CLAN_POPUP);
        layout.CloseButton().onClick.AddListener(popup.OnDarkLayerClicked);
        var frame = layout.frame;
        var team = ShellUi.Picture(frame, "tab_team", 280, "Icon");
        // The parts stack downwards: picture 130 to 410, message 430 to 560, bonus from 580.
        MainUiParts.AtTop(team.rectTransform, new Vector2(280, 280), 130);
        var message = ShellUi.Localized(frame, "strTeamComingMsg", TypeScale.Body, name: "Message");
        MainUiParts.AtTop(message.TextObj!.rectTransform, new Vector2(800, 130), 430);
        popup.bonusText = ClanParts.BonusPill(frame, 580);
        layout.BottomButton("button_primary", "strClanJoin", 0, 420, "JoinButton").onClick.AddListener(popup.JoinBtnDelegate);
        return layout.root;
    }
}
