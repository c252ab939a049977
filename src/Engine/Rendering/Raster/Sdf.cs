using System.Numerics;
using System.Runtime.CompilerServices;

namespace Bistro.Engine.Rendering;

/// <summary>
/// A shape as a signed distance: for a point in raster pixels (origin top-left, y down) the
/// distance to the shape's edge, negative inside. <see cref="bounds"/> holds every point inside.
/// Combinations keep the distance exact outside and close to it inside, which is what edge
/// antialiasing needs.
/// </summary>
public sealed partial class Sdf
{
    readonly Func<Vector2, float> distance;

    public PixelBounds bounds { get; }

    public Sdf(Func<Vector2, float> distance, PixelBounds bounds)
    {
        this.distance = distance;
        this.bounds = bounds;
    }

    public float Distance(Vector2 point) => distance(point);
    public bool Contains(Vector2 point) => distance(point) < 0;

    public Sdf Union(Sdf other) => new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) => MathF.Min(distance(p), other.distance(p)), bounds.Union(other.bounds));
    public Sdf Intersect(Sdf other) => new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) => MathF.Max(distance(p), other.distance(p)), bounds.Intersect(other.bounds));
    public Sdf Subtract(Sdf other) => new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) => MathF.Max(distance(p), -other.distance(p)), bounds);

    /// <summary>A union that melts the two edges together within <paramref name="radius"/> pixels.</summary>
    public Sdf SmoothUnion(Sdf other, float radius)
    {
        if (radius <= 0) return Union(other);
        return new(p =>
        {
            float a = distance(p), b = other.distance(p);
            float h = Math.Clamp(0.5f + 0.5f * (b - a) / radius, 0, 1);
            return b + (a - b) * h - radius * h * (1 - h);
        }, bounds.Union(other.bounds));
    }

    public static Sdf Union(params Sdf[] shapes)
    {
        if (shapes.Length == 0) throw new ArgumentException("A union needs a shape.", nameof(shapes));
        var all = shapes.ToArray();
        var box = all.Skip(1).Aggregate(all[0].bounds, (b, s) => b.Union(s.bounds));
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) =>
        {
            float d = float.PositiveInfinity;
            foreach (var s in all) d = MathF.Min(d, s.distance(p));
            return d;
        }, box);
    }

    /// <summary>Everything outside the shape.</summary>
    public Sdf Invert() => new(p => -distance(p), PixelBounds.Everything);

    /// <summary>The shape grown outwards by <paramref name="by"/> pixels (shrunk when negative), corners rounded.</summary>
    public Sdf Grow(float by) => new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) => distance(p) - by, by > 0 ? bounds.Grow(by) : bounds);

    /// <summary>A band <paramref name="thickness"/> wide centred on the edge.</summary>
    public Sdf Shell(float thickness) => new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) => MathF.Abs(distance(p)) - thickness / 2, bounds.Grow(thickness / 2));

    public Sdf Translate(Vector2 by) => new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) => distance(p - by), bounds.Offset(by));

    /// <summary>Turned by <paramref name="radians"/> about <paramref name="about"/>; positive turns clockwise on the image (y down).</summary>
    public Sdf Rotate(float radians, Vector2 about)
    {
        var toLocal = Matrix3x2.CreateRotation(-radians, about);
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) => distance(Vector2.Transform(p, toLocal)), bounds.Transform(Matrix3x2.CreateRotation(radians, about)));
    }

    public Sdf Scale(float factor, Vector2 about)
    {
        if (factor <= 0) throw new ArgumentOutOfRangeException(nameof(factor));
        return new(p => distance(about + (p - about) / factor) * factor,
                   bounds.Transform(Matrix3x2.CreateScale(factor, about)));
    }

    /// <summary>Mirrored left to right about the vertical line x = <paramref name="axisX"/>.</summary>
    public Sdf MirrorX(float axisX) =>
        new(p => distance(new Vector2(2 * axisX - p.X, p.Y)), bounds.Transform(Matrix3x2.CreateScale(-1, 1, new Vector2(axisX, 0))));
}
