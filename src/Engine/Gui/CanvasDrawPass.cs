/*
 * Turns one canvas's object tree into renderer calls by recursion from Draw through DrawNode. Each
 * node first reads its components to settle alpha, clipping and whether its own graphics show,
 * then draws, then passes matrix, alpha and clip down by value, so siblings do not affect one
 * another. The renderer's clip stack is the shared state, pushed before the children and popped
 * after them.
 */
using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Services;

namespace Bistro.Engine.Gui;

/// <summary>
/// Draws a canvas's hierarchy depth first: each object's graphics, then its children, later siblings
/// on top. Canvas groups multiply alpha; masks clip their children to their rectangle; graphics
/// wholly outside the clip are skipped.
/// </summary>
internal static class CanvasDrawPass
{
    public static void Draw(Canvas canvas, IRenderer renderer)
    {
        var root = canvas.transform;
        // Starts above the canvas, because DrawNode applies a group on the canvas object itself.
        float alpha = CanvasGroup.InheritedAlpha(root.parent);
        DrawNode(renderer, root, UIMatrix.World(root.parent), alpha, null, isRoot: true);
    }

    static void DrawNode(IRenderer renderer, Transform node, in Matrix3x2 parentToScreen, float alpha, Rect? clip, bool isRoot)
    {
        var go = node.gameObject;
        if (!go.activeSelf) return;
        var components = go.Components;
        bool clips = false, hideGraphics = false;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // Such a canvas is drawn in its own pass, so its whole subtree is left out; the
                // root is exempt or it would skip itself.
                case Canvas { enabled: true, overrideSorting: true } when !isRoot: return;
                // Under an alpha of 0.5, a group of 0.4 gives 0.2, or 0.4 if it ignores its
                // parents.
                case CanvasGroup { enabled: true } group: alpha = group.ignoreParentGroups ? group.alpha : alpha * group.alpha; break;
                case Mask { enabled: true } mask: clips = true; hideGraphics |= !mask.showMaskGraphic; break;
                case RectMask2D { enabled: true }: clips = true; break;
            }
        }
        // A faded-out subtree is still walked when a group below it ignores its parents.
        if (alpha <= 0 && !HasGroupIgnoringParents(node)) return;
        var toScreen = UIMatrix.Local(node) * parentToScreen;
        if (node is RectTransform rt)
        {
            var bounds = UIMatrix.Bounds(rt.rect, toScreen);
            // The clip tested is still the inherited one, so a mask's own graphic is not cut by
            // that mask.
            if (alpha > 0 && !hideGraphics && (clip is not Rect c || c.Overlaps(bounds))) DrawGraphics(renderer, components, toScreen, alpha);
            if (clips)
            {
                var region = clip is Rect outer ? outer.Intersect(bounds) : bounds;
                // Leaves before PushClip, so nothing needs popping.
                if (region.width <= 0 || region.height <= 0) return;
                renderer.PushClip(region);
                clip = region;
            }
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) DrawNode(renderer, children[i], toScreen, alpha, clip, false);
        if (clips) renderer.PopClip();
    }

    static bool HasGroupIgnoringParents(Transform node)
    {
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.gameObject.activeSelf) continue;
            if (child.gameObject.GetComponent<CanvasGroup>() is { enabled: true, ignoreParentGroups: true } || HasGroupIgnoringParents(child)) return true;
        }
        return false;
    }

    static void DrawGraphics(IRenderer renderer, IReadOnlyList<Component> components, in Matrix3x2 toScreen, float alpha)
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { enabled: true } graphic) continue;
            // Catching here lets the remaining graphics draw and the recursion reach its PopClip.
            try { graphic.Draw(new UIDrawContext(renderer, toScreen, alpha)); }
            catch (Exception e) { Log.Exception(e, $"{graphic.GetType().Name}.Draw on '{graphic.name}'"); }
        }
    }
}
