using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Services;

namespace Bistro.Engine.Gui;

/// <summary>
/// The transform of a UI element: a rectangle placed in its parent's rectangle by anchors (fractions
/// of the parent), a pivot (a fraction of its own rectangle), a size delta and an anchored position
/// (the pivot's offset from the anchor point). The local position follows from these and the parent's
/// rectangle, so positions read and write like any transform's; under an overlay canvas world
/// positions are screen pixels.
/// </summary>
public sealed class RectTransform : Transform
{
    public enum Axis { Horizontal, Vertical }
    public enum Edge { Left, Right, Top, Bottom }

    /// <summary>Makes a game object with a rect transform: <c>new GameObject(name, RectTransform.Factory)</c>.</summary>
    public static readonly Func<GameObject, Transform> Factory = owner => new RectTransform(owner);

    Vector2 anchorMinValue = new(0.5f), anchorMaxValue = new(0.5f), pivotValue = new(0.5f);
    Vector2 sizeDeltaValue = new(100, 100), anchoredPositionValue;
    Rect rectValue = new(-50, -50, 100, 100);
    bool applying;

    public RectTransform(GameObject owner) : base(owner) { }

    public Vector2 anchorMin { get => anchorMinValue; set { anchorMinValue = value; Recalculate(); } }
    public Vector2 anchorMax { get => anchorMaxValue; set { anchorMaxValue = value; Recalculate(); } }
    public Vector2 pivot { get => pivotValue; set { pivotValue = value; Recalculate(); } }
    /// <summary>The size minus the part the anchors give: the whole size when both anchors meet.</summary>
    public Vector2 sizeDelta { get => sizeDeltaValue; set { sizeDeltaValue = value; Recalculate(); } }
    /// <summary>Where the pivot lies relative to the anchor reference point.</summary>
    public Vector2 anchoredPosition { get => anchoredPositionValue; set { anchoredPositionValue = value; Recalculate(); } }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPositionValue - sizeDeltaValue * pivotValue;
        set
        {
            var shift = value - offsetMin;
            sizeDeltaValue -= shift;
            anchoredPositionValue += shift * (Vector2.One - pivotValue);
            Recalculate();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPositionValue + sizeDeltaValue * (Vector2.One - pivotValue);
        set
        {
            var shift = value - offsetMax;
            sizeDeltaValue += shift;
            anchoredPositionValue += shift * pivotValue;
            Recalculate();
        }
    }

    /// <summary>The rectangle in local coordinates: the pivot is the origin.</summary>
    public Rect rect => rectValue;

    /// <summary>Sets both anchors in one step.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        anchorMinValue = min;
        anchorMaxValue = max;
        Recalculate();
    }

    /// <summary>Spans the parent's rectangle, inset by the given margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMinValue = Vector2.Zero;
        anchorMaxValue = Vector2.One;
        sizeDeltaValue = new Vector2(-left - right, -bottom - top);
        anchoredPositionValue = new Vector2(left, bottom) + sizeDeltaValue * pivotValue;
        Recalculate();
    }

    /// <summary>Makes the rectangle <paramref name="size"/> long along an axis, keeping anchors and pivot.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        int i = (int)axis;
        var delta = sizeDeltaValue;
        delta[i] = size - ParentRect.size[i] * (anchorMaxValue[i] - anchorMinValue[i]);
        sizeDeltaValue = delta;
        Recalculate();
    }

    /// <summary>Anchors the rectangle to one edge of its parent, <paramref name="inset"/> from it, <paramref name="size"/> long.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        int axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool fromEnd = edge is Edge.Top or Edge.Right;
        PlaceAlongAxis(axis, fromEnd ? 1 : 0, fromEnd ? -inset - size * (1 - pivotValue[axis]) : inset + size * pivotValue[axis], size);
    }

    /// <summary>Sets one axis's anchors, anchored position and (when given) size in one step; for layout controllers.</summary>
    internal void PlaceAlongAxis(int axis, float anchor, float anchoredPosition, float? size)
    {
        anchorMinValue[axis] = anchor;
        anchorMaxValue[axis] = anchor;
        anchoredPositionValue[axis] = anchoredPosition;
        if (size is float s) sizeDeltaValue[axis] = s;
        Recalculate();
    }

    /// <summary>Sets every placement value in one step.</summary>
    public void Place(Vector2 min, Vector2 max, Vector2 pivotPoint, Vector2 size, Vector2 position)
    {
        if (min == anchorMinValue && max == anchorMaxValue && pivotPoint == pivotValue && size == sizeDeltaValue && position == anchoredPositionValue) return;
        anchorMinValue = min;
        anchorMaxValue = max;
        pivotValue = pivotPoint;
        sizeDeltaValue = size;
        anchoredPositionValue = position;
        Recalculate();
    }

    /// <summary>The local corners: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = rectValue;
        corners[0] = new Vector3(r.xMin, r.yMin, 0);
        corners[1] = new Vector3(r.xMin, r.yMax, 0);
        corners[2] = new Vector3(r.xMax, r.yMax, 0);
        corners[3] = new Vector3(r.xMax, r.yMin, 0);
    }

    /// <summary>The world corners (screen pixels under an overlay canvas) in the order of <see cref="GetLocalCorners"/>.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        var m = localToWorldMatrix;
        for (int i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], m);
    }

    Rect ParentRect => parent is RectTransform p ? p.rectValue : default;

    Vector2 AnchorReference(Rect parentRect) =>
        parentRect.position + parentRect.size * (anchorMinValue + (anchorMaxValue - anchorMinValue) * pivotValue);

    /// <summary>Brings the rectangle and the local position up to date with the placement values.</summary>
    void Recalculate()
    {
        var parentRect = ParentRect;
        UpdateRect(parentRect);
        var local = localPosition;
        var target = new Vector3(AnchorReference(parentRect) + anchoredPositionValue, local.Z);
        if (target == local) return;
        applying = true;
        try { localPosition = target; }
        finally { applying = false; }
    }

    void UpdateRect(Rect parentRect)
    {
        var size = sizeDeltaValue + (anchorMaxValue - anchorMinValue) * parentRect.size;
        var next = new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
        if (next == rectValue) return;
        rectValue = next;
        foreach (var child in Children)
            if (child is RectTransform r) r.Recalculate();
        NotifyDimensionsChanged();
    }

    void NotifyDimensionsChanged()
    {
        var components = gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not UIBehaviour ui || !ui.enabled || ui.IsDestroyed) continue;
            try { ui.OnRectTransformDimensionsChange(); }
            catch (Exception e) { Log.Exception(e, $"{ui.GetType().Name}.OnRectTransformDimensionsChange on '{name}'"); }
        }
    }

    /// <summary>The local position was set directly: the anchored position follows it.</summary>
    protected override void OnChanged()
    {
        if (applying) return;
        var local = localPosition;
        anchoredPositionValue = new Vector2(local.X, local.Y) - AnchorReference(ParentRect);
    }

    /// <summary>A new parent keeps the anchored layout, or the world position when asked to.</summary>
    protected override void OnParentChanged(bool worldPositionStays)
    {
        if (!worldPositionStays)
        {
            Recalculate();
            return;
        }
        var parentRect = ParentRect;
        UpdateRect(parentRect);
        var local = localPosition;
        anchoredPositionValue = new Vector2(local.X, local.Y) - AnchorReference(parentRect);
    }
}
