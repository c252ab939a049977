/*
 * Assembles the loading overlay in code and registers that assembly under the scene name, so
 * loading the scene by name runs Build. The canvas holds two siblings: a transparent input blocker
 * and the fading cover, which carries artwork, title and hint holder. LoadingScreen sits on the
 * canvas and decides what happens; LoadingCover sits on the cover and animates it. The two refer
 * to each other, so both references have to be set before the first move starts.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Scenes;
using Bistro.Game.Kit;

namespace Bistro.Game.Transitions;

/// <summary>Builds the additive "Loading" overlay: the input blocker, the cover with its artwork and title, and the hint panel.</summary>
public static class LoadingScene
{
    public const int SortingOrder = 900;
    /// <summary>No minimum hold: a held move activates as soon as its scene is ready, so entering a level does not wait.</summary>
    public const float LoadingTime = 0f;

    /// <summary>Booster hints shown while a level loads.</summary>
    static readonly string[] IngameHints = ["strBoosterStripesDesc", "strBoosterExplosiveDesc", "strBoosterRainbowDesc", "strBoosterTNTsDesc"];
    /// <summary>Hints shown on the way home.</summary>
    static readonly string[] PregameHints = ["strBoosterHandDesc", "strBoosterShovelDesc", "strBoosterMeteorShowerDesc"];

    /// <summary>
    /// Must run before anything loads the overlay by its scene name.
    /// </summary>
    public static void Register() => SceneManager.Register(LoadingScreen.SceneName, Build);

    public static void Build(Scene scene)
    {
        var canvas = UI.CreateCanvas("LoadingCanvas", SortingOrder);
        var root = canvas.transform;

        // Created before the cover and kept inactive; LoadingScreen switches it on when a move
        // starts and off once the cover has gone.
        var blocker = UI.Create<Image>("TouchReciever", root);
        blocker.rectTransform.Stretch();
        blocker.color = new Color(0, 0, 0, 0);
        blocker.gameObject.SetActive(false);

        var coverObject = UI.CreateObject("Cover", root);
        ((RectTransform)coverObject.transform).Stretch();
        var group = coverObject.AddComponent<CanvasGroup>();
        group.alpha = 0;
        // The cover takes no input itself at any alpha; stopping touches is left to the blocker.
        group.blocksRaycasts = false;

        var panel = UI.Create<Image>("CoverPanel", coverObject.transform);
        panel.color = Palette.cocoa;
        panel.rectTransform.Stretch();
        panel.gameObject.AddComponent<SafeAreaHandler>();
        var artwork = ShellUi.Picture(panel.transform, "star", 360, "LoadingArtwork");
        artwork.rectTransform.anchoredPosition = new Vector2(0, 320);
        var title = ShellUi.Localized(panel.transform, "strPleaseWait", TypeScale.Display, color: Palette.cream, name: "LoadingTitle");
        title.GetComponent<Text>()!.rectTransform.sizeDelta = new Vector2(900, 140);
        title.GetComponent<Text>()!.rectTransform.anchoredPosition = new Vector2(0, 60);

        // A child of the cover panel, so a hint card also fades with the cover's canvas group.
        var hintObject = UI.CreateObject("HintPanel", panel.transform);
        var hintRect = (RectTransform)hintObject.transform;
        hintRect.sizeDelta = new Vector2(900, 420);
        // Placed before HintPanel is added, because its Awake stores this position as the resting
        // one: the card rises from -480 to -420.
        hintRect.anchoredPosition = new Vector2(0, -420);
        var hintPanel = hintObject.AddComponent<HintPanel>();

        var screen = canvas.gameObject.AddComponent<LoadingScreen>();
        screen.touchReciever = blocker.gameObject;
        screen.hintPanel = hintPanel;
        // Replaces the component's default hold of 2 seconds.
        screen.loadingTime = LoadingTime;
        screen.loadingImages = [artwork];
        screen.loadingImageNormal = ArtKit.Ui("star");
        screen.loadingImageHard = ArtKit.Ui("golden_candy");
        screen.loadingImageVeryHard = ArtKit.Ui("timer");
        // Each string becomes a factory, not a card; a card is built only when LoadingScreen picks
        // its factory for a move.
        screen.ingameBoostersList = IngameHints.Select(Card).ToList();
        screen.pregameBoostersList = PregameHints.Select(Card).ToList();

        var cover = coverObject.AddComponent<LoadingCover>();
        cover.screen = screen;
        cover.group = group;
        cover.panel = panel.rectTransform;
        screen.cover = cover;
    }

    /// <summary>
    /// Returns a function that builds the card under the parent it is given. The card is 900 by
    /// 420, the same as the hint holder, and its text box of 820 leaves 40 free on either side.
    /// </summary>
    static Func<Transform, GameObject>? Card(string stringId) => parent =>
    {
        var card = ShellUi.Sliced(parent, "panel", new Vector2(900, 420), "HintCard");
        ShellUi.Picture(card.transform, "gift_box", 120, "HintIcon").rectTransform.anchoredPosition = new Vector2(0, 120);
        var body = ShellUi.Localized(card.transform, stringId, TypeScale.Body, name: "HintText");
        body.GetComponent<Text>()!.rectTransform.anchoredPosition = new Vector2(0, -40);
        body.GetComponent<Text>()!.rectTransform.sizeDelta = new Vector2(820, 240);
        return card.gameObject;
    };
}
