using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.Engine.Presentation;

/// <summary>
/// A part of a skeleton in its rest pose: an object under its <see cref="parent"/> part (or the
/// skeleton's object), drawn with its sprite when it has one, <see cref="sortingOffset"/> above the skeleton's order.
/// </summary>
public sealed record SkeletonPart(string name, Sprite? sprite)
{
    public string? parent { get; init; }
    public Vector3 localPosition { get; init; }
    public Vector3 localScale { get; init; } = Vector3.One;
    /// <summary>Degrees about the view axis.</summary>
    public float rotation { get; init; }
    public int sortingOffset { get; init; }
    public Color color { get; init; } = Color.white;
}
