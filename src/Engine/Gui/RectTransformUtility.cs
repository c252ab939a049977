using System.Numerics;
using Bistro.Engine.Core;

namespace Bistro.Engine.Gui;

/// <summary>Screen points against UI rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>A screen point (pixels, origin bottom-left) in the local coordinates of <paramref name="rect"/>.</summary>
    public static Vector2 ScreenPointToLocalPoint(RectTransform rect, Vector2 screen)
    {
        if (!Matrix3x2.Invert(UIMatrix.World(rect), out var toLocal)) return new Vector2(float.NaN);
        return Vector2.Transform(screen, toLocal);
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screen) =>
        rect.rect.Contains(ScreenPointToLocalPoint(rect, screen));

    /// <summary>The screen rectangle that holds <paramref name="rect"/>.</summary>
    public static Rect ScreenBounds(RectTransform rect) => UIMatrix.Bounds(rect.rect, UIMatrix.World(rect));
}
