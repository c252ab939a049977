/*
 * Builds a popup under the given canvas: one stretched root holds the dark layer and, over it, a
 * panel with a column of two labels and a button. Both ways of closing destroy that root, so
 * anything added to the popup belongs under it.
 */
using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using static Bistro.App.ShowcaseStyle;

namespace Bistro.App;

/// <summary>A small popup over a dark layer; a tap on the layer or on its button closes it.</summary>
public static class ShowcasePopup
{
    public static void Open(Transform canvas)
    {
        var root = UI.CreateObject("Popup", canvas);
        ((RectTransform)root.transform).Stretch();
        // Created before the panel, so it is the earlier sibling and lies behind it; the other way
        // round it would cover the button.
        var layer = DarkLayer.Create(root.transform);
        layer.onClick.AddListener(() => EngineObject.Destroy(root));

        var panel = DefaultControls.CreatePanel(root.transform, "Panel", 36);
        panel.rectTransform.sizeDelta = new Vector2(760, 460);
        var column = Column(panel.transform, 24);
        column.padding = RectOffset.All(48);
        column.childForceExpandHeight = false;
        Fill(column);
        Sized(Label(column.transform, "A popup", 52, bold: true, alignment: TextAnchor.MiddleCenter), height: 70);
        Sized(Label(column.transform, "The dark layer behind it takes every tap. Tap it, or the button, to close.", alignment: TextAnchor.MiddleCenter), height: 130).horizontalOverflow = Text.HorizontalWrapMode.Wrap;
        var close = Sized(DefaultControls.CreateButton(column.transform, "Close"), height: 110);
        close.onClick.AddListener(() => EngineObject.Destroy(root));
    }
}
