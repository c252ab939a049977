using System.Runtime.CompilerServices;
using Bistro.Engine.Rendering;

namespace Bistro.Engine.Gui;

/// <summary>
/// Base of the components that place their active children (those not ignoring layout) inside their
/// rectangle, less the <see cref="padding"/>. The layout is redone only when something changed: a
/// setting, the rectangle, or the set, order or activity of the children.
/// </summary>
public abstract class LayoutGroup : UIBehaviour, ILayoutElement, ILayoutController
{
    readonly List<RectTransform> children = new();
    float totalMinWidth, totalPreferredWidth, totalFlexibleWidth;
    float totalMinHeight, totalPreferredHeight, totalFlexibleHeight;
    int childrenSignature;

    public RectOffset padding { get; set { field = value; SetLayoutDirty(); } }
    public TextAnchor childAlignment { get; set { field = value; SetLayoutDirty(); } }

    /// <summary>The children the layout places, as the last calculation found them.</summary>
    protected IReadOnlyList<RectTransform> rectChildren => children;

    public virtual void CalculateLayoutInputHorizontal()
    {
        children.Clear();
        foreach (var child in transform.Children)
        {
            if (child is not RectTransform rect || !child.gameObject.activeSelf) continue;
            if (child.gameObject.GetComponent<LayoutElement>() is { enabled: true, ignoreLayout: true }) continue;
            children.Add(rect);
        }
        childrenSignature = ChildrenSignature();
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    public float minWidth => totalMinWidth;
    public float preferredWidth => totalPreferredWidth;
    public float flexibleWidth => totalFlexibleWidth;
    public float minHeight => totalMinHeight;
    public float preferredHeight => totalPreferredHeight;
    public float flexibleHeight => totalFlexibleHeight;
    public int layoutPriority => 0;

    protected float GetTotalMinSize(int axis) => axis == 0 ? totalMinWidth : totalMinHeight;
    protected float GetTotalPreferredSize(int axis) => axis == 0 ? totalPreferredWidth : totalPreferredHeight;
    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? totalFlexibleWidth : totalFlexibleHeight;

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0) (totalMinWidth, totalPreferredWidth, totalFlexibleWidth) = (min, preferred, flexible);
        else (totalMinHeight, totalPreferredHeight, totalFlexibleHeight) = (min, preferred, flexible);
    }

    /// <summary>0, 0.5 or 1: where the child alignment puts content along an axis (1 is right, or down).</summary>
    protected float GetAlignmentOnAxis(int axis) => axis == 0 ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;

    /// <summary>Where content <paramref name="requiredSpaceWithoutPadding"/> long starts, from the left or top edge, by the alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? padding.horizontal : padding.vertical);
        float surplus = rectTransform.rect.size[axis] - required;
        return (axis == 0 ? padding.left : padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child <paramref name="position"/> from the left (axis 0) or top (axis 1) edge, keeping its size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position) =>
        PlaceChild(child, axis, position, child.sizeDelta[axis], null);

    /// <summary>Places and sizes a child along an axis.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size) =>
        PlaceChild(child, axis, position, size, size);

    static void PlaceChild(RectTransform child, int axis, float position, float size, float? newSize)
    {
        float pivot = child.pivot[axis];
        if (axis == 0) child.PlaceAlongAxis(0, 0, position + size * pivot, newSize);
        else child.PlaceAlongAxis(1, 1, -position - size * (1 - pivot), newSize);
    }

    protected internal override void OnEnable() => SetLayoutDirty();
    protected internal override void OnDisable() => SetLayoutDirty();

    protected internal override void OnRectTransformDimensionsChange()
    {
        // Inside another layout group the outer layout already redoes this one.
        if (transform.parent?.gameObject.GetComponent<LayoutGroup>() is not { enabled: true }) SetLayoutDirty();
    }

    /// <summary>Notices children added, removed, reordered, shown or hidden since the last layout.</summary>
    protected internal override void LateUpdate()
    {
        if (ChildrenSignature() != childrenSignature) SetLayoutDirty();
    }

    int ChildrenSignature()
    {
        var hash = new HashCode();
        foreach (var child in transform.Children)
            hash.Add(child.gameObject.activeSelf ? RuntimeHelpers.GetHashCode(child) : 0);
        return hash.ToHashCode();
    }
}
