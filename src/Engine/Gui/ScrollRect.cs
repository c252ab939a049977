using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Timing;

namespace Bistro.Engine.Gui;

/// <summary>
/// Moves its <see cref="content"/> inside the <see cref="viewport"/> (this object when not set) by
/// drags and the mouse wheel, horizontally and/or vertically. After a drag the content glides on
/// (<see cref="inertia"/>) and, when elastic, springs back within bounds; clamped content never
/// leaves them. The content should be a child of the viewport; a mask on the viewport clips it.
/// Motion runs on unscaled time, so it works while the game is paused.
/// </summary>
public class ScrollRect : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType { Unrestricted, Elastic, Clamped }

    Vector2 pointerStart, contentStart, previousPosition;
    bool hasPrevious;

    public RectTransform? content { get; set; }
    public RectTransform? viewport { get; set; }
    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; } = true;
    public MovementType movementType { get; set; } = MovementType.Elastic;
    /// <summary>About the seconds elastic content takes to spring back.</summary>
    public float elasticity { get; set; } = 0.1f;
    public bool inertia { get; set; } = true;
    /// <summary>The share of its speed the gliding content keeps after one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units moved per wheel step.</summary>
    public float scrollSensitivity { get; set; } = 120;
    /// <summary>Canvas units per second.</summary>
    public Vector2 velocity { get; set; }
    public bool isDragging { get; private set; }
    /// <summary>Runs with the normalized position whenever the content moved.</summary>
    public UIEvent<Vector2> onValueChanged { get; } = new();

    RectTransform viewRect => viewport ?? rectTransform;

    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>0 when the content's left (or bottom) edge is at the view's, 1 at the right (or top).</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float horizontalNormalizedPosition { get => NormalizedPosition(0); set => SetNormalizedPosition(value, 0); }
    public float verticalNormalizedPosition { get => NormalizedPosition(1); set => SetNormalizedPosition(value, 1); }

    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (content == null) return;
        isDragging = true;
        // From the press, so the content stays under the finger over the drag threshold too.
        pointerStart = RectTransformUtility.ScreenPointToLocalPoint(viewRect, eventData.pressPosition);
        contentStart = content.anchoredPosition;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!isDragging || content == null) return;
        var pointer = RectTransformUtility.ScreenPointToLocalPoint(viewRect, eventData.position);
        var position = contentStart + (pointer - pointerStart);
        var offset = Offset(position - content.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            var view = viewRect.rect.size;
            if (offset.X != 0) position.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContentPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData) => isDragging = false;

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (content == null) return;
        var delta = eventData.scrollDelta;
        // The wheel scrolls down a vertical list and right along a horizontal one.
        if (vertical && !horizontal) delta = new Vector2(0, -(MathF.Abs(delta.X) > MathF.Abs(delta.Y) ? delta.X : delta.Y));
        else if (horizontal && !vertical) delta = new Vector2(-(MathF.Abs(delta.Y) > MathF.Abs(delta.X) ? delta.Y : delta.X), 0);
        else delta = new Vector2(-delta.X, -delta.Y);
        var position = content.anchoredPosition + delta * scrollSensitivity;
        if (movementType == MovementType.Clamped) position += Offset(position - content.anchoredPosition);
        StopMovement();
        SetContentPosition(position);
    }

    protected internal override void LateUpdate()
    {
        if (content == null) return;
        float dt = Time.unscaledDeltaTime;
        if (dt <= 0) return;
        var offset = Offset(Vector2.Zero);
        if (!isDragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var position = content.anchoredPosition;
            var speed = velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                if (movementType == MovementType.Elastic && offset[axis] != 0)
                {
                    float v = speed[axis];
                    position[axis] = SmoothDamp.Step(position[axis], position[axis] + offset[axis], ref v, elasticity, dt);
                    speed[axis] = MathF.Abs(v) < 1 ? 0 : v;
                }
                else if (inertia)
                {
                    speed[axis] *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(speed[axis]) < 1) speed[axis] = 0;
                    position[axis] += speed[axis] * dt;
                }
                else speed[axis] = 0;
            }
            velocity = speed;
            if (movementType == MovementType.Clamped) position += Offset(position - content.anchoredPosition);
            SetContentPosition(position);
        }
        if (isDragging && inertia && hasPrevious)
            velocity = Vector2.Lerp(velocity, (content.anchoredPosition - previousPosition) / dt, MathF.Min(1, dt * 10));
        if (!hasPrevious || content.anchoredPosition != previousPosition)
        {
            if (hasPrevious) onValueChanged.Invoke(normalizedPosition);
            previousPosition = content.anchoredPosition;
            hasPrevious = true;
        }
    }

    void SetContentPosition(Vector2 position)
    {
        if (content == null) return;
        var now = content.anchoredPosition;
        if (!horizontal) position.X = now.X;
        if (!vertical) position.Y = now.Y;
        if (position != now) content.anchoredPosition = position;
    }

    /// <summary>The content's bounds in the view's coordinates, at least as large as the view (grown about the content's pivot).</summary>
    (Rect view, Rect content) Bounds()
    {
        var view = viewRect.rect;
        if (content == null) return (view, view);
        var toView = UIMatrix.World(content) * Inverse(UIMatrix.World(viewRect));
        var bounds = UIMatrix.Bounds(content.rect, toView);
        var min = bounds.position;
        var max = min + bounds.size;
        var excess = view.size - bounds.size;
        if (excess.X > 0) { min.X -= excess.X * content.pivot.X; max.X += excess.X * (1 - content.pivot.X); }
        if (excess.Y > 0) { min.Y -= excess.Y * content.pivot.Y; max.Y += excess.Y * (1 - content.pivot.Y); }
        return (view, Rect.MinMaxRect(min.X, min.Y, max.X, max.Y));
    }

    static Matrix3x2 Inverse(Matrix3x2 m) => Matrix3x2.Invert(m, out var inverse) ? inverse : Matrix3x2.Identity;

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to lie within bounds.</summary>
    Vector2 Offset(Vector2 delta)
    {
        if (movementType == MovementType.Unrestricted) return Vector2.Zero;
        var (view, bounds) = Bounds();
        var offset = Vector2.Zero;
        if (horizontal)
        {
            float min = bounds.xMin + delta.X, max = bounds.xMax + delta.X;
            if (min > view.xMin) offset.X = view.xMin - min;
            else if (max < view.xMax) offset.X = view.xMax - max;
        }
        if (vertical)
        {
            float min = bounds.yMin + delta.Y, max = bounds.yMax + delta.Y;
            if (max < view.yMax) offset.Y = view.yMax - max;
            else if (min > view.yMin) offset.Y = view.yMin - min;
        }
        return offset;
    }

    /// <summary>The pull that elastic content gives beyond its bounds: less the further it goes.</summary>
    static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    float NormalizedPosition(int axis)
    {
        var (view, bounds) = Bounds();
        float room = bounds.size[axis] - view.size[axis];
        if (room <= 0) return bounds.position[axis] > view.position[axis] ? 1 : 0;
        return (view.position[axis] - bounds.position[axis]) / room;
    }

    void SetNormalizedPosition(float value, int axis)
    {
        if (content == null) return;
        var (view, bounds) = Bounds();
        float room = bounds.size[axis] - view.size[axis];
        float wanted = view.position[axis] - value * room;
        float shift = wanted - bounds.position[axis];
        if (MathF.Abs(shift) < 0.001f) return;
        var position = content.anchoredPosition;
        position[axis] += shift;
        content.anchoredPosition = position;
        StopMovement();
    }
}
