/*
 * Lets the player share a personal invite link and shows the invite reward and progress. Build
 * creates the popup and wires its buttons, and InitData fills the texts from the configuration and
 * the backend. OnShare checks the sign-in and asks DynamicLinksManager for a link, which comes
 * back through OnLink to be shown and copied.
 */
using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Meta;

/// <summary>Invites friends for a reward: says what an accepted invite pays and how many have joined, and shares the player's invite link.</summary>
public class ShareGamePopup : BasePopup
{
    public const string MessageId = "strInviteMsgReward";

    public TextBrambleknot? mainText, counterText;
    public Text? linkText;

    /// <summary>
    /// Looked up on each read, so a configuration loaded later is picked up. A missing step on the
    /// way gives null, and InitData then shows 0.
    /// </summary>
    static InviteFriendsData? Config => LoadedGameConfigurations.Instance?.MiscellaneousConfigs?.InviteFriendsConfig;

    public override void InitData()
    {
        if (mainText != null)
        {
            mainText.StringId = "strInviteRewardMsg";
            mainText.LoadFormattedString(Config?.InvitorCoinReward ?? 0);
        }
        if (counterText != null)
        {
            counterText.StringId = "strNumFriendsInvited";
            counterText.LoadFormattedString(BackendManager.Instance?.NumOfPlayersInvited ?? 0, Config?.MaxInvites ?? 0);
        }
        // Clears a link left by an earlier share; OnLink fills the text again.
        if (linkText != null) linkText.text = "";
    }

    /// <summary>Signed in to the backend: the invite link is made and shared, and the popup stays; otherwise the no-internet popup.</summary>
    public void OnShare()
    {
        if (BackendManager.Instance is not { IsBackendAuthenticated: true } backend)
        {
            PopupManager.Instance?.OpenPopup(eGamePopups.NO_INTERNET_POPUP, null, false, true);
            return;
        }
        // OnLink runs before this call returns. The id is formatted invariantly because the link
        // check accepts plain digits: 42 gives a link, while 0 or -5 gives null and OnLink closes
        // the popup.
        DynamicLinksManager.GenerateInviteLink(backend.BackendUserId.ToString(CultureInfo.InvariantCulture), OnLink);
    }

    void OnLink(string? link)
    {
        if (string.IsNullOrEmpty(link))
        {
            ClosePopup(true);
            return;
        }
        UiSounds.Play(UiSounds.Click);
        if (linkText != null) linkText.text = link;
        InviteShare.Share(MessageId, link);
    }

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("ShareGamePopup", new Vector2(900, 980), "strInvite");
        var popup = layout.Attach<ShareGamePopup>(eGamePopups.SHARE_GAME_POPUP);
        var coins = ShellUi.Picture(layout.frame, "coin", 170, "Coins");
        MainUiParts.AtTop(coins.rectTransform, new Vector2(170, 170), 170);
        popup.mainText = layout.LocalizedBody("strInviteRewardMsg");
        // The text starts 370 from the top, under the coin that ends at 340, and stops 430 from
        // the bottom, above the counter that reaches up to 400.
        popup.mainText.TextObj!.rectTransform.Stretch(70, 430, 70, 370);
        popup.counterText = ShellUi.Localized(layout.frame, "strNumFriendsInvited", TypeScale.Heading, name: "Counter");
        MainUiParts.AtBottom(popup.counterText.TextObj!.rectTransform, new Vector2(780, 70), 330);
        popup.linkText = ShellUi.Label(layout.frame, "", TypeScale.Caption, name: "Link");
        MainUiParts.AtBottom(popup.linkText.rectTransform, new Vector2(800, 60), 220);
        layout.BottomButton("button_primary", "strCopyLink", 0, 480, "ShareButton").onClick.AddListener(popup.OnShare);
        layout.CloseButton().onClick.AddListener(() => popup.ClosePopup(true));
        return layout.root;
    }
}
