/*
 * Draws the clan board from the clan list cached by LeaderboardDBManager. Awake claims the shared
 * slot through BoardPanels, Start draws once, and BoardPanels.RefreshActive calls UpdateLB after
 * an answer if the panel is active. UpdateLB rebuilds the rows, while UpdatePanel only recolours
 * those already made.
 */
using Bistro.Engine.Core;

namespace Bistro.Game.Social;

/// <summary>The clan board: a row per clan of the cache, the player's clan marked.</summary>
public sealed class ClanLBPanel : Component, IBoardPanel
{
    static ref ClanLBPanel? sharedInstance => ref sharedInstanceSlot.Ref;
    static readonly ContextLocal<ClanLBPanel?> sharedInstanceSlot = new();

    public Func<Transform, ClanLBRankPanel>? rowTemplate;
    public Transform? rankpanelParent;
    public GameObject? rankObj, msgObj;
    readonly List<ClanLBRankPanel> m_panelList = new();

    public static ClanLBPanel? SharedInstance => sharedInstance == null ? null : sharedInstance;
    public IReadOnlyList<ClanLBRankPanel> Rows => m_panelList;

    protected override void Awake() => BoardPanels.Claim(ref sharedInstance, this);

    protected override void OnDestroy()
    {
        // A duplicate refused by Claim is destroyed too, and this check keeps it from clearing the
        // live panel's slot.
        if (ReferenceEquals(sharedInstance, this)) sharedInstance = null;
    }

    protected override void Start() => UpdateLB();

    public void UpdateLB()
    {
        var clans = LeaderboardDBManager.Instance.ClanLBList;
        // With no clans the message replaces the board, and the old rows stay listed until a later
        // non-empty list replaces them.
        if (clans.Count == 0)
        {
            msgObj?.SetActive(true);
            rankObj?.SetActive(false);
            return;
        }
        rankObj?.SetActive(true);
        msgObj?.SetActive(false);
        foreach (var row in m_panelList) Destroy(row.gameObject);
        m_panelList.Clear();
        if (rowTemplate == null || rankpanelParent == null) return;
        foreach (var clan in clans)
        {
            var row = rowTemplate(rankpanelParent);
            row.UpdateWithData(clan);
            m_panelList.Add(row);
        }
    }

    /// <summary>Marks the player's clan again in every row.</summary>
    public void UpdatePanel()
    {
        foreach (var row in m_panelList) row.UpdatePanel();
    }
}
