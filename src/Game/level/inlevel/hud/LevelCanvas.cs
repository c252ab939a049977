using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// Sets up the level's "Canvas" above the HUD, the scene's own when it has one: its first child holds the banners,
/// and the tap-to-return overlay covers the screen while the player looks at the board from the continue offer.
/// </summary>
public static class LevelCanvas
{
    public const string BannersName = "Banners", TapToReturnName = "TapToReturn";

    public static GUIEvents Build(RectTransform? boosterPanel)
    {
        var canvas = SceneCanvas() ?? Create();
        var events = canvas.gameObject.GetComponent<GUIEvents>() ?? canvas.gameObject.AddComponent<GUIEvents>();
        events.boosterPanel = boosterPanel?.gameObject;
        CompleteBannerView.Build(canvas.transform.GetChild(0));
        events.tapToReturn = TapToReturn(canvas.transform, events);
        return events;
    }

    /// <summary>The scene's level canvas: the "Canvas" whose first child holds the banners.</summary>
    static Canvas? SceneCanvas() =>
        EngineObject.FindObjectsOfType<Canvas>().FirstOrDefault(c => c.name == GUIEvents.CanvasName && c.transform.childCount > 0
                                                                   && c.transform.GetChild(0).name == BannersName);

    /// <summary>A new level canvas above the HUD, with its banner holder as the first child.</summary>
    public static Canvas Create()
    {
        var canvas = UI.CreateCanvas(GUIEvents.CanvasName, LevelHud.CanvasOrder + 1);
        var banners = UI.CreateObject(BannersName, canvas.transform);
        ((RectTransform)banners.transform).Stretch();
        banners.AddComponent<SafeAreaHandler>();
        return canvas;
    }

    /// <summary>A clear layer over the whole screen that takes the tap, with a hint at the bottom.</summary>
    static GameObject TapToReturn(Transform canvas, GUIEvents events)
    {
        var layer = UI.Create<Image>(TapToReturnName, canvas);
        layer.color = Color.clear;
        layer.rectTransform.Stretch();
        layer.gameObject.AddComponent<Button>().onClick.AddListener(events.TapToReturnDelegate);
        var hint = ShellUi.Sliced(layer.transform, "badge_pill", new Vector2(640, 110), "Hint");
        hint.raycastTarget = false;
        hint.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(640, 110), new Vector2(0, 300));
        var text = ShellUi.Localized(hint.transform, "strTapToReturn", TypeScale.Button, name: "Text");
        text.TextObj!.rectTransform.Stretch(30, 10, 30, 10);
        text.TextObj.resizeTextForBestFit = true;
        text.TextObj.resizeTextMinSize = TypeScale.Label.size;
        text.TextObj.resizeTextMaxSize = TypeScale.Button.size;
        layer.gameObject.SetActive(false);
        return layer.gameObject;
    }
}
