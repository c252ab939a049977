namespace Bistro.Game;

/// <summary>One row of the language chooser: a kit toggle and the language's name as its label (its second child).</summary>
public static class LangPopupEntry
{
    public const float Height = 108;

    public static Toggle Create(Transform parent, string language)
    {
        var row = ShellUi.Sliced(parent, "tab", new Vector2(640, Height), language);
        row.gameObject.AddComponent<LayoutElement>().preferredHeight = Height;
        var toggle = row.gameObject.AddComponent<Toggle>();
        var selected = ShellUi.Sliced(row.transform, "tab_selected", Vector2.Zero, "Selected");
        selected.raycastTarget = false;
        selected.rectTransform.Stretch();
        ShellUi.Label(row.transform, language, TypeScale.Heading, name: "Label").rectTransform.Stretch(24, 8, 24, 0);
        var check = ShellUi.Picture(selected.transform, "check", 70, "Check");
        check.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(70, 70), new Vector2(-24, 4));
        toggle.targetGraphic = row;
        toggle.graphic = selected;
        return toggle;
    }
}
