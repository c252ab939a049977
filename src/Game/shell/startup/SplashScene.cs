/*
 * Lays out the title screen and connects it to GameInit, which runs start-up from there. Build
 * makes the backdrop and title, adds GameInit to the canvas, then fills the controller's fields
 * with the bar, the choice buttons and the tutorial switch, which are all hidden until something
 * activates them. The fields must be set before GameInit's Start uses them, and the popup layer
 * comes last so that it draws over the screen.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Scenes;
using Bistro.Game.Kit;

namespace Bistro.Game.Shell;

/// <summary>Builds "splash": the title screen with the sign-in choice, the progress bar, the popup layer and <see cref="GameInit"/>.</summary>
public static class SplashScene
{
    const float BarWidth = 720, BarHeight = 48;

    public static void Build(Scene scene)
    {
        GameInit.LoadLanguageTable();
        StartupLook.Camera();
        var canvas = UI.CreateCanvas("SplashCanvas");
        var screen = UI.CreateObject("SplashScreen", canvas.transform);
        ((RectTransform)screen.transform).Stretch();
        // The group covers the title screen only; the popup layer is a sibling under the canvas,
        // so fading this group leaves popups as they are.
        var group = screen.AddComponent<CanvasGroup>();
        StartupLook.Backdrop(screen.transform);
        var safe = StartupLook.SafeArea(screen.transform);
        StartupLook.Title(safe, 300);

        // GameInit sits on the canvas itself, so when its Awake finds another live instance and
        // destroys its game object, this whole screen goes with it.
        var init = canvas.gameObject.AddComponent<GameInit>();
        init.canvasGroup = group;
        init.loadingPanel = Bar(safe);
        init.loadingPanel.gameObject.SetActive(false);
        var buttons = ChoicePanel(safe, init);
        init.buttonPanel = buttons;
        buttons.SetActive(false);
        init.ftueSkip = FtueSkip(safe, init);
        StartupLook.Version(safe);

        var popups = UI.Create<PopupManager>("Popups", canvas.transform);
        ((RectTransform)popups.transform).Stretch();
        popups.gameObject.AddComponent<SafeAreaHandler>();
        popups.popupParentObj = popups.transform;
    }

    /// <summary>
    /// Builds the bar in the child order LoadingBar relies on: the track first, the sign-in note
    /// second. The fill is a child of the track and so doesn't shift that count.
    /// </summary>
    static LoadingBar Bar(Transform parent)
    {
        var root = UI.CreateObject("LoadingPanel", parent);
        var rect = (RectTransform)root.transform;
        rect.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f), new Vector2(BarWidth, 200), new Vector2(0, 420));

        var track = ShellUi.Sliced(root.transform, "progress_bg", new Vector2(BarWidth, BarHeight), "Track");
        track.rectTransform.anchoredPosition = new Vector2(0, 40);
        var fill = ShellUi.Sliced(track.transform, "progress_fill", new Vector2(BarHeight, BarHeight - 12), "Fill");
        // Anchored and pivoted at the track's left end, so a change of width grows it to the right
        // only, starting 6 units in.
        fill.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(BarHeight, BarHeight - 12), new Vector2(6, 0));

        var note = ShellUi.Localized(root.transform, "strData", TypeScale.Label, color: Palette.cream, name: "SigningIn");
        note.TextObj!.rectTransform.sizeDelta = new Vector2(BarWidth, 60);
        note.TextObj.rectTransform.anchoredPosition = new Vector2(0, -30);

        var bar = root.AddComponent<LoadingBar>();
        bar.fill = fill.rectTransform;
        // Leaves 6 units free at both ends: 720 - 12 = 708. At a value of 0.5 the fill is 354
        // wide, and it never gets narrower than its height of 36.
        bar.fullWidth = BarWidth - 12;
        // Set after the fill and the full width, because the setter lays out the fill at once and
        // does nothing visible without one; at 0 it hides the fill.
        bar.Value = 0;
        return bar;
    }

    /// <summary>
    /// Takes the same area above the bottom edge as the bar. The buttons stay active inside the
    /// hidden panel, so both the panel and a button must be active for the button to show.
    /// </summary>
    static GameObject ChoicePanel(Transform parent, GameInit init)
    {
        var panel = UI.CreateObject("ButtonPanel", parent);
        ((RectTransform)panel.transform).Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f), new Vector2(760, 360), new Vector2(0, 440));
        init.playBtn = ShellUi.Button(panel.transform, "button_primary", "strPlay", new Vector2(640, 150), "PlayButton");
        ((RectTransform)init.playBtn.transform).anchoredPosition = new Vector2(0, 90);
        init.playBtn.onClick.AddListener(init.OnPlayButton);
        init.saveProgressBtn = ShellUi.Button(panel.transform, "button_secondary", "strSaveProgress", new Vector2(640, 130), "SaveProgressButton");
        ((RectTransform)init.saveProgressBtn.transform).anchoredPosition = new Vector2(0, -90);
        init.saveProgressBtn.onClick.AddListener(init.OnSaveProgressButton);
        return panel;
    }

    /// <summary>The development builds' tutorial-skip switch, at the lower left corner.</summary>
    static Toggle FtueSkip(Transform parent, GameInit init)
    {
        var toggle = DefaultControls.CreateToggle(parent, "Skip tutorial", "FtueSkip");
        ((RectTransform)toggle.transform).Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(360, 64), new Vector2(36, 36));
        if (toggle.transform.Find("Label")?.gameObject.GetComponent<Text>() is { } label) label.color = Palette.creamDeep;
        toggle.onValueChanged.AddListener(init.OnFtueSkip);
        toggle.gameObject.SetActive(false);
        return toggle;
    }
}
