using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.Engine.Window;

public enum DrawKind { Clear, Texture, TriangleFan, Rectangle, RectangleOutline, Circle, Line, Text, PushClip, PopClip, BeginTarget, EndTarget }

/// <summary>One call the headless renderer received; only the fields of its kind are set.</summary>
public readonly record struct DrawCommand(DrawKind Kind)
{
    public Color Color { get; init; }
    public Texture? Texture { get; init; }
    public Rect Source { get; init; }
    public Matrix3x2 Transform { get; init; }
    /// <summary>The rectangle of a rectangle or clip; a circle's centre and a line's start are in <see cref="From"/>.</summary>
    public Rect Rect { get; init; }
    public Vector2 From { get; init; }
    public Vector2 To { get; init; }
    /// <summary>A triangle fan's points.</summary>
    public Vector2[]? Points { get; init; }
    /// <summary>Corner radius, outline or line thickness, circle radius, or font size.</summary>
    public float Size { get; init; }
    public string? Text { get; init; }
    public Font? Font { get; init; }
    public RenderTarget? Target { get; init; }
}
