/*
 * Puts together the launch screen and hangs the PreSplash controller on its canvas. Build draws
 * the shared look through StartupLook, then makes the waiting note and the segment panel and hands
 * both to the controller. The controller's Start picks its path by whether that panel is active,
 * so both fields must be set before Start runs.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Scenes;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Shell;

/// <summary>Builds the first scene: the backdrop and title with a waiting note, the hidden segment panel, and <see cref="PreSplash"/>.</summary>
public static class PreSplashScene
{
    public const string Name = "presplash";

    public static void Build(Scene scene)
    {
        // Loaded before any label is made, so the localized texts have a table to read; one
        // already held is kept.
        GameInit.LoadLanguageTable();
        StartupLook.Camera();
        var canvas = UI.CreateCanvas("PreSplashCanvas");
        StartupLook.Backdrop(canvas.transform);
        var safe = StartupLook.SafeArea(canvas.transform);
        StartupLook.Title(safe, 300);
        StartupLook.Version(safe);

        var controller = canvas.gameObject.AddComponent<PreSplash>();
        controller.loadingPanel = LoadingNote(safe);
        controller.cheatPanel = SegmentPanel(safe, controller);
    }

    static GameObject LoadingNote(Transform parent)
    {
        var note = ShellUi.Localized(parent, "strPleaseWait", TypeScale.Heading, color: Palette.cream, name: "LoadingPanel");
        var rect = note.TextObj!.rectTransform;
        rect.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f), new Vector2(900, 90), new Vector2(0, 460));
        return note.gameObject;
    }

    /// <summary>The debug choice of test segment, hidden at launch: a title, one toggle per segment, and the continue button.</summary>
    static GameObject SegmentPanel(Transform parent, PreSplash controller)
    {
        // PreSplash finds the toggles through this panel's second child, so the heading must be
        // made first and their holder right after it.
        var panel = ShellUi.Sliced(parent, "popup_frame", new Vector2(860, 1000), "CheatPanel");
        ShellUi.Label(panel.transform, "Test segment", TypeScale.Title, name: "Heading").rectTransform.anchoredPosition = new Vector2(0, 400);
        var toggles = UI.CreateObject("Segments", panel.transform);
        var group = toggles.AddComponent<ToggleGroup>();
        int row = 0;
        foreach (var segment in Enum.GetValues<eUserSegment>())
        {
            // The object's name is what PreSplash stores as the selected segment, so it must stay
            // the enum value's own name.
            var toggle = DefaultControls.CreateToggle(toggles.transform, segment.ToString(), segment.ToString());
            toggle.group = group;
            ((RectTransform)toggle.transform).anchoredPosition = new Vector2(0, 240 - row++ * 100);
        }
        var go = ShellUi.Button(panel.transform, "button_primary", "strContinue", new Vector2(480, 130), "ContinueButton");
        ((RectTransform)go.transform).anchoredPosition = new Vector2(0, -380);
        go.onClick.AddListener(controller.ContinueBtnDelegate);
        // While inactive, InitSDKs goes straight on to NextScene; an active panel would hide the
        // note and wait for the continue button.
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }
}
