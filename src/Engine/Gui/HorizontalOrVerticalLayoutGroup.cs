namespace Bistro.Engine.Gui;

/// <summary>
/// Places the children in a row or a column with <see cref="spacing"/> between them. Along the line
/// each child gets its minimum size, grows towards its preferred size as room allows, then shares
/// what is left by its flexible size; across the line it fills the room or keeps its size.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing { get; set { field = value; SetLayoutDirty(); } }
    /// <summary>Whether children get at least a flexible size of 1 along each axis, so they share the spare room.</summary>
    public bool childForceExpandWidth { get; set { field = value; SetLayoutDirty(); } } = true;
    public bool childForceExpandHeight { get; set { field = value; SetLayoutDirty(); } } = true;
    /// <summary>Whether the group sets the children's sizes (from their layout sizes) or only places them.</summary>
    public bool childControlWidth { get; set { field = value; SetLayoutDirty(); } } = true;
    public bool childControlHeight { get; set { field = value; SetLayoutDirty(); } } = true;

    protected abstract bool isVertical { get; }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalculateAlongAxis(0);
    }

    public override void CalculateLayoutInputVertical() => CalculateAlongAxis(1);
    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);
    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);

    bool ControlsSize(int axis) => axis == 0 ? childControlWidth : childControlHeight;
    bool ForcesExpand(int axis) => axis == 0 ? childForceExpandWidth : childForceExpandHeight;
    float Padding(int axis) => axis == 0 ? padding.horizontal : padding.vertical;
    /// <summary>True for the axis across the line: vertical in a row, horizontal in a column.</summary>
    bool IsAcross(int axis) => isVertical ^ (axis == 1);

    (float min, float preferred, float flexible) ChildSizes(RectTransform child, int axis)
    {
        float min, preferred, flexible;
        if (ControlsSize(axis))
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = preferred = child.sizeDelta[axis];
            flexible = 0;
        }
        if (ForcesExpand(axis)) flexible = MathF.Max(flexible, 1);
        return (min, preferred, flexible);
    }

    void CalculateAlongAxis(int axis)
    {
        float pad = Padding(axis);
        float totalMin = pad, totalPreferred = pad, totalFlexible = 0;
        bool across = IsAcross(axis);
        foreach (var child in rectChildren)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            if (across)
            {
                totalMin = MathF.Max(min + pad, totalMin);
                totalPreferred = MathF.Max(preferred + pad, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }
        if (!across && rectChildren.Count > 0)
        {
            totalMin -= spacing;
            totalPreferred -= spacing;
        }
        SetLayoutInputForAxis(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    void SetChildrenAlongAxis(int axis)
    {
        float size = rectTransform.rect.size[axis];
        float alignment = GetAlignmentOnAxis(axis);
        if (IsAcross(axis))
        {
            float inner = size - Padding(axis);
            foreach (var child in rectChildren)
            {
                var (min, preferred, flexible) = ChildSizes(child, axis);
                float required = Math.Clamp(inner, min, flexible > 0 ? size : preferred);
                float start = GetStartOffset(axis, required);
                if (ControlsSize(axis)) SetChildAlongAxis(child, axis, start, required);
                else SetChildAlongAxis(child, axis, start + (required - child.sizeDelta[axis]) * alignment);
            }
            return;
        }

        float position = axis == 0 ? padding.left : padding.top;
        float preferredTotal = GetTotalPreferredSize(axis), flexibleTotal = GetTotalFlexibleSize(axis), minTotal = GetTotalMinSize(axis);
        float flexibleShare = 0;
        float surplus = size - preferredTotal;
        if (surplus > 0)
        {
            if (flexibleTotal == 0) position = GetStartOffset(axis, preferredTotal - Padding(axis));
            else flexibleShare = surplus / flexibleTotal;
        }
        float towardsPreferred = minTotal != preferredTotal ? Math.Clamp((size - minTotal) / (preferredTotal - minTotal), 0f, 1f) : 0;
        foreach (var child in rectChildren)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            float childSize = float.Lerp(min, preferred, towardsPreferred) + flexible * flexibleShare;
            if (ControlsSize(axis)) SetChildAlongAxis(child, axis, position, childSize);
            else SetChildAlongAxis(child, axis, position + (childSize - child.sizeDelta[axis]) * alignment);
            position += childSize + spacing;
        }
    }
}
