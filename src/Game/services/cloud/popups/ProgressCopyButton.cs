/*
 * Draws one saved copy as a tappable panel with a heading, level, coins and check mark. Create
 * builds the parts and hands them to the private constructor; Show fills in the numbers and
 * SetSelected switches the look. The button attaches no click action of its own: its owner adds
 * the listener and decides which copy is selected.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Services;

/// <summary>The choice button of one saved copy: its heading, level and coins, a check mark and a selected look.</summary>
public sealed class ProgressCopyButton
{
    public Button button { get; }
    public Text levelText { get; }
    public Text coinsText { get; }
    public GameObject checkMark { get; }
    readonly Image face;

    ProgressCopyButton(Button button, Image face, Text levelText, Text coinsText, GameObject checkMark)
    {
        this.button = button;
        this.face = face;
        this.levelText = levelText;
        this.coinsText = coinsText;
        this.checkMark = checkMark;
    }

    /// <summary>Builds the button in <paramref name="frame"/>, centred at <paramref name="x"/> above the continue button.</summary>
    public static ProgressCopyButton Create(RectTransform frame, string headingId, float x, string name)
    {
        var size = new Vector2(360, 330);
        var face = ShellUi.Sliced(frame, "panel_inset", size, name);
        // Here x is the offset from the frame's bottom centre. At -200 and 200, two buttons 360
        // wide end at -20 and 20, leaving a gap of 40 between them.
        face.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), size, new Vector2(x, 220));
        var button = face.gameObject.AddComponent<Button>();
        button.pressedScale = 0.96f;
        ShellUi.Localized(face.transform, headingId, TypeScale.Button, color: Palette.textDark, name: "Heading")
            .TextObj!.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(340, 70), new Vector2(0, -20));
        var level = Line(face.transform, -110, "Level");
        var coins = Line(face.transform, -190, "Coins");
        var check = ShellUi.Picture(face.transform, "check", 80, "Check");
        // The mark is centred 20 in from the top right corner; being 80 wide, it sticks out 20
        // past both edges.
        check.rectTransform.Place(Vector2.One, Vector2.One, new Vector2(0.5f), new Vector2(80, 80), new Vector2(-20, -20));
        return new ProgressCopyButton(button, face, level, coins, check.gameObject);
    }

    /// <summary>Shows the copy's level and coins.</summary>
    public void Show((int Level, int Coins) progress)
    {
        // The text is formatted in the language current at this call, so showing another language
        // needs a new call to Show.
        levelText.text = LanguageManager.Instance.GetFormattedText("strProgressLevel", progress.Level);
        coinsText.text = LanguageManager.Instance.GetFormattedText("strProgressCoins", progress.Coins);
    }

    public void SetSelected(bool selected)
    {
        checkMark.SetActive(selected);
        // The panel's picture changes along with the check mark, so both must be set from the same
        // flag.
        face.sprite = ArtKit.Ui(selected ? "panel" : "panel_inset");
    }

    static Text Line(Transform parent, float y, string name)
    {
        var text = ShellUi.Label(parent, "", TypeScale.Body, color: Palette.textDark, name: name);
        text.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(340, 70), new Vector2(0, y));
        return text;
    }
}
