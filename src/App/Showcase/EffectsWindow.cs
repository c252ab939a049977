using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;

namespace Bistro.App;

/// <summary>
/// Shows the world-space effects demo behind a see-through UI area while its page of the pager is
/// the settled current page, and removes it when the pager moves on.
/// </summary>
public sealed class EffectsWindow : Component
{
    public ScrollSnap? pager;
    public int page;
    GameObject? demo;

    protected override void LateUpdate()
    {
        bool visible = pager != null && pager.currentPage == page && !pager.isSnapping && !pager.GetComponent<ScrollRect>()!.isDragging;
        if (visible && demo == null) demo = BuildDemo(WorldArea(), ScreenArea());
        else if (!visible && demo != null) { Destroy(demo); demo = null; }
    }

    protected override void OnDisable()
    {
        if (demo != null) Destroy(demo);
        demo = null;
    }

    /// <summary>The demo on a dark backdrop that fills the area, as in the demo scene.</summary>
    static GameObject BuildDemo(Rect area, Rect screen)
    {
        var root = new GameObject("Effects window");
        var backdrop = new GameObject("Backdrop", root.transform).AddComponent<SpriteRenderer>();
        int width = Math.Max(1, (int)screen.width), height = Math.Max(1, (int)screen.height);
        backdrop.sprite = Sprite.Create(DemoArt.Panel(width, height, 24, Backdrop, "effects backdrop"), width / area.width);
        backdrop.transform.localPosition = new Vector3(area.center, 0);
        backdrop.sortingLayerName = "Background";
        EffectsDemo.Build(root.transform, area);
        return root;
    }

    static readonly Color Backdrop = new(0.16f, 0.12f, 0.14f);

    /// <summary>The area's screen rectangle in world units of the main camera.</summary>
    Rect ScreenArea() => RectTransformUtility.ScreenBounds((RectTransform)transform);

    Rect WorldArea()
    {
        var screen = ScreenArea();
        var camera = Camera.main!;
        var min = camera.ScreenToWorldPoint(new Vector3(screen.xMin, screen.yMin, 0));
        var max = camera.ScreenToWorldPoint(new Vector3(screen.xMax, screen.yMax, 0));
        return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
    }
}
