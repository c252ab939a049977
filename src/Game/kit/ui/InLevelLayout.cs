using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;

namespace Bistro.Game.Kit;

/// <summary>The pieces the in-level popup templates share: rows of icons, headings and icon-with-text tags.</summary>
public static class InLevelLayout
{
    /// <summary>A centred horizontal row across the frame, <paramref name="top"/> units below its upper edge.</summary>
    public static RectTransform Row(RectTransform frame, string name, float top, float height, float spacing = 24)
    {
        var row = UI.Create<HorizontalLayoutGroup>(name, frame);
        row.spacing = spacing;
        row.childAlignment = TextAnchor.MiddleCenter;
        row.childControlWidth = row.childControlHeight = false;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        var rect = (RectTransform)row.transform;
        rect.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, height), new Vector2(0, -top));
        return rect;
    }

    /// <summary>A localized heading across the frame, <paramref name="top"/> units below its upper edge.</summary>
    public static TextBrambleknot Heading(RectTransform frame, string stringId, float top, string name = "Heading", Color? color = null)
    {
        var text = ShellUi.Localized(frame, stringId, TypeScale.Heading, color: color, name: name);
        text.TextObj!.rectTransform.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-80, 70), new Vector2(0, -top));
        return text;
    }

    /// <summary>An icon with a text to its right, sized for a row.</summary>
    public static Text IconTag(Transform row, Sprite icon, string text, string name, float width = 260)
    {
        var tag = UI.CreateObject(name, row);
        ((RectTransform)tag.transform).sizeDelta = new Vector2(width, 110);
        var image = UI.Create<Image>("Icon", tag.transform);
        image.sprite = icon;
        image.preserveAspect = true;
        image.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(100, 100), Vector2.Zero);
        var label = ShellUi.Label(tag.transform, text, TypeScale.Heading, TextAnchor.MiddleLeft, name: "Text");
        label.rectTransform.Stretch(110, 0, 0, 0);
        return label;
    }

    /// <summary>A kit button at <paramref name="position"/> from the frame's lower middle.</summary>
    public static Button ButtonAt(RectTransform frame, string sprite, string stringId, Vector2 size, Vector2 position, string name)
    {
        var button = ShellUi.Button(frame, sprite, stringId, size, name);
        ((RectTransform)button.transform).Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), size, position);
        return FitLabel(button);
    }

    /// <summary>Puts a picture at the button's left end, such as the coin of a price or the video of an ad, and keeps the label clear of it.</summary>
    public static void LeadingIcon(Button button, string sprite)
    {
        var icon = ShellUi.Picture(button.transform, sprite, 80, "Icon");
        icon.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(80, 80), new Vector2(40, 6));
        if (button.GetComponentInChildren<Text>() is { } label) label.rectTransform.Stretch(120, 14, 28, 0);
    }

    /// <summary>Shrinks the button's label to stay on one line inside its face, clear of the rounded ends.</summary>
    public static Button FitLabel(Button button)
    {
        var label = button.GetComponentInChildren<Text>();
        if (label == null) return button;
        label.rectTransform.Stretch(28, 14, 28, 0);
        label.horizontalOverflow = Text.HorizontalWrapMode.Overflow;
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = TypeScale.Caption.size;
        label.resizeTextMaxSize = label.fontSize;
        return button;
    }

    /// <summary>A switch showing "on", with its off mark over it as child 0 and its name above.</summary>
    public static Button Switch(Transform row, string labelId, string name)
    {
        var face = ShellUi.Picture(row, "toggle_on", 180, name);
        face.raycastTarget = true;
        face.rectTransform.sizeDelta = new Vector2(180, 110);
        var off = ShellUi.Picture(face.transform, "toggle_off", 180, "Off");
        off.rectTransform.Stretch();
        var label = ShellUi.Localized(face.transform, labelId, TypeScale.Heading, name: "Label");
        label.TextObj!.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0), new Vector2(300, 70), new Vector2(0, 10));
        var button = face.gameObject.AddComponent<Button>();
        button.pressedScale = 0.95f;
        return button;
    }
}
