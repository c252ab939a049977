using System.Numerics;
using Bistro.Engine.Core;

namespace Bistro.Engine.Gui;

/// <summary>The 2D matrices of UI transforms: local to parent, local to screen, and screen bounds.</summary>
internal static class UIMatrix
{
    public static Matrix3x2 Local(Transform t)
    {
        var p = t.localPosition;
        var s = t.localScale;
        if (t.localRotation == Quaternion.Identity) return new Matrix3x2(s.X, 0, 0, s.Y, p.X, p.Y);
        var m = t.localMatrix;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    public static Matrix3x2 World(Transform? t) => t == null ? Matrix3x2.Identity : Local(t) * World(t.parent);

    /// <summary>The axis-aligned bounds of <paramref name="local"/> mapped by <paramref name="m"/>.</summary>
    public static Rect Bounds(Rect local, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(local.xMin, local.yMin), m);
        var b = Vector2.Transform(new Vector2(local.xMax, local.yMin), m);
        var c = Vector2.Transform(new Vector2(local.xMin, local.yMax), m);
        var d = Vector2.Transform(new Vector2(local.xMax, local.yMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>How long a local unit of height is on the screen.</summary>
    public static float VerticalScale(in Matrix3x2 m) => MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);

    /// <summary>Maps the unit square onto <paramref name="r"/>, then through <paramref name="m"/>.</summary>
    public static Matrix3x2 Quad(Rect r, in Matrix3x2 m) => new Matrix3x2(r.width, 0, 0, r.height, r.x, r.y) * m;
}
