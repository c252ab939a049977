using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Engine.Scenes;
using Bistro.Game.Kit;
using Bistro.Game.Level;
using Bistro.Game.Transitions;

namespace Bistro.Game.Shell;

/// <summary>
/// Builds the level scene "game": the camera, the running level with its move search, the level's UI root with
/// the no-more-matches banner, the board tutorial, the popups and the toasts. The level loads itself on its
/// first frame (the player's current level); its heads-up display is built once the level text is read.
/// </summary>
public static class LevelScene
{
    public const string LevelUiName = "LevelUI";
    public const int PopupCanvasOrder = 40;

    public static void Register() => SceneManager.Register(LoadingScreen.GameSceneName, Build);

    public static void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>().backgroundColor = Palette.background;

        var levelUi = new GameObject(LevelUiName);
        var canvas = LevelCanvas.Create();
        canvas.transform.SetParent(levelUi.transform, false);
        NoMoreMatchesBanner(canvas.transform.GetChild(0));

        var level = new GameObject("Level").AddComponent<LevelManager>();
        ApplyTuning(level);
        ApplyEntryTiming(level);
        level.Level = levelUi;
        level.gameObject.AddComponent<AI>();
        var previous = LevelManager.callbackOnStart;
        LevelManager.callbackOnStart = () =>
        {
            LevelHud.Create(level);
            previous?.Invoke();
        };

        new GameObject(nameof(APFtueManager)).AddComponent<APFtueManager>();
        Popups();
    }

    /// <summary>
    /// The scene's values of the rainbow effect: its rays leave 0.06 s apart and its glow is short, so a rainbow
    /// that reaches fifteen pieces is over in about two seconds rather than ten.
    /// </summary>
    public static void ApplyTuning(LevelManager level)
    {
        level.effectRainbow_timeBetwRays = 0.06f;
        level.effectRainbow_expDelay = 0.2f;
        level.effectRainbow_itemGlowTime = 0.5f;
        level.effectRainbow_rayTime = 0.3f;
    }

    /// <summary>
    /// The scene's values of the way in: the board starts its slide while the loading cover leaves, and play starts
    /// once the slide has settled, so Play in the goals popup reaches a playable board in about a second and a half.
    /// </summary>
    public static void ApplyEntryTiming(LevelManager level)
    {
        level.postLoadingBannerDelay = 0.1f;
        level.fieldAnimEventTime_End = 0.8f;
    }

    /// <summary>The banner shown while a board without moves is shuffled, hidden until then.</summary>
    static void NoMoreMatchesBanner(Transform banners)
    {
        var size = new Vector2(860, 200);
        var ribbon = ShellUi.Sliced(banners, "popup_ribbon", size, LevelManager.NoMoreMatchesBanner);
        MainUiParts.AtCentre(ribbon.rectTransform, size, Vector2.Zero);
        ribbon.raycastTarget = false;
        var text = ShellUi.Localized(ribbon.transform, "strNoMoreMatches", TypeScale.Title, color: Palette.textLight, name: "Message");
        text.TextObj!.rectTransform.Stretch(50, 30, 50, 20);
        ribbon.gameObject.SetActive(false);
    }

    static void Popups()
    {
        var root = UI.CreateCanvas("PopupCanvas", PopupCanvasOrder).transform;
        var feedback = UI.Create<TextFeedbackManager>("Feedback", root);
        ((RectTransform)feedback.transform).Stretch();
        var popups = UI.Create<PopupManager>("Popups", root);
        ((RectTransform)popups.transform).Stretch();
        popups.gameObject.AddComponent<SafeAreaHandler>();
        popups.popupParentObj = popups.transform;
    }
}
