using System.Numerics;
using Bistro.Engine.Core;

namespace Bistro.Engine.Rendering;

/// <summary>
/// Draws into the current target. Coordinates are target pixels with the origin at the lower-left
/// corner, y up, like screen coordinates.
/// </summary>
public interface IRenderer
{
    /// <summary>Size in pixels of the current target (the screen, or the render target being drawn).</summary>
    int width { get; }
    int height { get; }

    void BeginFrame();
    void EndFrame();
    void Clear(Color color);

    /// <summary>
    /// Draws <paramref name="source"/> (texture pixels from its lower-left corner) as the unit square
    /// (0,0)-(1,1) mapped by <paramref name="transform"/>; (0,0) is the source's lower-left corner.
    /// A null texture fills the quad with the tint.
    /// </summary>
    void DrawTexture(Texture? texture, Rect source, Matrix3x2 transform, Color tint);

    /// <summary>
    /// Draws triangles that fan out from <paramref name="points"/>[0] (target pixels), textured by
    /// <paramref name="texels"/> (texture pixels from its lower-left corner, one per point). A null
    /// texture fills them with the tint.
    /// </summary>
    void DrawTriangleFan(Texture? texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> texels, Color tint);

    void DrawRectangle(Rect rect, Color color, float cornerRadius = 0);
    void DrawRectangleOutline(Rect rect, float thickness, Color color);
    void DrawCircle(Vector2 center, float radius, Color color);
    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>
    /// Draws text at <paramref name="size"/> pixels per line. In the text's own space the block's
    /// top-left corner is the origin and lines run downwards; <paramref name="transform"/> maps it to the target.
    /// </summary>
    void DrawText(Font font, string text, float size, Color color, Matrix3x2 transform);

    /// <summary>Width of the widest line and height of all lines, in pixels at <paramref name="size"/>.</summary>
    Vector2 MeasureText(Font font, string text, float size);

    /// <summary>Limits drawing to <paramref name="rect"/> (within any enclosing clip) until the matching <see cref="PopClip"/>.</summary>
    void PushClip(Rect rect);
    void PopClip();

    /// <summary>Sends drawing to <paramref name="target"/> until the matching <see cref="EndRenderTarget"/>.</summary>
    void BeginRenderTarget(RenderTarget target);
    void EndRenderTarget();
}
