using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>Small pieces the level HUD is built from: filled shapes, cards and placed labels.</summary>
public static class HudParts
{
    /// <summary>A filled rounded shape of one colour.</summary>
    public static Image Shape(Transform parent, string name, Color color, Vector2 size, Vector2 position, float radius = 0, Vector2? anchor = null)
    {
        var image = UI.Create<Image>(name, parent);
        image.color = color;
        image.cornerRadius = radius;
        image.raycastTarget = false;
        var at = anchor ?? new Vector2(0.5f);
        image.rectTransform.Place(at, at, new Vector2(0.5f), size, position);
        return image;
    }

    /// <summary>A kit card, placed by its upper-left corner from the parent's upper-left corner.</summary>
    public static Image Card(Transform parent, string name, Vector2 size, Vector2 topLeft)
    {
        var card = ShellUi.Sliced(parent, "panel", size, name);
        card.raycastTarget = false;
        card.rectTransform.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), size, new Vector2(topLeft.X, -topLeft.Y));
        return card;
    }

    /// <summary>A label across its parent's top, <paramref name="top"/> units down.</summary>
    public static Text TopLabel(Transform parent, string text, TextStyle style, float top, float height, string name, Color? color = null)
    {
        var label = ShellUi.Label(parent, text, style, color: color, name: name);
        label.horizontalOverflow = Text.HorizontalWrapMode.Overflow;
        label.rectTransform.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, height), new Vector2(0, -top));
        return label;
    }
}
