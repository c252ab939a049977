using System.Numerics;
using Bistro.Engine.Core;

namespace Bistro.Engine.Rendering;

public static class RendererExtensions
{
    /// <summary>Draws unrotated text whose block has its top-left corner at <paramref name="topLeft"/>.</summary>
    public static void DrawText(this IRenderer renderer, Font font, string text, Vector2 topLeft, float size, Color color) =>
        renderer.DrawText(font, text, size, color, Matrix3x2.CreateTranslation(topLeft));

    /// <summary>Draws a whole texture stretched over <paramref name="rect"/>.</summary>
    public static void DrawTexture(this IRenderer renderer, Texture texture, Rect rect, Color tint) =>
        renderer.DrawTexture(texture, new Rect(0, 0, texture.width, texture.height), QuadTransform(rect), tint);

    /// <summary>The transform that maps the unit square onto <paramref name="rect"/>.</summary>
    public static Matrix3x2 QuadTransform(Rect rect) =>
        new(rect.width, 0, 0, rect.height, rect.x, rect.y);
}
