/*
 * Sums the segment lengths once, then turns progress into a distance along the line and
 * interpolates within the segment that holds it.
 */
using System.Numerics;

namespace Bistro.Engine.Presentation;

/// <summary>Straight segments through points, walked at an even speed: 0 is the first point, 1 the last.</summary>
internal sealed class PolylinePath
{
    readonly Vector3[] points;
    readonly float[] distances;

    public PolylinePath(IReadOnlyList<Vector3> points)
    {
        if (points.Count == 0) throw new ArgumentException("A path needs a point.", nameof(points));
        this.points = points.ToArray();
        distances = new float[this.points.Length];
        for (int i = 1; i < this.points.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(this.points[i - 1], this.points[i]);
    }

    public Vector3 Evaluate(float t)
    {
        float total = distances[^1];
        // With one point there is no segment to read, so a path without length stays at its last
        // point.
        if (total <= 0) return points[^1];
        float at = Math.Clamp(t, 0, 1) * total;
        int i = 1;
        while (i < distances.Length - 1 && distances[i] < at) i++;
        float segment = distances[i] - distances[i - 1];
        // A first segment of zero length is picked at t = 0; s = 1 avoids dividing zero by zero.
        float s = segment > 0 ? (at - distances[i - 1]) / segment : 1;
        return Vector3.Lerp(points[i - 1], points[i], s);
    }
}
