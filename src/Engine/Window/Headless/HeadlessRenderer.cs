/*
 * Turns each drawing call into a DrawCommand appended to one list, so a caller can check what a
 * frame drew without any pixels. A frame runs from BeginFrame, which empties the list, to
 * EndFrame, which only counts it, so the commands stay readable until the next BeginFrame. Clips
 * and render targets must be opened and closed in pairs, and closing one that is not open throws.
 * While a target is open, the reported size is that of the innermost one.
 */
using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.Engine.Window;

/// <summary>
/// Draws nothing and records every call of the current frame. Text measures with fixed metrics:
/// each character is <see cref="CharacterWidth"/> times the size wide.
/// </summary>
public sealed class HeadlessRenderer : IRenderer
{
    public const float CharacterWidth = 0.5f;

    /// <summary>
    /// Commands exposes this very list, so a caller that wants to keep a frame must copy it before
    /// the next BeginFrame.
    /// </summary>
    readonly List<DrawCommand> commands = new();
    /// <summary>
    /// Pushed, popped and cleared together, so both hold the same number of entries and either
    /// count tells how many targets are open.
    /// </summary>
    readonly Stack<int> targetHeights = new(), targetWidths = new();
    readonly int screenWidth, screenHeight;
    int clipDepth;

    public HeadlessRenderer(int width, int height)
    {
        screenWidth = width;
        screenHeight = height;
    }

    /// <summary>The calls since the current frame began.</summary>
    public IReadOnlyList<DrawCommand> Commands => commands;
    public int FramesDrawn { get; private set; }

    /// <summary>
    /// With a 540 by 960 screen and a 256 by 128 target open, this gives 256, and 540 again once
    /// the target is ended.
    /// </summary>
    public int width => targetWidths.Count > 0 ? targetWidths.Peek() : screenWidth;
    public int height => targetHeights.Count > 0 ? targetHeights.Peek() : screenHeight;

    /// <summary>
    /// Also drops clips and targets that a frame cut short left open, so the next one starts
    /// balanced and at screen size.
    /// </summary>
    public void BeginFrame()
    {
        commands.Clear();
        targetWidths.Clear();
        targetHeights.Clear();
        clipDepth = 0;
    }

    public void EndFrame() => FramesDrawn++;

    public void Clear(Color color) => commands.Add(new DrawCommand(DrawKind.Clear) { Color = color });

    public void DrawTexture(Texture? texture, Rect source, Matrix3x2 transform, Color tint) =>
        commands.Add(new DrawCommand(DrawKind.Texture) { Texture = texture, Source = source, Transform = transform, Color = tint });

    /// <summary>
    /// The points are copied because a span cannot be kept in the list; the texels are not
    /// recorded.
    /// </summary>
    public void DrawTriangleFan(Texture? texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> texels, Color tint) =>
        commands.Add(new DrawCommand(DrawKind.TriangleFan) { Texture = texture, Points = points.ToArray(), Color = tint });

    public void DrawRectangle(Rect rect, Color color, float cornerRadius = 0) =>
        commands.Add(new DrawCommand(DrawKind.Rectangle) { Rect = rect, Color = color, Size = cornerRadius });

    public void DrawRectangleOutline(Rect rect, float thickness, Color color) =>
        commands.Add(new DrawCommand(DrawKind.RectangleOutline) { Rect = rect, Color = color, Size = thickness });

    public void DrawCircle(Vector2 center, float radius, Color color) =>
        commands.Add(new DrawCommand(DrawKind.Circle) { From = center, Size = radius, Color = color });

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        commands.Add(new DrawCommand(DrawKind.Line) { From = from, To = to, Size = thickness, Color = color });

    public void DrawText(Font font, string text, float size, Color color, Matrix3x2 transform) =>
        commands.Add(new DrawCommand(DrawKind.Text) { Font = font, Text = text, Size = size, Color = color, Transform = transform });

    public Vector2 MeasureText(Font font, string text, float size)
    {
        var lines = TextLayout.Lines(text);
        // The longest line sets the width: 4 characters at size 20 give 4 * 20 * 0.5 = 40. Max
        // throws on an empty array, so Lines has to return at least one line even for empty text.
        int longest = lines.Max(l => l.Length);
        return new Vector2(longest * size * CharacterWidth, TextLayout.BlockHeight(lines.Length, size));
    }

    public void PushClip(Rect rect)
    {
        clipDepth++;
        commands.Add(new DrawCommand(DrawKind.PushClip) { Rect = rect });
    }

    public void PopClip()
    {
        // Thrown before the count or the list changes, so a failed pop leaves no trace in the
        // record.
        if (clipDepth == 0) throw new InvalidOperationException("PopClip without PushClip.");
        clipDepth--;
        commands.Add(new DrawCommand(DrawKind.PopClip));
    }

    public void BeginRenderTarget(RenderTarget target)
    {
        targetWidths.Push(target.width);
        targetHeights.Push(target.height);
        commands.Add(new DrawCommand(DrawKind.BeginTarget) { Target = target });
    }

    public void EndRenderTarget()
    {
        if (targetHeights.Count == 0) throw new InvalidOperationException("EndRenderTarget without BeginRenderTarget.");
        targetWidths.Pop();
        targetHeights.Pop();
        commands.Add(new DrawCommand(DrawKind.EndTarget));
    }
}
