using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>One revealed reward item: a glowing tile with the item's icon as its first child and its amount below.</summary>
public static class RewardItemView
{
    /// <summary>The measures of a tile: its size, the icon's size and drop from the top, the amount's height and lift from the bottom.</summary>
    public sealed record Layout(Vector2 Size, float IconSize, float IconDrop, float AmountHeight, float AmountLift);

    /// <summary>The reward popups' tile.</summary>
    public static readonly Layout Reveal = new(new Vector2(220, 240), 150, 18, 64, 12);

    public static Vector2 Size => Reveal.Size;

    public static RectTransform Build(RectTransform parent, string key, string text, Sprite? icon) => Build(parent, key, text, icon, Reveal);

    public static RectTransform Build(RectTransform parent, string key, string text, Sprite? icon, Layout layout)
    {
        var tile = ShellUi.Sliced(parent, "panel_inset", layout.Size, key);
        tile.raycastTarget = false;
        var picture = UI.Create<Image>("Icon", tile.transform);
        picture.sprite = icon;
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        picture.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(layout.IconSize, layout.IconSize), new Vector2(0, -layout.IconDrop));
        var amount = ShellUi.Label(tile.transform, text, TypeScale.Number, color: Palette.textDark, name: "Amount");
        amount.rectTransform.Place(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, layout.AmountHeight), new Vector2(0, layout.AmountLift));
        return tile.rectTransform;
    }

    /// <summary>The amount text of an item built here.</summary>
    public static Text? AmountOf(Transform item) => item.Find("Amount")?.gameObject.GetComponent<Text>();
}
