/*
 * Assembles ready-made widgets as small object trees under a given parent. CreatePanel and
 * CreateText are the building blocks; the other methods call them, override the default size and
 * colour, add the control component to the outermost object and finally hand that control
 * references to its parts. Sibling order matters, since later children draw on top. The rectangles
 * use anchors, so most parts follow when a caller resizes the outermost object.
 */
using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.Engine.Gui;

/// <summary>
/// Builds the standard widgets from rounded rectangles and text, sized for the 1080 x 1920 reference
/// canvas. Each returns its main component; the parts are children found by name ("Label",
/// "Background", "Checkmark", "Fill", "Handle", "Text", "Placeholder", "Viewport", "Content").
/// </summary>
public static class DefaultControls
{
    public static readonly Color PanelColor = Color.white;
    public static readonly Color TextColor = new(0.2f, 0.16f, 0.14f);
    public static readonly Color AccentColor = new(0.75f, 0.32f, 0.17f);
    public static readonly Color AccentDarkColor = new(0.55f, 0.22f, 0.11f);
    public static readonly Color TrackColor = new(0.87f, 0.84f, 0.8f);
    public static readonly Color FieldColor = new(0.95f, 0.93f, 0.9f);
    public static readonly Color HintColor = new(0.47f, 0.42f, 0.39f);

    public static Image CreatePanel(Transform parent, string name = "Panel", float cornerRadius = 24)
    {
        var panel = UI.Create<Image>(name, parent);
        panel.color = PanelColor;
        panel.cornerRadius = cornerRadius;
        // A starting size only; the widget methods below replace it through sizeDelta or Place.
        panel.rectTransform.sizeDelta = new Vector2(400, 300);
        return panel;
    }

    /// <summary>A text that does not take pointer events.</summary>
    public static Text CreateText(Transform parent, string text, float fontSize = 36, string name = "Text")
    {
        var label = UI.Create<Text>(name, parent);
        label.text = text;
        label.fontSize = fontSize;
        label.color = TextColor;
        label.raycastTarget = false;
        // The height leaves half a font size of spare room: 36 gives 54.
        label.rectTransform.sizeDelta = new Vector2(400, fontSize * 1.5f);
        return label;
    }

    public static Button CreateButton(Transform parent, string label, string name = "Button")
    {
        var background = CreatePanel(parent, name, 20);
        background.color = AccentColor;
        background.rectTransform.sizeDelta = new Vector2(320, 110);
        // The button sits on the panel's own object, so the coloured background is also the
        // clickable area.
        var button = background.gameObject.AddComponent<Button>();
        button.pressedScale = 0.96f;
        var text = CreateText(background.transform, label, 40, "Label");
        text.rectTransform.Stretch(12, 0, 12, 0);
        text.alignment = TextAnchor.MiddleCenter;
        text.fontStyle = Text.FontStyle.Bold;
        text.color = Color.white;
        return button;
    }

    /// <summary>A box with a checkmark and a label; the whole row takes the click.</summary>
    public static Toggle CreateToggle(Transform parent, string label, string name = "Toggle")
    {
        var row = UI.Create<Image>(name, parent);
        // Fully transparent, yet still an Image with its raycast setting untouched, which is what
        // lets the empty parts of the row take clicks.
        row.color = Color.clear;
        row.rectTransform.sizeDelta = new Vector2(400, 80);
        var toggle = row.gameObject.AddComponent<Toggle>();

        var box = CreatePanel(row.transform, "Background", 14);
        box.color = TrackColor;
        // Anchored and pivoted at the middle of the left edge, so the box stays 64 square and
        // flush left at whatever size the row gets.
        box.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(64, 64), Vector2.Zero);
        var check = CreatePanel(box.transform, "Checkmark", 9);
        check.color = AccentColor;
        check.raycastTarget = false;
        // An inset of 12 on each side leaves a 40 by 40 mark inside the 64 box.
        check.rectTransform.Stretch(12, 12, 12, 12);

        var text = CreateText(row.transform, label, 38, "Label");
        // The label begins at 84, which is the 64 of the box plus a gap of 20.
        text.rectTransform.Stretch(84, 0, 0, 0);
        text.alignment = TextAnchor.MiddleLeft;

