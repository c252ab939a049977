using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;

namespace Bistro.Game.Kit;

/// <summary>Builds the shell's UI pieces from the art kit and the type scale, on the 1080 x 1920 reference canvas.</summary>
public static class ShellUi
{
    /// <summary>
    /// A label in <paramref name="style"/>. A text too long for its box shrinks, whole words kept on their lines, down
    /// to the readable floor of the type scale.
    /// </summary>
    public static Text Label(Transform parent, string text, TextStyle style, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null, string name = "Label")
    {
        var label = DefaultControls.CreateText(parent, text, style.size, name);
        label.fontStyle = style.bold ? Text.FontStyle.Bold : Text.FontStyle.Normal;
        label.color = color ?? style.color;
        label.alignment = alignment;
        label.horizontalOverflow = Text.HorizontalWrapMode.Wrap;
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = style.size;
        label.resizeTextMinSize = MathF.Min(style.size, TypeScale.ReadableFloor);
        return label;
    }

    /// <summary>A label showing the current language's text of <paramref name="stringId"/>.</summary>
    public static TextBrambleknot Localized(Transform parent, string stringId, TextStyle style, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null, string name = "Label")
    {
        var label = Label(parent, stringId, style, alignment, color, name).gameObject.AddComponent<TextBrambleknot>();
        label.StringId = stringId;
        return label;
    }

    public static Image Sliced(Transform? parent, string uiSprite, Vector2 size, string name)
    {
        var image = UI.Create<Image>(name, parent);
        image.sprite = ArtKit.Ui(uiSprite);
        image.type = Image.Type.Sliced;
        image.rectTransform.sizeDelta = size;
        return image;
    }

    public static Image Picture(Transform parent, string uiSprite, float size, string name)
    {
        var image = UI.Create<Image>(name, parent);
        image.sprite = ArtKit.Ui(uiSprite);
        image.preserveAspect = true;
        image.raycastTarget = false;
        image.rectTransform.sizeDelta = new Vector2(size, size);
        return image;
    }

    /// <summary>A kit button ("button_primary" or "button_secondary") whose label shows <paramref name="stringId"/>; the label is its child "Label".</summary>
    public static Button Button(Transform parent, string sprite, string stringId, Vector2 size, string name)
    {
        var face = Sliced(parent, sprite, size, name);
        var button = face.gameObject.AddComponent<Button>();
        button.pressedScale = 0.95f;
        var color = sprite == "button_secondary" ? Palette.textDark : Palette.textLight;
        Localized(face.transform, stringId, TypeScale.Button, color: color).TextObj!.rectTransform.Stretch(12, 14, 12, 0);
        return button;
    }

    /// <summary>The round close button of the kit, at the upper right corner of <paramref name="frame"/>.</summary>
    public static Button CloseButton(Transform frame)
    {
        var image = Picture(frame, "button_close", 110, "CloseButton");
        image.raycastTarget = true;
        image.rectTransform.Place(Vector2.One, Vector2.One, new Vector2(0.5f), new Vector2(110, 110), new Vector2(-24, -24));
        var button = image.gameObject.AddComponent<Button>();
        button.pressedScale = 0.92f;
        return button;
    }
}
