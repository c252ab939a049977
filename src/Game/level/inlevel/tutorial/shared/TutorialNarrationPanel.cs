/*
 * Assembles the narration overlay in code. Build makes a transparent, stretched panel and calls
 * CharacterPanel once per entry of Positions. Each call adds a wide strip holding a bubble and,
 * created after it, the portrait that overlaps the bubble's left end. Panel and strips are
 * deactivated separately, so a narration shows only when both the panel and one of its strips are
 * activated.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// Builds the tutorials' narration overlay: a full-screen panel whose children 0, 1 and 2 are the
/// character panels for "Top", "Middle" and "Bottom", each the chef's portrait beside a speech
/// bubble with a localised text. Everything starts hidden.
/// </summary>
public static class TutorialNarrationPanel
{
    const float BubbleHeight = 300, PortraitSize = 240, Margin = 40;
    /// <summary>
    /// The order here becomes the child order, so moving an entry changes which index finds it.
    /// </summary>
    static readonly (string Name, float AnchorY)[] Positions = [("Top", 0.8f), ("Middle", 0.5f), ("Bottom", 0.2f)];

    public static Image Build(Transform parent, string name = "NarrationPanel")
    {
        var panel = UI.Create<Image>(name, parent);
        panel.color = Color.clear;
        panel.rectTransform.Stretch();
        foreach (var (position, anchorY) in Positions) CharacterPanel(panel.transform, position, anchorY);
        panel.gameObject.SetActive(false);
        return panel;
    }

    static void CharacterPanel(Transform parent, string position, float anchorY)
    {
        var root = UI.CreateObject(position, parent);
        var rect = (RectTransform)root.transform;
        rect.SetAnchors(new Vector2(0, anchorY), new Vector2(1, anchorY));
        // The anchors span the parent's width, so x is relative: -80 leaves 40 free on each side.
        // Their heights are equal, so 300 is the strip's actual height.
        rect.sizeDelta = new Vector2(-2 * Margin, BubbleHeight);

        var bubble = DefaultControls.CreatePanel(root.transform, "Bubble", 36);
        bubble.raycastTarget = false;
        // The bubble starts at 168 while the portrait reaches 240, an overlap of 72; the text's
        // own left inset of 108 clears that by 36.
        bubble.rectTransform.Stretch(PortraitSize * 0.7f, 0, 0, 0);
        var text = DefaultControls.CreateText(bubble.transform, "", TypeScale.Body.size, "Text");
        text.rectTransform.Stretch(PortraitSize * 0.45f, 24, 36, 24);
        text.alignment = TextAnchor.MiddleLeft;
        text.resizeTextForBestFit = true;
        text.resizeTextMaxSize = TypeScale.Body.size;
        text.resizeTextMinSize = TypeScale.Body.size * 0.6f;
        text.gameObject.AddComponent<TextBrambleknot>();

        var portraitRing = DefaultControls.CreatePanel(root.transform, "Character", PortraitSize / 2);
        portraitRing.raycastTarget = false;
        portraitRing.color = Palette.background;
        var ring = portraitRing.rectTransform;
        ring.SetAnchors(new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        ring.sizeDelta = new Vector2(PortraitSize, PortraitSize);
        ring.anchoredPosition = new Vector2(PortraitSize / 2, 0);
        var (chef, _) = HudCharacter.Figure(portraitRing.transform, new Vector2(PortraitSize - 40, PortraitSize - 40));
        chef.name = "Portrait";
        foreach (var part in chef.GetComponentsInChildren<Graphic>()) part.raycastTarget = false;
        ((RectTransform)chef.transform).anchoredPosition = new Vector2(0, -6);
        root.SetActive(false);
    }
}
