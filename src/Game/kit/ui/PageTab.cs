using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;

namespace Bistro.Game.Kit;

/// <summary>A tab of a main UI page: the kit's tab face, the selected face shown while on, an icon and a name.</summary>
public static class PageTab
{
    /// <summary>A centred row for tabs, <paramref name="fromTop"/> below the parent's top; it keeps its children's sizes.</summary>
    public static HorizontalLayoutGroup Row(Transform parent, string name, Vector2 size, float fromTop, float spacing)
    {
        var row = UI.Create<HorizontalLayoutGroup>(name, parent);
        row.spacing = spacing;
        row.childForceExpandWidth = false;
        row.childControlWidth = false;
        row.childControlHeight = false;
        row.childAlignment = TextAnchor.MiddleCenter;
        MainUiParts.AtTop(row.rectTransform, size, fromTop);
        return row;
    }

    public static Toggle Build(Transform row, ToggleGroup group, string nameId, string icon, Vector2 size, string name)
    {
        var face = ShellUi.Sliced(row, "tab", size, name);
        face.color = Palette.creamDeep;
        var selected = ShellUi.Sliced(face.transform, "tab_selected", size, "Selected");
        selected.rectTransform.Stretch();
        selected.raycastTarget = false;
        var picture = ShellUi.Picture(face.transform, icon, 76, "Icon");
        picture.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(76, 76), new Vector2(58, 2));
        var label = ShellUi.Localized(face.transform, nameId, TypeScale.Label, TextAnchor.MiddleLeft, color: Palette.textDark, name: "Name");
        label.TextObj!.rectTransform.Stretch(104, 10, 12, 10);
        var toggle = face.gameObject.AddComponent<Toggle>();
        toggle.graphic = selected;
        toggle.group = group;
        return toggle;
    }
}
