using System.Numerics;

namespace Bistro.Engine.Rendering;

/// <summary>An axis-aligned box in raster pixels (origin top-left, y down) from <see cref="min"/> to <see cref="max"/>.</summary>
public readonly record struct PixelBounds(Vector2 min, Vector2 max)
{
    /// <summary>The whole plane, for shapes without an edge on some side.</summary>
    public static readonly PixelBounds Everything = new(new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));

    public static PixelBounds Around(Vector2 centre, Vector2 halfSize) => new(centre - halfSize, centre + halfSize);

    public static PixelBounds Of(IEnumerable<Vector2> points)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new PixelBounds(min, max);
    }

    public bool isEmpty => !(max.X > min.X && max.Y > min.Y);

    public PixelBounds Grow(float by) => new(min - new Vector2(by), max + new Vector2(by));
    public PixelBounds Offset(Vector2 by) => new(min + by, max + by);
    public PixelBounds Union(PixelBounds other) => new(Vector2.Min(min, other.min), Vector2.Max(max, other.max));
    public PixelBounds Intersect(PixelBounds other) => new(Vector2.Max(min, other.min), Vector2.Min(max, other.max));

    /// <summary>The bounds of this box after <paramref name="transform"/>; the whole plane stays the whole plane.</summary>
    public PixelBounds Transform(Matrix3x2 transform)
    {
        if (float.IsInfinity(min.X) || float.IsInfinity(min.Y) || float.IsInfinity(max.X) || float.IsInfinity(max.Y)) return Everything;
        return Of([
            Vector2.Transform(min, transform), Vector2.Transform(max, transform),
            Vector2.Transform(new Vector2(min.X, max.Y), transform), Vector2.Transform(new Vector2(max.X, min.Y), transform),
        ]);
    }
}
