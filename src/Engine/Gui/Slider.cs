/*
 * Turns a pointer position or an assigned number into a limited value and shows it by moving
 * anchors. Presses and drags go through FollowPointer to normalizedValue, then value, and end in
 * Set, which also serves the limit setters. Set stores the number, calls ShowValue and only then
 * raises onValueChanged, so listeners read the new value. OnPointerDown has to come before OnDrag,
 * since it leaves the pressOffset that the drag subtracts.
 */
using System.Numerics;

namespace Bistro.Engine.Gui;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by pressing or dragging along
/// it. The <see cref="fillRect"/> stretches from the start to the value and the <see cref="handleRect"/>
/// sits at the value, both by their anchors inside their parents. Pressing the handle keeps the
/// offset from its centre, so it does not jump.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    float stored;
    Vector2 pressOffset;

    public RectTransform? fillRect { get; set { field = value; ShowValue(); } }
    public RectTransform? handleRect { get; set { field = value; ShowValue(); } }
    public Direction direction { get; set { field = value; ShowValue(); } }
    /// <summary>
    /// A new limit clamps the stored value again at once, which can itself notify: raising the
    /// minimum from 0 to 0.5 moves a stored 0 to 0.5.
    /// </summary>
    public float minValue { get; set { field = value; Set(stored, notify: true); } }
    public float maxValue { get; set { field = value; Set(stored, notify: true); } } = 1;
    public bool wholeNumbers { get; set { field = value; Set(stored, notify: true); } }
    public UIEvent<float> onValueChanged { get; } = new();

    public float value
    {
        get => stored;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction from the minimum (0) to the maximum (1).</summary>
    public float normalizedValue
    {
        get => maxValue == minValue ? 0 : (stored - minValue) / (maxValue - minValue);
        set => this.value = float.Lerp(minValue, maxValue, Math.Clamp(value, 0f, 1f));
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    int axis => direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;
    bool reversed => direction is Direction.RightToLeft or Direction.TopToBottom;

    void Set(float input, bool notify)
    {
        // Ordering the limits allows a minValue above maxValue, where Math.Clamp would throw; the
        // fraction then runs from the larger number to the smaller.
        float low = MathF.Min(minValue, maxValue), high = MathF.Max(minValue, maxValue);
        float next = Math.Clamp(input, low, high);
        if (wholeNumbers) next = MathF.Round(next);
        // An unchanged value is still shown again, because a moved limit changes its fraction: 5
        // is half of 0 to 10 but a quarter of 0 to 20.
        if (next == stored) { ShowValue(); return; }
        stored = next;
        ShowValue();
        if (notify) onValueChanged.Invoke(stored);
    }

    void ShowValue()
    {
        int i = axis;
        float n = Math.Clamp(normalizedValue, 0f, 1f);
        if (fillRect != null)
        {
            Vector2 min = fillRect.anchorMin, max = fillRect.anchorMax;
            // At a fraction of 0.25 the fill spans anchors 0 to 0.25, or 0.75 to 1 when reversed;
            // the other axis keeps its anchors.
            min[i] = reversed ? 1 - n : 0;
            max[i] = reversed ? 1 : n;
            fillRect.SetAnchors(min, max);
        }
        if (handleRect != null)
        {
            Vector2 min = handleRect.anchorMin, max = handleRect.anchorMax;
            min[i] = max[i] = reversed ? 1 - n : n;
            handleRect.SetAnchors(min, max);
        }
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        // Cleared so that the grab offset of an earlier press does not shift this one.
        pressOffset = Vector2.Zero;
        if (handleRect != null && RectTransformUtility.RectangleContainsScreenPoint(handleRect, eventData.position))
            pressOffset = RectTransformUtility.ScreenPointToLocalPoint(handleRect, eventData.position) - handleRect.rect.center;
        else FollowPointer(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) FollowPointer(eventData.position);
    }

    void FollowPointer(Vector2 screen)
    {
        var track = handleRect?.parent as RectTransform ?? fillRect?.parent as RectTransform ?? rectTransform;
        var local = RectTransformUtility.ScreenPointToLocalPoint(track, screen) - pressOffset;
        var area = track.rect;
        int i = axis;
        if (area.size[i] <= 0) return;
        // On a track that starts at -100 and is 200 long, a local 50 gives 150 / 200 = 0.75, or
        // 0.25 when reversed.
        float n = Math.Clamp((local[i] - area.position[i]) / area.size[i], 0f, 1f);
        normalizedValue = reversed ? 1 - n : n;
    }
}
