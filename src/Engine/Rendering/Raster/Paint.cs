using System.Numerics;
using Bistro.Engine.Core;

namespace Bistro.Engine.Rendering;

/// <summary>What fills a shape: a straight-alpha colour for each raster point.</summary>
public sealed class Paint
{
    readonly Func<Vector2, float, Color> colorAt;

    public Paint(Func<Vector2, Color> colorAt) => this.colorAt = (p, _) => colorAt(p);

    Paint(Func<Vector2, float, Color> colorAt) => this.colorAt = colorAt;

    /// <summary>A paint that also sees the signed distance from the point to the edge of the shape it fills (negative inside).</summary>
    public static Paint ByDistance(Func<Vector2, float, Color> colorAt) => new(colorAt);

    public Color At(Vector2 point, float distance = 0) => colorAt(point, distance);

    public static Paint Solid(Color color) => new(_ => color);

    public static implicit operator Paint(Color color) => Solid(color);

    /// <summary>Along the line from <paramref name="from"/> (gradient 0) to <paramref name="to"/> (gradient 1), constant across it.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, Gradient gradient)
    {
        var axis = to - from;
        float length2 = MathF.Max(axis.LengthSquared(), 1e-6f);
        return new(p => gradient.Sample(Vector2.Dot(p - from, axis) / length2));
    }

    public static Paint Linear(Vector2 from, Vector2 to, Color start, Color end) => Linear(from, to, new Gradient(start, end));

    /// <summary>Gradient 0 at <paramref name="centre"/>, 1 at <paramref name="radius"/> and beyond.</summary>
    public static Paint Radial(Vector2 centre, float radius, Gradient gradient)
    {
        if (radius <= 0) throw new ArgumentOutOfRangeException(nameof(radius));
        return new(p => gradient.Sample(Vector2.Distance(p, centre) / radius));
    }

    public static Paint Radial(Vector2 centre, float radius, Color inner, Color outer) => Radial(centre, radius, new Gradient(inner, outer));

    /// <summary>The gradient around <paramref name="centre"/>: 0 straight up, turning clockwise to 1 after a full turn.</summary>
    public static Paint Sweep(Vector2 centre, Gradient gradient, float startAngle = 0) => new(p =>
    {
        var q = p - centre;
        float turn = (MathF.Atan2(q.X, -q.Y) - startAngle) / MathF.Tau;
        return gradient.Sample(turn - MathF.Floor(turn));
    });
}
