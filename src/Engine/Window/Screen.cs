namespace Bistro.Engine;

/// <summary>The size of the drawing surface in pixels, as the back end reports it.</summary>
public static class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public static int width { get; internal set; } = DefaultWidth;
    public static int height { get; internal set; } = DefaultHeight;
    public static float dpi { get; internal set; } = 96f;

    public static void SetSize(int w, int h) { width = Math.Max(1, w); height = Math.Max(1, h); }
}
