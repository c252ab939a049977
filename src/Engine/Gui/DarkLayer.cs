using Bistro.Engine.Core;

namespace Bistro.Engine.Gui;

/// <summary>
/// A dimming image that takes every press under it and runs <see cref="onClick"/> when clicked;
/// popups close on it. <see cref="Create"/> spreads it over its parent (a popup's root spans the screen).
/// </summary>
public class DarkLayer : Image, IPointerClickHandler
{
    public static readonly Color DefaultColor = new(0, 0, 0, 0.7f);

    public UIEvent onClick { get; } = new();

    public DarkLayer() => color = DefaultColor;

    /// <summary>The opacity of the dimming.</summary>
    public float alpha
    {
        get => color.a;
        set => color = color.WithAlpha(Math.Clamp(value, 0f, 1f));
    }

    public void OnPointerClick(PointerEventData eventData) => onClick.Invoke();

    /// <summary>A dark layer over the whole of <paramref name="parent"/>, as its first (lowest) child.</summary>
    public static DarkLayer Create(Transform parent, string name = "DarkLayer")
    {
        var layer = UI.Create<DarkLayer>(name, parent);
        layer.rectTransform.Stretch();
        layer.transform.SetAsFirstSibling();
        return layer;
    }
}
