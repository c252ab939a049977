using Bistro.Engine.Core;

namespace Bistro.Engine.Gui;

/// <summary>Fades, disables or lets pointer events through a whole subtree of UI objects.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    /// <summary>False makes every selectable below it non-interactable.</summary>
    public bool interactable { get; set; } = true;
    /// <summary>False lets pointer events pass through the graphics below it.</summary>
    public bool blocksRaycasts { get; set; } = true;
    /// <summary>True stops groups above this one from affecting it.</summary>
    public bool ignoreParentGroups { get; set; }

    /// <summary>Whether the groups from <paramref name="start"/> up allow interaction.</summary>
    internal static bool AllowInteraction(Transform start)
    {
        for (var t = start; t != null; t = t.parent)
        {
            foreach (var c in t.gameObject.Components)
            {
                if (c is not CanvasGroup { enabled: true } group) continue;
                if (!group.interactable) return false;
                if (group.ignoreParentGroups) return true;
            }
        }
        return true;
    }

    /// <summary>The alpha the groups above <paramref name="start"/> (inclusive) give.</summary>
    internal static float InheritedAlpha(Transform? start)
    {
        float result = 1f;
        for (var t = start; t != null; t = t.parent)
        {
            foreach (var c in t.gameObject.Components)
            {
                if (c is not CanvasGroup { enabled: true } group) continue;
                result *= group.alpha;
                if (group.ignoreParentGroups) return result;
            }
        }
        return result;
    }
}
