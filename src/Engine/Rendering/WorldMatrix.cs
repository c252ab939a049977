using System.Numerics;
using Bistro.Engine.Core;

namespace Bistro.Engine.Rendering;

/// <summary>The 2D part of a transform: its x/y plane as seen by the orthographic camera.</summary>
internal static class WorldMatrix
{
    public static Matrix3x2 Of(Transform transform)
    {
        var m = transform.localToWorldMatrix;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }
}
