using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>A row of the clan board: the rank, the clan's badge and name and its score; the player's clan is marked.</summary>
public sealed class ClanLBRankPanel : Component
{
    public Image? baseObj, badgeImg;
    public GameObject?[] topRankBadge = [];
    public Text? rankText, clanNameTxt, scoreTxt;
    public Color highlighted = Color.white, nonhighlighted = Color.white;
    public Button? button;
    ClanLeaderboardItemInfo? m_info;

    public ClanLeaderboardItemInfo? Info => m_info;

    public void UpdateWithData(ClanLeaderboardItemInfo info)
    {
        m_info = info;
        RankRow.ShowBadgeOf(topRankBadge, info.Rank);
        if (rankText != null) rankText.text = RankRow.Number(info.Rank);
        if (clanNameTxt != null) clanNameTxt.text = Text.Escape(info.ClanName);
        if (scoreTxt != null) scoreTxt.text = RankRow.Number(info.Score);
        if (badgeImg != null) badgeImg.sprite = ClanIconsSO.IconFor(info.ClanBadge).Sprite;
        if (IsMyClan && baseObj != null) baseObj.color = highlighted;
    }

    /// <summary>Marks the row again after the player has joined or left a clan.</summary>
    public void UpdatePanel()
    {
        if (baseObj != null) baseObj.color = IsMyClan ? highlighted : nonhighlighted;
    }

    bool IsMyClan => m_info != null && ClanManager.Exists && ClanManager.Instance.MyClan is { } mine && mine.ClanId == m_info.ClanId;

    public void ViewClanDelegate()
    {
        if (m_info != null) LeaderboardsScreen.ViewClan(m_info.ClanId, m_info.ClanName, transform.position);
    }
}
