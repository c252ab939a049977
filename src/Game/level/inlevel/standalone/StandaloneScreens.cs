using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Data;

namespace Bistro.Game.Level;

/// <summary>
/// The level scene's own win and fail screens ("MenuComplete" and "PreFailed" under "CanvasGlobal"). They serve
/// the level run without the player data, and stand in for the reward popup and the continue offer while
/// those cannot open. A scene without them gets plain ones: a title and one button.
/// </summary>
public static class StandaloneScreens
{
    public const string CanvasName = "CanvasGlobal";
    public const string WinName = "MenuComplete";
    public const string FailName = "PreFailed";

    /// <summary>The scene's screen of that name, or a new plain one, still hidden.</summary>
    public static GameObject Find(string name, LevelManager level)
    {
        var canvas = GameObject.Find(CanvasName)?.transform ?? UI.CreateCanvas(CanvasName, 50).transform;
        return canvas.Find(name)?.gameObject ?? Create(canvas, name, level);
    }

    static GameObject Create(Transform canvas, string name, LevelManager level)
    {
        bool won = name == WinName, withRecord = LocalDataManager.Instance != null;
        var panel = DefaultControls.CreatePanel(canvas, name);
        panel.rectTransform.sizeDelta = new Vector2(700, 500);
        var title = DefaultControls.CreateText(panel.transform, won ? "Level complete" : "Out of moves", 64, "Title");
        title.alignment = TextAnchor.MiddleCenter;
        title.rectTransform.sizeDelta = new Vector2(640, 100);
        title.rectTransform.anchoredPosition = new Vector2(0, 120);
        string label = withRecord ? "Home" : won ? "Play again" : "Continue";
        var button = DefaultControls.CreateButton(panel.transform, label, label.Replace(" ", "", StringComparison.Ordinal));
        ((RectTransform)button.transform).anchoredPosition = new Vector2(0, -110);
        var screen = panel.gameObject;
        button.onClick.AddListener(() =>
        {
            screen.SetActive(false);
            Press(level, won, withRecord);
        });
        screen.SetActive(false);
        return screen;
    }

    static void Press(LevelManager level, bool won, bool withRecord)
    {
        if (!withRecord)
        {
            if (won) level.RestartLevel();
            else level.GoOnFailed();
        }
        else if (won) level.CollectLevelRewardAndGoHome();
        else level.GiveUpAndGoHome();
    }
}