        // The box takes the state tints, while the checkmark is the graphic that belongs to the
        // toggle's value.
        toggle.targetGraphic = box;
        toggle.graphic = check;
        return toggle;
    }

    /// <summary>A horizontal slider from 0 to 1: a track, a fill up to the value and a round handle.</summary>
    public static Slider CreateSlider(Transform parent, string name = "Slider")
    {
        // Half of each measure serves as corner radius below, so the 60 knob becomes a circle and
        // the 16 track gets fully rounded ends.
        const float handle = 60, track = 16;
        var root = UI.Create<Image>(name, parent);
        // Invisible, but it gives the slider an area as tall as the handle, not just the thin
        // track.
        root.color = Color.clear;
        root.rectTransform.sizeDelta = new Vector2(600, handle);
        var slider = root.gameObject.AddComponent<Slider>();

        var background = CreatePanel(root.transform, "Background", track / 2);
        background.color = TrackColor;
        background.raycastTarget = false;
        // The anchors span the full width, so a size of 0 on that axis means exactly as wide as
        // the root; only the height of 16 is fixed.
        background.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f), new Vector2(0, track), Vector2.Zero);

        var fillArea = UI.CreateObject("Fill Area", root.transform).transform as RectTransform;
        fillArea!.Stretch();
        var fill = CreatePanel(fillArea, "Fill", track / 2);
        fill.color = AccentColor;
        fill.raycastTarget = false;
        // Both anchors start at the left edge with zero width, so the fill is empty until its
        // rectangle is changed through fillRect.
        fill.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(0, track), Vector2.Zero);

        var handleArea = UI.CreateObject("Handle Slide Area", root.transform).transform as RectTransform;
        // Inset by half the handle at both ends: a 600 wide slider leaves a 540 wide area, and a
        // knob centred on either end of it still lies within the root.
        handleArea!.Stretch(handle / 2, 0, handle / 2, 0);
        var knob = CreatePanel(handleArea, "Handle", handle / 2);
        knob.color = AccentDarkColor;
        knob.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(handle, handle), Vector2.Zero);

        slider.targetGraphic = knob;
        slider.fillRect = fill.rectTransform;
        slider.handleRect = knob.rectTransform;
        return slider;
    }

    /// <summary>A one-line field; its text area clips the text and the caret.</summary>
    public static InputField CreateInputField(Transform parent, string placeholder, string name = "InputField")
    {
        var background = CreatePanel(parent, name, 16);
        background.color = FieldColor;
        background.rectTransform.sizeDelta = new Vector2(600, 100);
        var field = background.gameObject.AddComponent<InputField>();

        var area = UI.CreateObject("Text Area", background.transform);
        // The mask is on this inner object and not on the background, so text is cut at the
        // margins while the background draws whole. In the default 600 by 100 field the area is
        // 552 by 84.
        area.AddComponent<RectMask2D>();
        ((RectTransform)area.transform).Stretch(24, 8, 24, 8);

        // Created before the text, so the typed text draws above the hint; both fill the same area
        // and align alike.
        var hint = CreateText(area.transform, placeholder, 40, "Placeholder");
        hint.color = HintColor;
        hint.alignment = TextAnchor.MiddleLeft;
        hint.rectTransform.Stretch();

        var text = CreateText(area.transform, "", 40, "Text");
        text.alignment = TextAnchor.MiddleLeft;
        text.rectTransform.Stretch();

        field.textComponent = text;
        field.placeholder = hint;
        return field;
    }

    /// <summary>
    /// A scroll view: a background that takes drags, a clipping viewport, and content that the caller
    /// fills and sizes: as wide as the view and anchored to its top when it scrolls vertically, as tall
    /// and anchored to its left when horizontally, anchored to its upper-left corner when both.
    /// </summary>
    public static ScrollRect CreateScrollView(Transform parent, bool horizontal, bool vertical, string name = "Scroll View")
    {
        var background = CreatePanel(parent, name, 20);
        background.color = FieldColor;
        background.rectTransform.sizeDelta = new Vector2(600, 600);
        var scroll = background.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = horizontal;
        scroll.vertical = vertical;

        var viewport = UI.CreateObject("Viewport", background.transform);
        // Clips the content to the view without adding a graphic of its own.
        viewport.AddComponent<RectMask2D>();
        var viewRect = (RectTransform)viewport.transform;
        viewRect.Stretch();

        var content = (RectTransform)UI.CreateObject("Content", viewport.transform).transform;
        // A size of 0 on a stretched axis makes the content match the viewport there, and the
        // other axis starts at 600. The pivot lies on the anchored edge, so a taller content grows
        // downward and a wider one to the right. With both flags off, this first case applies.
        if (!horizontal) content.Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, 600), Vector2.Zero);
        else if (!vertical) content.Place(Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(600, 0), Vector2.Zero);
        else content.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(600, 600), Vector2.Zero);

        // The scroll rect gets its parts only after they are placed.
        scroll.viewport = viewRect;
        scroll.content = content;
        return scroll;
    }
}
