/*
 * Shows one clan to a player who may want to enter it, and starts the join, switch or apply. Build
 * lays out the popup and connects its buttons; InitData then takes the clan from the popup's data
 * and shows it at once if it has members, or fetches it first. Details and buttons stay hidden
 * until Show has a clan with a badge. The button handlers run the shared join checks first, then
 * act on whether the player already has a clan.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>
/// A clan's public information and members, with join for an open clan and apply for a closed one. Opened with only
/// the clan's id and name (from a leaderboard), it fetches the rest.
/// </summary>
public class ClanInfoPopup : BasePopup
{
    public ClanPopupParts.Header header = new();
    public ClanPopupParts.Stats stats = new();
    public GameObject? details, joinButton, applyButton;
    public readonly ClanRows<ClanMemberPanel> rows = new();
    /// <summary>
    /// Not null at any time: it starts empty and is replaced by the clan passed in, then by the
    /// fetched one.
    /// </summary>
    ClanInfo m_clanInfo = new();

    public ClanInfo ClanInfo => m_clanInfo;

    public override void InitData()
    {
        // Missing data or a first element of another type gives an empty clan, not an exception.
        m_clanInfo = additionalData?.ElementAtOrDefault(0) as ClanInfo ?? new ClanInfo();
        ClanLook.SetText(header.name, m_clanInfo.m_clanName);
        // Hidden first, because the clan's type and details may not be known yet; AddClanInfo
        // turns on what fits.
        joinButton?.SetActive(false);
        applyButton?.SetActive(false);
        details?.SetActive(false);
        // A filled member list is the sign that the clan's full data came with the call; one with
        // just id and name has none and goes through the fetch.
        if (m_clanInfo.m_members.Count > 0)
        {
            Show();
            return;
        }
        _ = ClanManager.Instance.GetClanDetail(m_clanInfo.m_clanId, fetched =>
        {
            // The answer can arrive after the popup is destroyed, hence the check on this. A
            // failed fetch leaves the name showing, with no details or buttons.
            if (fetched == null || this == null) return;
            m_clanInfo = fetched;
            Show();
        });
    }

    void Show()
    {
        // A clan without a badge is treated as one without details: it gets a faded badge, and no
        // stats or buttons, but its members are still listed.
        if (m_clanInfo.m_clanBadge.Length == 0)
        {
            ClanLook.ShowBadge(header.badge, "");
            if (header.badge != null) header.badge.color = Color.white.WithAlpha(0.35f);
        }
        else AddClanInfo();
        AddMembers();
    }

    public void AddClanInfo()
    {
        ClanPopupParts.Fill(header, m_clanInfo);
        ClanPopupParts.Fill(stats, m_clanInfo, ClanLook.TypeText(m_clanInfo.m_clanType));
        details?.SetActive(true);
        // The type picks the button: Open shows join, Close shows apply, and any other value shows
        // neither.
        joinButton?.SetActive(m_clanInfo.m_clanType == eClanType.Open);
        applyButton?.SetActive(m_clanInfo.m_clanType == eClanType.Close);
    }

    public void AddMembers()
    {
        foreach (var member in m_clanInfo.m_members) rows.Add()?.FillDetail(member, null);
    }

    /// <summary>An open clan: joins it, says the player is in it already, or offers to switch from the player's clan.</summary>
    public void JoinBtnDelegate()
    {
        // Kept in a local so that the later callbacks act on the clan that was pressed, even if
        // the field changes meanwhile.
        var clan = m_clanInfo;
        if (!ClanJoinChecks.Pass(clan)) return;
        var clans = ClanManager.Instance;
        if (clans.MyClan is not { } mine)
        {
            _ = clans.JoinClan(clan.m_Id, clan.m_ownerId, clan.m_clanType, (joined, _) =>
            {
                if (!joined)
                {
                    OnDarkLayerClicked();
                    return;
                }
                // The player's own clan is loaded before the clan page opens, so the page is not
                // shown ahead of that answer.
                ClanManager.Instance.LoadMyClanDetail(_ =>
                {
                    OnDarkLayerClicked();
                    ClanSwitch.ShowJoined(clan);
                });
            });
        }
        else if (mine.m_clanId == clan.m_clanId) ClanLook.Toast("strAlreadyInClan");
        else
        {
            // The order of the data is the action to run on consent, the player's present clan,
            // then the target.
            PopupManager.Instance?.OpenPopup(eGamePopups.SWITCH_CLAN_POPUP, [new Action(() => ClanSwitch.Run(clan)), mine, clan]);
            OnDarkLayerClicked();
        }
    }

    /// <summary>A closed clan: posts a join request to its leader, unless the player is in a clan.</summary>
    public void ApplyBtnDelegate()
    {
        var clan = m_clanInfo;
        if (!ClanJoinChecks.Pass(clan)) return;
        var clans = ClanManager.Instance;
        if (clans.MyClan is { } mine)
        {
            ClanLook.Toast(mine.m_clanId == clan.m_clanId ? "strAlreadyInClan" : "strLeaveBeforeJoiningNew");
            return;
        }
        _ = clans.JoinClan(clan.m_Id, clan.m_ownerId, clan.m_clanType, (requested, _) =>
        {
            if (requested) ClanLook.Toast("strSuccessfullyApplied");
            ClanEvents.RequestSent(clan);
        });
    }

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("ClanInfoPopup", new Vector2(980, 1640), "strClanInfoTitle");
        var popup = layout.Attach<ClanInfoPopup>(eGamePopups.CLAN_INFO_POPUP);
        layout.CloseButton().onClick.AddListener(popup.OnDarkLayerClicked);
        var frame = layout.frame;
        // The description is left out here because it belongs under Details, which is hidden until
        // the data is in.
        popup.header = ClanPopupParts.ClanHeader(frame, 110, withDescription: false);
        var details = (RectTransform)UI.CreateObject("Details", frame).transform;
        details.Stretch();
        popup.details = details.gameObject;
        popup.header.description = ClanLook.PlainLabel(details, TypeScale.Body, color: Palette.textMuted, name: "Description");
        // The blocks stack from the top: name 330 to 410, description to 510, stats 520 to 850,
        // and the member list from 860.
        MainUiParts.AtTop(popup.header.description.rectTransform, new Vector2(840, 100), 410);
        popup.stats = ClanPopupParts.ClanStats(details, 520, 880);
        var members = (RectTransform)UI.CreateObject("MemberList", frame).transform;
        members.Stretch(40, 210, 40, 860);
        var (_, list) = MainUiParts.ScrollList(members, "MemberRows", bottom: 0);
        popup.rows.container = list;
        popup.rows.template = row => ClanRowBuilder.MemberRow(row, 880, null);
        // Both buttons take the same place, which works because AddClanInfo shows at most one of
        // them.
        var join = layout.BottomButton("button_primary", "strClanJoin", 0, 460, "JoinButton");
        join.onClick.AddListener(popup.JoinBtnDelegate);
        popup.joinButton = join.gameObject;
        var apply = layout.BottomButton("button_primary", "strClanApply", 0, 460, "ApplyButton");
        apply.onClick.AddListener(popup.ApplyBtnDelegate);
        popup.applyButton = apply.gameObject;
        return layout.root;
    }
}
