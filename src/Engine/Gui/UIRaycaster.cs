using System.Numerics;
using Bistro.Engine.Core;

namespace Bistro.Engine.Gui;

/// <summary>
/// Finds the topmost raycast target under a screen point: canvases from the highest sorting order
/// down, and within one the hierarchy from the last drawn back (later siblings and children first).
/// Masks stop hits outside their rectangle; a canvas group that does not block raycasts lets them through.
/// </summary>
internal static class UIRaycaster
{
    public static GameObject? Raycast(Vector2 screen)
    {
        var canvases = Canvas.SortedCanvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.isActiveAndEnabled || !canvas.receivesPointerEvents || !BlocksFromAbove(canvas.transform.parent)) continue;
            var hit = HitNode(canvas.transform, UIMatrix.World(canvas.transform.parent), screen, isRoot: true);
            if (hit != null) return hit;
        }
        return null;
    }

    static GameObject? HitNode(Transform node, in Matrix3x2 parentToScreen, Vector2 screen, bool isRoot)
    {
        var go = node.gameObject;
        if (!go.activeSelf) return null;
        bool clips = false;
        foreach (var c in go.Components)
        {
            switch (c)
            {
                case Canvas { enabled: true, overrideSorting: true } when !isRoot: return null;
                case CanvasGroup { enabled: true, blocksRaycasts: false }: return null;
                case Mask { enabled: true } or RectMask2D { enabled: true }: clips = true; break;
            }
        }
        var toScreen = UIMatrix.Local(node) * parentToScreen;
        bool inside = false;
        if (node is RectTransform rt && Matrix3x2.Invert(toScreen, out var toLocal))
            inside = rt.rect.Contains(Vector2.Transform(screen, toLocal));
        if (clips && !inside) return null;
        var children = node.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitNode(children[i], toScreen, screen, false);
            if (hit != null) return hit;
        }
        return inside && HasRaycastTarget(go) ? go : null;
    }

    static bool HasRaycastTarget(GameObject go)
    {
        foreach (var c in go.Components)
            if (c is Graphic { enabled: true, raycastTarget: true }) return true;
        return false;
    }

    /// <summary>False when a canvas group above a nested canvas lets raycasts through.</summary>
    static bool BlocksFromAbove(Transform? start)
    {
        for (var t = start; t != null; t = t.parent)
            foreach (var c in t.gameObject.Components)
                if (c is CanvasGroup { enabled: true, blocksRaycasts: false }) return false;
        return true;
    }
}
