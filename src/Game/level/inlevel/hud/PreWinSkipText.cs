using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// The bonus phase's tap-to-skip hint at the bottom of the screen, above the booster bar: dark words lifted
/// by a light halo, readable over the backdrop or the board, with no face of a button. It takes no pointer events: any press on the screen
/// skips while it shows. It starts hidden.
/// </summary>
public static class PreWinSkipText
{
    public const string Name = "PreWinSkipText";
    static readonly Vector2 Size = new(620, 90);
    static readonly Vector2 HaloOffset = new(0, -3);

    public static GameObject Build(Transform canvas)
    {
        var hint = UI.CreateObject(Name, canvas);
        var rect = (RectTransform)hint.transform;
        rect.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), Size, new Vector2(0, LevelHud.BottomBarHeight + 40));
        Words(hint.transform, Palette.textLight.WithAlpha(0.85f), "Halo").rectTransform.anchoredPosition = HaloOffset;
        Words(hint.transform, Palette.textDark, "Text");
        hint.SetActive(false);
        return hint;
    }

    static Text Words(Transform hint, Color color, string name)
    {
        var words = ShellUi.Localized(hint, "strTapToSkip", TypeScale.Heading, color: color, name: name).TextObj!;
        words.raycastTarget = false;
        words.rectTransform.Stretch();
        words.resizeTextForBestFit = true;
        words.resizeTextMinSize = TypeScale.Label.size;
        words.resizeTextMaxSize = TypeScale.Heading.size;
        return words;
    }
}
