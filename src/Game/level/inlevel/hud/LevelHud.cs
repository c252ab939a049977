using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Base;
using Bistro.Game.Kit;
using Bistro.Game.Store;

namespace Bistro.Game.Level;

/// <summary>
/// The level's heads-up display over the board: the moves or time left, the goals with their counts, the score
/// bar with its star marks, the level number and the character above the board, and the booster bar below it
/// with the free booster ad offer just above the bar.
/// The top panel reaches down to the board's upper edge, so new pieces are not seen before they drop in.
/// </summary>
public class LevelHud : Component
{
    /// <summary>Height of the top panel's content on the 1080-wide reference canvas.</summary>
    public const float TopContentHeight = 400;
    public const float BottomBarHeight = 250;
    public const int CanvasOrder = 10;

    public LevelManager? level;
    public Canvas? canvas;
    public RectTransform? topPanel, topContent, bottomBar;
    /// <summary>The goals card, and the row of goal icons in it for the current attempt.</summary>
    public Transform? goalsCard;
    public RectTransform? goals;
    public ProgressBarScript? scoreBar;
    public InGameCharacterController? character;
    public List<BoostIcon> boosters = new();
    /// <summary>The handlers of the level's "Canvas" above the HUD: banners and the tap-to-return overlay.</summary>
    public GUIEvents? guiEvents;

    /// <summary>Builds the HUD for the running level on its own canvas.</summary>
    public static LevelHud Create(LevelManager level)
    {
        var canvas = UI.CreateCanvas("HudCanvas", CanvasOrder);
        var hud = canvas.gameObject.AddComponent<LevelHud>();
        hud.level = level;
        hud.canvas = canvas;
        hud.topPanel = Panel(canvas.transform, "TopPanel", top: true);
        hud.topContent = (RectTransform)UI.CreateObject("Content", hud.topPanel).transform;
        // Centred in the room above the panel's edge, so a small board leaves even bands above and below the cards.
        hud.topContent.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(1080, TopContentHeight), new Vector2(0, 7));
        HudTopPanel.Build(hud, hud.topContent, level);
        hud.bottomBar = Panel(canvas.transform, "BottomBar", top: false);
        hud.bottomBar.sizeDelta = new Vector2(0, BottomBarHeight);
        var vfxLayer = UI.CreateObject("BoosterVFXLayer", canvas.transform).transform;
        ((RectTransform)vfxLayer).Stretch();
        hud.boosters = BoosterBar.Build(hud.bottomBar, vfxLayer, level);
        FreeBoosterAdPanelView.Build(hud.bottomBar, level, hud.topContent.Find("LimitCard/Limit"));
        if (level.gameStatus != GameState.PrepareGame) hud.BuildGoals();
        hud.guiEvents = LevelCanvas.Build(hud.bottomBar);
        level.goPreWinAnimSkipText = PreWinSkipText.Build(canvas.transform);
        hud.FitToBoard();
        return hud;
    }

    protected override void OnEnable() => LevelManager.OnLevelLoaded += BuildGoals;

    protected override void OnDisable() => LevelManager.OnLevelLoaded -= BuildGoals;

    /// <summary>
    /// Each preparation reads the level anew and sets every goal's count: the goal icons are built again for it,
    /// and collected pieces fly to the new ones. While a preparation waits for the board, the card shows no goals.
    /// </summary>
    void BuildGoals()
    {
        if (level == null || goalsCard == null) return;
        if (goals != null) Destroy(goals.gameObject);
        goals = HudGoals.Build(goalsCard, level);
    }

    /// <summary>A wood panel across the canvas, at its top or its bottom, with a light edge towards the board.</summary>
    static RectTransform Panel(Transform canvas, string name, bool top)
    {
        var panel = UI.Create<Image>(name, canvas);
        panel.color = Palette.woodDark;
        float side = top ? 1 : 0, edgeSide = top ? 0 : 1;
        var edge = HudParts.Shape(panel.transform, "Edge", Palette.caramel, Vector2.Zero, Vector2.Zero);
        edge.rectTransform.Place(new Vector2(0, edgeSide), new Vector2(1, edgeSide), new Vector2(0.5f, edgeSide), new Vector2(0, 10), Vector2.Zero);
        var rect = panel.rectTransform;
        rect.Place(new Vector2(0, side), new Vector2(1, side), new Vector2(0.5f, side), new Vector2(0, TopContentHeight), Vector2.Zero);
        return rect;
    }

    protected override void Update()
    {
        if (level == null || scoreBar == null) return;
        scoreBar.UpdateDisplay(StarMarks.Fraction(LevelManager.Score, level.LC.star3));
        var stars = scoreBar.stars;
        int[] needed = [level.LC.star1, level.LC.star2, level.LC.star3];
        for (int i = 0; i < stars.Length && i < needed.Length; i++)
            if (stars[i].transform.childCount > 0)
                stars[i].transform.GetChild(0).gameObject.SetActive(level.LC.star3 > 0 && LevelManager.Score >= needed[i]);
    }

    protected override void LateUpdate() => FitToBoard();

    /// <summary>Stretches the top panel down to the board's upper edge, shrinking its content when the room above the board is short.</summary>
    public void FitToBoard()
    {
        if (level == null || canvas == null || topPanel == null || topContent == null) return;
        float canvasHeight = ((RectTransform)canvas.transform).rect.height;
        float height = HudFit.TopPanelHeight(BoardTopFromTop(canvasHeight) ?? TopContentHeight, canvasHeight);
        topPanel.sizeDelta = new Vector2(0, height);
        float k = HudFit.ContentScale(height - 14, TopContentHeight);
        topContent.localScale = new Vector3(k, k, 1);
    }

    /// <summary>The board's upper edge in canvas units from the canvas top; none without a camera.</summary>
    float? BoardTopFromTop(float canvasHeight)
    {
        var camera = Camera.main;
        if (camera == null) return null;
        float top = level!.GameField.position.Y + BoardGeometry.OutlineReach * BoardGeometry.GameFieldScale;
        var viewport = camera.WorldToViewportPoint(new Vector3(0, top, 0));
        return (1 - viewport.Y) * canvasHeight;
    }
}
