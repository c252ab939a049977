using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Window;

namespace Bistro.Engine.Gui;

/// <summary>
/// A screen-space overlay: the root of a UI hierarchy, drawn after the world through the render
/// pipeline in <see cref="sortingOrder"/> (higher on top; equal orders in the order they were
/// enabled). A root canvas covers the screen, scaled by its <see cref="CanvasScaler"/>. A canvas
/// inside another draws with it, unless it overrides the sorting and draws as a canvas of its own.
/// </summary>
public sealed class Canvas : UIBehaviour
{
    static List<Canvas> sorted => sortedSlot.Value;
    static readonly ContextLocal<List<Canvas>> sortedSlot = new(() => new());

    readonly Action<IRenderer> draw;
    bool registered;

    public Canvas() => draw = Draw;

    public int sortingOrder
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Reregister();
        }
    }

    /// <summary>For a canvas inside another: draw and take pointer events by its own sorting order.</summary>
    public bool overrideSorting
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Reregister();
        }
    }

    /// <summary>Screen pixels per canvas unit, from the canvas scaler (1 without one).</summary>
    public float scaleFactor { get; private set; } = 1f;

    public bool isRootCanvas => transform.parent?.gameObject.GetComponentInParent<Canvas>() == null;
    public Canvas rootCanvas => isRootCanvas ? this : transform.parent!.gameObject.GetComponentInParent<Canvas>()!.rootCanvas;

    /// <summary>The canvases that draw on their own, bottom first.</summary>
    internal static IReadOnlyList<Canvas> SortedCanvases => sorted;

    bool sortsOnItsOwn => overrideSorting || isRootCanvas;

    /// <summary>Takes pointer events unless a graphic raycaster on it is switched off.</summary>
    internal bool receivesPointerEvents => GetComponent<GraphicRaycaster>() is not { enabled: false };

    /// <summary>Fits every root canvas to the screen and brings pending layouts up to date.</summary>
    public static void ForceUpdateCanvases()
    {
        foreach (var canvas in sorted)
            if (canvas.isRootCanvas) canvas.FitToScreen();
        LayoutRebuilder.RebuildPending();
    }

    protected internal override void OnEnable()
    {
        EventSystem.EnsureExists();
        Register();
        if (isRootCanvas) FitToScreen();
    }

    protected internal override void OnDisable() => Unregister();

    void Register()
    {
        if (!sortsOnItsOwn) return;
        sorted.Insert(sorted.FindLastIndex(c => c.sortingOrder <= sortingOrder) + 1, this);
        RenderPipeline.AddOverlay(draw, sortingOrder);
        registered = true;
    }

    void Unregister()
    {
        if (!registered) return;
        sorted.Remove(this);
        RenderPipeline.RemoveOverlay(draw);
        registered = false;
    }

    void Reregister()
    {
        if (!isActiveAndEnabled) return;
        Unregister();
        Register();
    }

    void Draw(IRenderer renderer)
    {
        ForceUpdateCanvases();
        CanvasDrawPass.Draw(this, renderer);
    }

    /// <summary>Covers the screen: the canvas rectangle is the screen divided by the scale factor.</summary>
    void FitToScreen()
    {
        var screen = new Vector2(Screen.width, Screen.height);
        scaleFactor = GetComponent<CanvasScaler>()?.ScaleFactorFor(screen.X, screen.Y) ?? 1f;
        var rt = rectTransform;
        var scale = new Vector3(scaleFactor, scaleFactor, 1);
        if (rt.localScale != scale) rt.localScale = scale;
        rt.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), screen / scaleFactor, screen / 2);
    }
}
