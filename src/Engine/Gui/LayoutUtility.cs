/*
 * Settles one size per axis (0 is width, anything else height) when several enabled layout
 * elements share an object. It only reads what they report, so a LayoutGroup's totals must have
 * been calculated for that axis first.
 */
namespace Bistro.Engine.Gui;

/// <summary>The minimum, preferred and flexible sizes of an object, from the layout elements on it.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) =>
        axis == 0 ? Property(rect, static e => e.minWidth, 0) : Property(rect, static e => e.minHeight, 0);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) =>
        MathF.Max(GetMinSize(rect, axis),
            axis == 0 ? Property(rect, static e => e.preferredWidth, 0) : Property(rect, static e => e.preferredHeight, 0));

    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        axis == 0 ? Property(rect, static e => e.flexibleWidth, 0) : Property(rect, static e => e.flexibleHeight, 0);

    public static float GetPreferredWidth(RectTransform rect) => GetPreferredSize(rect, 0);
    public static float GetPreferredHeight(RectTransform rect) => GetPreferredSize(rect, 1);

    /// <summary>
    /// The highest priority with a non-negative value wins, and equal priorities take the larger
    /// value. With 50 at priority 1 and 200 at priority 0 the result is 50; if the first is -1, it
    /// is 200.
    /// </summary>
    static float Property(RectTransform rect, Func<ILayoutElement, float> read, float fallback)
    {
        float best = fallback;
        int bestPriority = int.MinValue;
        var components = rect.gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // Layout only asks about active objects.
            if (components[i] is not ILayoutElement element || !components[i].enabled) continue;
            float value = read(element);
            // Must come before the priority check, or an unset size would block lower priorities.
            if (value < 0) continue;
            int priority = element.layoutPriority;
            if (priority > bestPriority) { best = value; bestPriority = priority; }
            else if (priority == bestPriority && value > best) best = value;
        }
        return best;
    }
}
