/*
 * Marks the layout dirty whenever a fit mode is set, the component is switched on or off, or its
 * rectangle changes, and resizes one axis at a time when SetLayoutHorizontal or SetLayoutVertical
 * is called.
 */
namespace Bistro.Engine.Gui;

/// <summary>Sizes its own rectangle to the minimum or preferred size of what it holds (its layout group or text).</summary>
public sealed class ContentSizeFitter : UIBehaviour, ILayoutSelfController
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    public FitMode horizontalFit { get; set { field = value; SetLayoutDirty(); } }
    public FitMode verticalFit { get; set { field = value; SetLayoutDirty(); } }

    public void SetLayoutHorizontal() => Fit(0, horizontalFit);
    public void SetLayoutVertical() => Fit(1, verticalFit);

    void Fit(int axis, FitMode mode)
    {
        // An unconstrained axis keeps the size it has.
        if (mode == FitMode.Unconstrained) return;
        var rt = rectTransform;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        // Axis 0 is horizontal and 1 vertical, so the cast relies on RectTransform.Axis using the
        // same numbers.
        rt.SetSizeWithCurrentAnchors((RectTransform.Axis)axis, size);
    }

    protected internal override void OnEnable() => SetLayoutDirty();
    protected internal override void OnDisable() => SetLayoutDirty();
    protected internal override void OnRectTransformDimensionsChange() => SetLayoutDirty();
}
