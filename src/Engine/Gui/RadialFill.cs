using System.Numerics;
using Bistro.Engine.Core;

namespace Bistro.Engine.Gui;

/// <summary>The outline of a radially filled rectangle: its centre, then its edge from the start angle round to the end.</summary>
internal static class RadialFill
{
    const float FullTurn = MathF.PI * 2;
    const float Epsilon = 1e-4f;

    /// <param name="origin">Where the fill starts: 0 bottom, 1 right, 2 top, 3 left.</param>
    public static Vector2[] Outline(Rect area, float amount, int origin, bool clockwise)
    {
        var centre = area.center;
        var half = area.size / 2;
        float start = (origin & 3) switch { 0 => -MathF.PI / 2, 1 => 0, 2 => MathF.PI / 2, _ => MathF.PI };
        float sweep = Math.Clamp(amount, 0f, 1f) * FullTurn;
        float direction = clockwise ? -1 : 1;

        float corner = MathF.Atan2(half.Y, half.X);
        var passed = new List<(float along, Vector2 point)>();
        foreach (float angle in (ReadOnlySpan<float>)[corner, MathF.PI - corner, MathF.PI + corner, FullTurn - corner])
        {
            float along = Wrap((angle - start) * direction);
            if (along > Epsilon && along < sweep - Epsilon) passed.Add((along, EdgePoint(centre, half, angle)));
        }
        passed.Sort((a, b) => a.along.CompareTo(b.along));

        var outline = new Vector2[passed.Count + 3];
        outline[0] = centre;
        outline[1] = EdgePoint(centre, half, start);
        for (int i = 0; i < passed.Count; i++) outline[i + 2] = passed[i].point;
        outline[^1] = EdgePoint(centre, half, start + direction * sweep);
        return outline;
    }

    static float Wrap(float angle) => (angle % FullTurn + FullTurn) % FullTurn;

    /// <summary>Where the ray from the centre at <paramref name="angle"/> leaves the rectangle.</summary>
    static Vector2 EdgePoint(Vector2 centre, Vector2 half, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float tx = MathF.Abs(d.X) < 1e-6f ? float.PositiveInfinity : half.X / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.PositiveInfinity : half.Y / MathF.Abs(d.Y);
        return centre + d * MathF.Min(tx, ty);
    }
}
