using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>
/// One member of a clan: rank, name, role or last activity, helps, level and stars. Rows of the member panel let the
/// leader remove a member; rows of the clan information popup only show.
/// </summary>
public class ClanMemberPanel : Component
{
    public Image? background;
    public Color normalColor = Color.white, highlightColor = Color.white;
    public Text? rankText, nameText, memberTypeText, helpsText, levelText, starsText;
    public GameObject? goldBadge, silverBadge, bronzeBadge, helpsGroup, levelGroup, starsGroup, inactiveMarker;
    ClanMemberInfo? m_info;
    MyClanPanel? m_myClanPanel;

    public ClanMemberInfo? Info => m_info;

    public void FillDetail(ClanMemberInfo info, MyClanPanel? panel)
    {
        m_info = info;
        m_myClanPanel = panel;
        goldBadge?.SetActive(info.m_rank == 1);
        silverBadge?.SetActive(info.m_rank == 2);
        bronzeBadge?.SetActive(info.m_rank == 3);
        ClanLook.SetText(rankText, ClanLook.Number(info.m_rank));
        ClanLook.SetText(nameText, info.m_name);
        ShowRole(info);
        bool inactive = info.m_InactivePlayer;
        helpsGroup?.SetActive(!inactive);
        levelGroup?.SetActive(!inactive);
        starsGroup?.SetActive(!inactive);
        inactiveMarker?.SetActive(inactive);
        if (inactive) return;
        ClanLook.SetText(helpsText, ClanLook.Number(info.m_weeklyHelp));
        ClanLook.SetText(levelText, ClanLook.Number(info.m_level));
        ClanLook.SetText(starsText, ClanLook.Number(info.m_totalStars));
        if (background != null) background.color = info.m_id == ClanManager.Instance.PlayerId ? highlightColor : normalColor;
    }

    /// <summary>The leader sees how long ago each member was active; everyone else sees roles.</summary>
    void ShowRole(ClanMemberInfo info)
    {
        if (memberTypeText == null) return;
        memberTypeText.gameObject.SetActive(true);
        if (info.m_isOwner) memberTypeText.text = LanguageManager.Instance.GetTextFromID("strLeader");
        else if (!LeaderView) memberTypeText.text = LanguageManager.Instance.GetTextFromID("strMember");
        else
        {
            long seconds = (long)Math.Round(info.LastActivityDuration);
            memberTypeText.text = string.Format(CultureInfo.InvariantCulture, "active {0} ago", Utility.FormatTime(seconds, true));
            memberTypeText.gameObject.SetActive(!info.m_InactivePlayer);
        }
    }

    bool LeaderView => m_myClanPanel != null && ClanManager.Instance.MyClan is { } clan && clan.m_ownerId == ClanManager.Instance.PlayerId;

    /// <summary>The leader's tap on another member's row offers to remove the member.</summary>
    public void ItemClickDelegate()
    {
        if (m_info == null || m_myClanPanel == null || !LeaderView || m_info.m_id == ClanManager.Instance.PlayerId) return;
        UiSounds.Play(UiSounds.Click);
        m_myClanPanel.ShowKick(this, m_info);
    }
}
