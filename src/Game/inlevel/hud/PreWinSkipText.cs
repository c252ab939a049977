namespace Bistro.Game;

/// <summary>
/// The bonus phase's tap-to-skip hint at the bottom of the screen, above the booster bar. It takes no pointer
/// events: any press on the screen skips while it shows. It starts hidden.
/// </summary>
public static class PreWinSkipText
{
    public const string Name = "PreWinSkipText";
    static readonly Vector2 Size = new(560, 110);

    public static GameObject Build(Transform canvas)
    {
        var pill = ShellUi.Sliced(canvas, "badge_pill", Size, Name);
        pill.raycastTarget = false;
        pill.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), Size, new Vector2(0, LevelHud.BottomBarHeight + 40));
        var text = ShellUi.Localized(pill.transform, "strTapToSkip", TypeScale.Button, color: Palette.textLight, name: "Text");
        text.TextObj!.raycastTarget = false;
        text.TextObj.rectTransform.Stretch(30, 10, 30, 10);
        text.TextObj.resizeTextForBestFit = true;
        text.TextObj.resizeTextMinSize = TypeScale.Label.size;
        text.TextObj.resizeTextMaxSize = TypeScale.Button.size;
        pill.gameObject.SetActive(false);
        return pill.gameObject;
    }
}
