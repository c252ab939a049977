using System.Numerics;

namespace Bistro.Engine.Core;

/// <summary>
/// A cubic Bézier curve: it leaves <see cref="Start"/> towards <see cref="Control1"/> and
/// arrives at <see cref="End"/> from the direction of <see cref="Control2"/>.
/// </summary>
public readonly record struct BezierPath(Vector3 Start, Vector3 Control1, Vector3 Control2, Vector3 End)
{
    /// <summary>The point at <paramref name="t"/>: the start at 0, the end at 1.</summary>
    public Vector3 Evaluate(float t)
    {
        float u = 1 - t;
        return u * u * u * Start
             + 3 * u * u * t * Control1
             + 3 * u * t * t * Control2
             + t * t * t * End;
    }
}
