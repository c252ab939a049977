/*
 * Builds one row of a language list as a toggle whose look follows its on state in two ways: the
 * toggle drives the check mark through its graphic, and the listener added last swaps the row's
 * background sprite.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Shell;

/// <summary>One row of the language chooser: a kit toggle and the language's own name for itself as its label (its second child).</summary>
public static class LangPopupEntry
{
    public const float Height = 112;
    const string Off = "panel", On = "button_secondary";

    public static Toggle Create(Transform parent, string language, bool isOn)
    {
        var row = ShellUi.Sliced(parent, isOn ? On : Off, new Vector2(640, Height), language);
        row.gameObject.AddComponent<LayoutElement>().preferredHeight = Height;
        var toggle = row.gameObject.AddComponent<Toggle>();
        // Created before the label, which keeps the label the second child.
        var check = ShellUi.Picture(row.transform, "check", 72, "Check");
        check.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(72, 72), new Vector2(-26, 4));
        ShellUi.Label(row.transform, LanguageNames.Native(language), TypeScale.Heading, name: "Label").rectTransform.Stretch(24, 10, 24, 0);
        toggle.targetGraphic = row;
        toggle.graphic = check;
        // The row already has the sprite for isOn, so the starting state needs no change event.
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.onValueChanged.AddListener(on => row.sprite = ArtKit.Ui(on ? On : Off));
        return toggle;
    }
}
