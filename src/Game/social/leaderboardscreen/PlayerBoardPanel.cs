using Bistro.Engine.Core;
using Bistro.Engine.Gui;

namespace Bistro.Game.Social;

/// <summary>A board of players with the player's own entry under it: the world board or the country board.</summary>
public abstract class PlayerBoardPanel : Component, IBoardPanel
{
    public const float RowSpacing = 20;

    public Func<Transform, LBRankPanel>? rowTemplate;
    public RectTransform? rankpanelParent;
    public GameObject? rankObj, msgObj;
    public ScrollRect? verticalScroll;
    public GameObject? selfRankPanel;
    public VerticalDynamicScroll? mVerticalDynamicScroll;

    protected abstract List<LeaderboardUserData> Board { get; }
    protected abstract LeaderboardUserData? Own { get; }

    protected override void Start() => UpdateLB();

    /// <summary>
    /// Draws the cached board on reused rows and the own entry when there is one. An empty board shows its message
    /// instead, and the own entry stays as it was.
    /// </summary>
    public void UpdateLB()
    {
        var board = Board;
        if (board.Count == 0)
        {
            msgObj?.SetActive(true);
            rankObj?.SetActive(false);
            return;
        }
        if (rankpanelParent != null)
            for (int i = rankpanelParent.childCount - 1; i >= 0; i--) Destroy(rankpanelParent.GetChild(i).gameObject);
        if (rowTemplate != null) mVerticalDynamicScroll?.Init(RowSpacing, [.. board], 0, rowTemplate);
        msgObj?.SetActive(false);
        rankObj?.SetActive(true);
        if (Own is not { } own || selfRankPanel == null) return;
        selfRankPanel.GetComponent<LBRankPanel>()?.UpdateWithData(own);
        selfRankPanel.SetActive(true);
    }

    public void ForceElasticMovement()
    {
        if (verticalScroll != null) verticalScroll.movementType = ScrollRect.MovementType.Elastic;
    }
}
