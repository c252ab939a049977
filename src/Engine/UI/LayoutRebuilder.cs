namespace Bistro.Engine;

/// <summary>
/// Lays out marked UI subtrees before they are drawn or hit: sizes are gathered bottom up and set top
/// down, widths before heights, so wrapped text knows its width when its height is asked.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Rounds of rebuilding in one update; a layout that keeps changing itself stops there.</summary>
    const int MaxRounds = 8;

    static readonly HashSet<RectTransform> pending = new();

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
        Calculate(root, static e => e.CalculateLayoutInputHorizontal());
        Control(root, static c => c.SetLayoutHorizontal());
        Calculate(root, static e => e.CalculateLayoutInputVertical());
        Control(root, static c => c.SetLayoutVertical());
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

    static void Calculate(RectTransform rect, Action<ILayoutElement> calculate)
    {
        if (HasLayoutGroup(rect))
            foreach (var child in rect.Children)
                if (child is RectTransform r && child.gameObject.activeSelf) Calculate(r, calculate);
        foreach (var c in rect.gameObject.Components)
            if (c is ILayoutElement element && c.isActiveAndEnabled) Safe(c, () => calculate(element));
    }

    static void Control(RectTransform rect, Action<ILayoutController> control)
    {
        if (!HasController(rect)) return;
        var components = rect.gameObject.Components.ToArray();
        foreach (var c in components)
            if (c is ILayoutSelfController self && c.isActiveAndEnabled) Safe(c, () => control(self));
        foreach (var c in components)
            if (c is ILayoutController controller and not ILayoutSelfController && c.isActiveAndEnabled) Safe(c, () => control(controller));
        foreach (var child in rect.Children.ToArray())
            if (child is RectTransform r && child.gameObject.activeSelf) Control(r, control);
    }

    static bool HasLayoutGroup(RectTransform rect)
    {
        foreach (var c in rect.gameObject.Components)
            if (c is LayoutGroup && c.isActiveAndEnabled) return true;
        return false;
    }

    static bool HasController(RectTransform rect)
    {
        foreach (var c in rect.gameObject.Components)
            if (c is ILayoutController && c.isActiveAndEnabled) return true;
        return false;
    }

    static void Safe(Component c, Action action)
    {
        try { action(); }
        catch (Exception e) { Log.Exception(e, $"{c.GetType().Name} layout on '{c.name}'"); }
    }
}
