using System.Numerics;
using Bistro.Engine.Core;

namespace Bistro.Engine.Rendering;

/// <summary>
/// Fits the logical screen into a window of another size, keeping its aspect: the picture is
/// scaled and centred, with bars on two sides. Window coordinates have their origin top-left, y down.
/// </summary>
public readonly record struct Letterbox(float scale, float offsetX, float offsetY, int logicalWidth, int logicalHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int logicalWidth, int logicalHeight)
    {
        float scale = MathF.Min(windowWidth / (float)logicalWidth, windowHeight / (float)logicalHeight);
        if (scale <= 0 || float.IsNaN(scale)) scale = 1;
        return new Letterbox(scale,
            (windowWidth - logicalWidth * scale) / 2, (windowHeight - logicalHeight * scale) / 2,
            logicalWidth, logicalHeight);
    }

    /// <summary>Where the picture lies in the window (top-left origin).</summary>
    public Rect Destination => new(offsetX, offsetY, logicalWidth * scale, logicalHeight * scale);

    /// <summary>A window point (top-left origin, y down) as a logical screen point (bottom-left origin, y up).</summary>
    public Vector2 ToLogical(Vector2 window)
    {
        float x = (window.X - offsetX) / scale;
        float yDown = (window.Y - offsetY) / scale;
        return new Vector2(x, logicalHeight - yDown);
    }
}
