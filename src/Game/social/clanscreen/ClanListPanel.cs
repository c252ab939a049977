using Bistro.Engine.Core;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>The suggested clans of the no-clan state: the server's picks for the player, searched once and kept until refreshed.</summary>
public class ClanListPanel : Component
{
    public readonly ClanRows<ClanListItemPanel> rows = new();
    List<ClanInfo>? m_clanList;
    bool m_searchCallInQueue;

    public IReadOnlyList<ClanInfo>? ClanList => m_clanList;

    protected override void OnEnable() => UpdatePanel();

    /// <summary>Searches the suggestions unless they are on show or a search runs; a search that finds none leaves the list to search again.</summary>
    public void UpdatePanel()
    {
        if (m_clanList != null || m_searchCallInQueue) return;
        m_searchCallInQueue = true;
        _ = ClanManager.Instance.SearchClanAsync("", clans =>
        {
            m_searchCallInQueue = false;
            if (clans == null || this == null) return;
            m_clanList = clans;
            foreach (var clan in clans) rows.Add()?.FillDetail(clan);
        });
    }

    public void RefreshDelegate()
    {
        UiSounds.Play(UiSounds.Click);
        m_clanList = null;
        rows.Clear();
        UpdatePanel();
    }
}
