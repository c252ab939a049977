using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;
using Bistro.Game.Social;

namespace Bistro.Game.Meta;

/// <summary>
/// One player of a tournament group: the place with its medal, the name and the team (escaped: other players chose
/// them), the stars and the place's reward. A tap offers the player's team while the tournament runs.
/// </summary>
public class TournamentMemberPanel : Component
{
    public Image? panelBg;
    public Text? rankTxt;
    public GameObject? goldBadge, silverBadge, bronzeBadge;
    public Text? nameTxt, memberTypeTxt, starsTxt;
    /// <summary>The background of the player's own row.</summary>
    public Sprite? highlighted;
    public GameObject? rewardPanel;
    public Text? rewardAmountText;
    public Image? rewardPicture;

    string clanId = "", clanName = "";
    ContextButton? viewClanButton;
    Action? viewClanButtonCallback;

    public void FillDetail(string clanId, string clanName, string playerName, int rank, int stars, string playerId,
        ContextButton? viewClanButton, Action? viewClanButtonCallback, GenericRewardData? reward)
    {
        (this.clanId, this.clanName, this.viewClanButton) = (clanId ?? "", clanName ?? "", viewClanButton);
        EventRowParts.ShowMedal(rank, goldBadge, silverBadge, bronzeBadge);
        if (rankTxt != null) rankTxt.text = rank.ToString(CultureInfo.InvariantCulture);
        if (nameTxt != null) nameTxt.text = Text.Escape(playerName ?? "");
        if (memberTypeTxt != null) memberTypeTxt.text = Text.Escape(this.clanName);
        if (starsTxt != null) starsTxt.text = stars.ToString(CultureInfo.InvariantCulture);
        if (playerId == ServerUtil.ToString(ClanManager.Backend().UserId) && panelBg != null) panelBg.sprite = highlighted;
        EventRowParts.FillReward(rewardPanel, rewardAmountText, rewardPicture, reward);
        this.viewClanButtonCallback = viewClanButtonCallback;
    }

    /// <summary>The row's tap: the team button beside the row, which closes the tournament and opens the team's details.</summary>
    public void ViewClanDelegate()
    {
        if (clanId.Length == 0 || viewClanButton == null) return;
        viewClanButton.Show(transform.position, () =>
        {
            viewClanButtonCallback?.Invoke();
            if (!Utility.CheckInternet())
            {
                TextFeedbackManager.Instance?.Init("strNoInternet", []);
                return;
            }
            PopupManager.Instance?.OpenPopup(eGamePopups.CLAN_INFO_POPUP, [new ClanInfo(clanId, clanName)], forceOpen: true);
        });
    }
}
