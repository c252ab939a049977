using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.Engine.Gui;

/// <summary>What a graphic needs to draw itself: the renderer, its local-to-screen matrix and the alpha of its groups.</summary>
public readonly struct UIDrawContext
{
    public UIDrawContext(IRenderer renderer, Matrix3x2 localToScreen, float alpha)
    {
        this.renderer = renderer;
        this.localToScreen = localToScreen;
        this.alpha = alpha;
    }

    public IRenderer renderer { get; }
    /// <summary>Maps the graphic's local coordinates (its rectangle) to screen pixels.</summary>
    public Matrix3x2 localToScreen { get; }
    /// <summary>The product of the canvas groups' alphas above the graphic.</summary>
    public float alpha { get; }

    /// <summary>Screen pixels per local unit of height.</summary>
    public float scale => UIMatrix.VerticalScale(localToScreen);

    public Rect ScreenBounds(Rect local) => UIMatrix.Bounds(local, localToScreen);
}
