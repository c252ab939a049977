using Bistro.Engine.Core;
using Bistro.Engine.Services;

namespace Bistro.Engine.Gui;

/// <summary>
/// Lays out marked UI subtrees before they are drawn or hit: sizes are gathered bottom up and set top
/// down, widths before heights, so wrapped text knows its width when its height is asked.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Rounds of rebuilding in one update; a layout that keeps changing itself stops there.</summary>
    const int MaxRounds = 8;

    static HashSet<RectTransform> pending => pendingSlot.Value;
    static readonly ContextLocal<HashSet<RectTransform>> pendingSlot = new(() => new());

    /// <summary>Marks the layout that <paramref name="rect"/> belongs to for the next update.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        var root = rect;
        for (var p = root.parent as RectTransform; p != null && HasLayoutGroup(p); p = p.parent as RectTransform) root = p;
        if (HasController(root)) pending.Add(root);
    }

    /// <summary>Lays out the subtree at <paramref name="root"/> now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        Calculate(root, horizontal: true);
        Control(root, horizontal: true);
        Calculate(root, horizontal: false);
        Control(root, horizontal: false);
    }

    /// <summary>Lays out every marked subtree, outer ones first; layouts marked meanwhile are done in further rounds.</summary>
    internal static void RebuildPending()
    {
        for (int round = 0; round < MaxRounds && pending.Count > 0; round++)
        {
            var batch = pending.OrderBy(Depth).ToArray();
            pending.Clear();
            foreach (var root in batch)
                if (root.gameObject.activeInHierarchy) ForceRebuildLayoutImmediate(root);
        }
        pending.Clear();
    }

    static int Depth(RectTransform rect)
    {
        int depth = 0;
        for (var t = rect.parent; t != null; t = t.parent) depth++;
        return depth;
    }

    /// <summary>Gathers the layout sizes bottom up: the children of layout groups before their parents.</summary>
    static void Calculate(RectTransform rect, bool horizontal)
    {
        if (HasLayoutGroup(rect))
        {
            var children = rect.Children;
            for (int i = 0; i < children.Count; i++)
                if (children[i] is RectTransform r && r.gameObject.activeSelf) Calculate(r, horizontal);
        }
        var components = rect.gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].enabled) continue;
            try
            {
                if (horizontal) element.CalculateLayoutInputHorizontal();
                else element.CalculateLayoutInputVertical();
            }
            catch (Exception e) { Log.Exception(e, $"{components[i].GetType().Name} layout on '{rect.name}'"); }
        }
    }

    /// <summary>Sets the rectangles top down: an object's own size first, then its children's, then theirs.</summary>
    static void Control(RectTransform rect, bool horizontal)
    {
        if (!HasController(rect)) return;
        var components = rect.gameObject.Components;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not ILayoutController controller || !components[i].enabled) continue;
                if (controller is ILayoutSelfController != (pass == 0)) continue;
                try
                {
                    if (horizontal) controller.SetLayoutHorizontal();
                    else controller.SetLayoutVertical();
                }
                catch (Exception e) { Log.Exception(e, $"{components[i].GetType().Name} layout on '{rect.name}'"); }
            }
        }
        var children = rect.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform r && r.gameObject.activeSelf) Control(r, horizontal);
    }

    static bool HasLayoutGroup(RectTransform rect)
    {
        var components = rect.gameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is LayoutGroup { enabled: true }) return true;
        return false;
    }

    static bool HasController(RectTransform rect)
    {
        var components = rect.gameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ILayoutController && components[i].enabled) return true;
        return false;
    }
}
