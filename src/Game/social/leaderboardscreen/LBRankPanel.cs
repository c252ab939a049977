using Bistro.Engine.Core;
using Bistro.Engine.Gui;

namespace Bistro.Game.Social;

/// <summary>A row of the world and country boards, reused as the list scrolls, and the player's own entry under them.</summary>
public sealed class LBRankPanel : Component
{
    public Image? baseObj;
    /// <summary>The badges of places 1, 2 and 3, in that order.</summary>
    public GameObject?[] topRankBadge = [];
    public Text? rankText, userName, levelNumber, stars;
    public GameObject? highlighted;
    public Button? button;
    LeaderboardUserData? m_lbdata;

    public LeaderboardUserData? Data => m_lbdata;
    public float Height => ((RectTransform)transform).sizeDelta.Y;

    /// <summary>The recycling list shows <paramref name="data"/> on this row; only the row's own place keeps its badge.</summary>
    public void updateScrollObject(LeaderboardUserData data, int index)
    {
        m_lbdata = data;
        RankRow.ShowOnlyBadgeOf(topRankBadge, data.Rank);
        Fill(data);
        if (button == null) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(ViewClanDelegate);
    }

    /// <summary>A fixed row, the player's own entry: places 1 to 3 show their badge.</summary>
    public void UpdateWithData(LeaderboardUserData data)
    {
        m_lbdata = data;
        RankRow.ShowBadgeOf(topRankBadge, data.Rank);
        Fill(data);
    }

    void Fill(LeaderboardUserData data)
    {
        if (rankText != null) rankText.text = RankRow.Number(data.Rank);
        if (userName != null) userName.text = RankRow.NameLine(data);
        if (levelNumber != null) levelNumber.text = RankRow.Number(data.CurrentLevel);
        if (stars != null) stars.text = RankRow.Number(data.TotalStars);
        highlighted?.SetActive(RankRow.IsOwn(data));
    }

    public void ViewClanDelegate()
    {
        if (m_lbdata != null) LeaderboardsScreen.ViewClan(m_lbdata, transform.position);
    }
}
