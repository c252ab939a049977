using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>One clan of the suggested list or the search results: badge, name and member count; its button opens the clan's details.</summary>
public class ClanListItemPanel : Component
{
    public Image? badgeImage;
    public Text? nameText, memberCountText;
    ClanInfo? m_clanInfo;

    public ClanInfo? ClanInfo => m_clanInfo;

    public void FillDetail(ClanInfo info)
    {
        m_clanInfo = info;
        ClanLook.ShowBadge(badgeImage, info.m_clanBadge);
        ClanLook.SetText(nameText, info.m_clanName);
        ClanLook.SetText(memberCountText, ClanLook.MemberCount(info.m_memberCount));
    }

    /// <summary>Fetches the clan's details and opens them; a failed fetch opens nothing.</summary>
    public void JoinBtnDelegate()
    {
        if (m_clanInfo == null) return;
        _ = ClanManager.Instance.GetClanDetail(m_clanInfo.m_clanId, details =>
        {
            if (details != null) ClanLook.OpenPopup(eGamePopups.CLAN_INFO_POPUP, details);
        });
    }
}
