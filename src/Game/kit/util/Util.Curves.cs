using Bistro.Engine.Core;

namespace Bistro.Game.Kit;

/// <summary>Curved flight paths and interpolation.</summary>
public static partial class Util
{
    /// <summary>
    /// An S-shaped path: it leaves to the left of the travel and arrives from the right. The control
    /// points sit at a quarter and three quarters of the way, pushed sideways by twice
    /// <paramref name="controlPointMagnitudeDistancePercentage"/> percent of the x-y distance.
    /// </summary>
    public static BezierPath GetBezierPath(Vector3 startPosition, Vector3 endPosition, float controlPointMagnitudeDistancePercentage)
    {
        var offset = SidewaysOffset(startPosition, endPosition, controlPointMagnitudeDistancePercentage);
        return PathThroughQuarters(startPosition, endPosition, offset, -offset);
    }

    /// <summary>Like <see cref="GetBezierPath"/>, but the whole path bows to one side of the travel.</summary>
    public static BezierPath GetBezierPathOnesideCurve(Vector3 startPosition, Vector3 endPosition,
                                                       float controlPointMagnitudeDistancePercentage, bool right)
    {
        var offset = SidewaysOffset(startPosition, endPosition, controlPointMagnitudeDistancePercentage);
        if (right) offset = -offset;
        return PathThroughQuarters(startPosition, endPosition, offset, offset);
    }

    /// <summary>
    /// To the left of the travel in the x-y plane, twice <paramref name="percentage"/> percent of
    /// the x-y distance long. A start and end at one x-y position give no offset (a straight path).
    /// </summary>
    static Vector3 SidewaysOffset(Vector3 start, Vector3 end, float percentage)
    {
        var travel = end - start;
        return new Vector3(-travel.Y, travel.X, 0) * (percentage / 50f);
    }

    static BezierPath PathThroughQuarters(Vector3 start, Vector3 end, Vector3 offset1, Vector3 offset2)
    {
        var travel = end - start;
        return new BezierPath(start, start + travel / 4 + offset1, start + 3 * travel / 4 + offset2, end);
    }

    /// <summary>
    /// From <paramref name="v1"/> at 0 to <paramref name="v2"/> at 1 along a half circle around their
    /// midpoint, turning counter-clockwise in the x-y plane.
    /// </summary>
    public static Vector3 SlerpC(Vector3 v1, Vector3 v2, float t)
    {
        var centre = (v1 + v2) / 2;
        return centre + Slerp(v1 - centre, v2 - centre, t);
    }

    /// <summary>Turns <paramref name="from"/> towards <paramref name="to"/> by a share of the angle between them, blending the lengths.</summary>
    static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        float fromLength = from.Length(), toLength = to.Length();
        if (fromLength < 1e-6f || toLength < 1e-6f) return Vector3.Lerp(from, to, t);
        var fromDir = from / fromLength;
        var toDir = to / toLength;
        float cos = Math.Clamp(Vector3.Dot(fromDir, toDir), -1f, 1f);
        var across = toDir - fromDir * cos;
        if (across.LengthSquared() < 1e-12f)
        {
            if (cos > 0) return Vector3.Lerp(from, to, t);
            // Opposite directions: turn through the x-y plane, so the motion shows on a 2D board.
            across = new Vector3(-fromDir.Y, fromDir.X, 0);
            if (across.LengthSquared() < 1e-12f) across = Vector3.UnitX;
        }
        float angle = MathF.Acos(cos) * t;
        var direction = fromDir * MathF.Cos(angle) + Vector3.Normalize(across) * MathF.Sin(angle);
        return direction * (fromLength + (toLength - fromLength) * t);
    }

    /// <summary>From <paramref name="f1"/> to <paramref name="f2"/> over the first half of t, then on to <paramref name="f3"/>.</summary>
    public static float Lerp(float f1, float f2, float f3, float t)
    {
        if (t <= 0.5f) return f1 + (f2 - f1) * Math.Clamp(2 * t, 0, 1);
        return f2 + (f3 - f2) * Math.Clamp(2 * (t - 0.5f), 0, 1);
    }

    /// <summary>
    /// The rotation of a matrix as a quaternion. The matrix is in the row-vector layout of
    /// System.Numerics, so the column-vector element m(row, col) is <c>M(col+1)(row+1)</c>.
    /// </summary>
    public static Quaternion QuaternionFromMatrix(Matrix4x4 m)
    {
        float m00 = m.M11, m11 = m.M22, m22 = m.M33;
        float m01 = m.M21, m02 = m.M31, m10 = m.M12, m12 = m.M32, m20 = m.M13, m21 = m.M23;
        float w = MathF.Sqrt(MathF.Max(0, 1 + m00 + m11 + m22)) / 2;
        float x = MathF.Sqrt(MathF.Max(0, 1 + m00 - m11 - m22)) / 2;
        float y = MathF.Sqrt(MathF.Max(0, 1 - m00 + m11 - m22)) / 2;
        float z = MathF.Sqrt(MathF.Max(0, 1 - m00 - m11 + m22)) / 2;
        return new Quaternion(SignOf(m21 - m12) * x, SignOf(m02 - m20) * y, SignOf(m10 - m01) * z, w);
    }

    static float SignOf(float difference) => difference >= 0 ? 1 : -1;
}
