/*
 * Keeps width, height and dpi in context-local slots, so engines running in different contexts
 * each see their own size; until set, it is 540 by 960.
 */
using Bistro.Engine.Core;

namespace Bistro.Engine.Window;

/// <summary>The size of the drawing surface in pixels, as the back end reports it.</summary>
public static class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public static int width { get => widthSlot.Value; internal set => widthSlot.Value = value; }
    static readonly ContextLocal<int> widthSlot = new(() => DefaultWidth);
    public static int height { get => heightSlot.Value; internal set => heightSlot.Value = value; }
    static readonly ContextLocal<int> heightSlot = new(() => DefaultHeight);
    public static float dpi { get => dpiSlot.Value; internal set => dpiSlot.Value = value; }
    static readonly ContextLocal<float> dpiSlot = new(96f);

    /// <summary>
    /// Raises each side to at least 1, so SetSize(0, 600) stores 1 by 600; the internal setters
    /// store what they are given.
    /// </summary>
    public static void SetSize(int w, int h) { width = Math.Max(1, w); height = Math.Max(1, h); }
}
