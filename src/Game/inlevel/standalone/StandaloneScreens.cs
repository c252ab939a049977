namespace Bistro.Game;

/// <summary>
/// The level scene's own win and fail screens ("MenuComplete" and "PreFailed" under "CanvasGlobal"),
/// used when the level runs without the player data. A scene without them gets plain ones: a title and a
/// button that replays the level or, on the fail screen, continues it.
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
        bool won = name == WinName;
        var panel = DefaultControls.CreatePanel(canvas, name);
        panel.rectTransform.sizeDelta = new Vector2(700, 500);
        var title = DefaultControls.CreateText(panel.transform, won ? "Level complete" : "Out of moves", 64, "Title");
        title.alignment = TextAnchor.MiddleCenter;
        title.rectTransform.sizeDelta = new Vector2(640, 100);
        title.rectTransform.anchoredPosition = new Vector2(0, 120);
        var button = DefaultControls.CreateButton(panel.transform, won ? "Play again" : "Continue", won ? "Replay" : "Continue");
        ((RectTransform)button.transform).anchoredPosition = new Vector2(0, -110);
        var screen = panel.gameObject;
        button.onClick.AddListener(() =>
        {
            screen.SetActive(false);
            if (won) level.RestartLevel();
            else level.GoOnFailed();
        });
        screen.SetActive(false);
        return screen;
    }
}
