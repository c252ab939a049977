using Bistro.Engine.Core;

namespace Bistro.Engine.Gui;

/// <summary>
/// Base of the visible UI elements. <see cref="color"/> tints it; a selectable's state adds a tint of
/// its own. A graphic that is a <see cref="raycastTarget"/> takes pointer events within its rectangle.
/// </summary>
public abstract class Graphic : UIBehaviour
{
    public Color color { get; set; } = Color.white;
    public bool raycastTarget { get; set; } = true;

    /// <summary>The tint of a selectable's state (pressed, disabled...), white when none.</summary>
    public Color stateTint { get; internal set; } = Color.white;

    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>Draws the graphic in its rectangle.</summary>
    protected internal abstract void Draw(in UIDrawContext context);

    /// <summary>The colour to draw with: <paramref name="baseColor"/> tinted by the state and faded by the groups.</summary>
    protected Color DrawColor(in UIDrawContext context, Color baseColor)
    {
        var c = baseColor * stateTint;
        return c.WithAlpha(c.a * context.alpha);
    }

    /// <summary>Sizes the rectangle to the graphic's own content, when it has a natural size.</summary>
    public virtual void SetNativeSize() { }

    protected internal override void OnEnable() => SetLayoutDirty();
    protected internal override void OnDisable() => SetLayoutDirty();
}
