using System.Numerics;
using System.Runtime.CompilerServices;

namespace Bistro.Engine.Rendering;

public sealed partial class Sdf
{
    public static Sdf Circle(Vector2 centre, float radius) =>
        new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) => Vector2.Distance(p, centre) - radius, PixelBounds.Around(centre, new Vector2(radius)));

    /// <summary>An ellipse with the given half-axes; the distance is an estimate that is exact on the edge.</summary>
    public static Sdf Ellipse(Vector2 centre, Vector2 radii)
    {
        if (MathF.Abs(radii.X - radii.Y) < 1e-4f) return Circle(centre, radii.X);
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) =>
        {
            var q = p - centre;
            float k1 = (q / (radii * radii)).Length();
            if (k1 < 1e-6f) return -MathF.Min(radii.X, radii.Y);
            float k0 = (q / radii).Length();
            return k0 * (k0 - 1) / k1;
        }, PixelBounds.Around(centre, radii));
    }

    /// <summary>A rectangle by its centre and half size, with corners rounded by <paramref name="cornerRadius"/>.</summary>
    public static Sdf Box(Vector2 centre, Vector2 halfSize, float cornerRadius = 0)
    {
        float r = Math.Clamp(cornerRadius, 0, MathF.Min(halfSize.X, halfSize.Y));
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) =>
        {
            var q = Vector2.Abs(p - centre) - halfSize + new Vector2(r);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - r;
        }, PixelBounds.Around(centre, halfSize));
    }

    /// <summary>A rectangle by its top-left corner and size.</summary>
    public static Sdf Rectangle(float x, float y, float width, float height, float cornerRadius = 0) =>
        Box(new Vector2(x + width / 2, y + height / 2), new Vector2(width / 2, height / 2), cornerRadius);

    /// <summary>A line from <paramref name="a"/> to <paramref name="b"/> with round ends, <paramref name="radius"/> from its axis.</summary>
    public static Sdf Capsule(Vector2 a, Vector2 b, float radius)
    {
        var ba = b - a;
        float length2 = MathF.Max(ba.LengthSquared(), 1e-6f);
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) =>
        {
            var pa = p - a;
            float h = Math.Clamp(Vector2.Dot(pa, ba) / length2, 0, 1);
            return (pa - ba * h).Length() - radius;
        }, PixelBounds.Of([a, b]).Grow(radius));
    }

    /// <summary>A path of round-ended lines through <paramref name="points"/>.</summary>
    public static Sdf Polyline(IReadOnlyList<Vector2> points, float radius)
    {
        if (points.Count < 2) throw new ArgumentException("A line needs two points.", nameof(points));
        return Union(Enumerable.Range(0, points.Count - 1).Select(i => Capsule(points[i], points[i + 1], radius)).ToArray());
    }

    /// <summary>A filled polygon; the points may run either way round and the polygon may be concave.</summary>
    public static Sdf Polygon(IReadOnlyList<Vector2> points)
    {
        if (points.Count < 3) throw new ArgumentException("A polygon needs three points.", nameof(points));
        var v = points.ToArray();
        return new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p) =>
        {
            float d = (p - v[0]).LengthSquared();
            float sign = 1;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                var e = v[j] - v[i];
                var w = p - v[i];
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-9f), 0, 1);
                d = MathF.Min(d, b.LengthSquared());
                bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
            }
            return sign * MathF.Sqrt(d);
        }, PixelBounds.Of(v));
    }

    /// <summary>The corners of a regular polygon; the first corner points up, turned by <paramref name="rotation"/> radians clockwise.</summary>
    public static Vector2[] RegularPoints(Vector2 centre, float radius, int sides, float rotation = 0)
    {
        if (sides < 3) throw new ArgumentOutOfRangeException(nameof(sides));
        return Enumerable.Range(0, sides).Select(i => centre + Direction(rotation + i * MathF.Tau / sides) * radius).ToArray();
    }

    public static Sdf RegularPolygon(Vector2 centre, float radius, int sides, float rotation = 0) =>
        Polygon(RegularPoints(centre, radius, sides, rotation));

    /// <summary>A star of <paramref name="points"/> tips at <paramref name="outer"/> and notches at <paramref name="inner"/>; the first tip points up.</summary>
    public static Sdf Star(Vector2 centre, float outer, float inner, int points, float rotation = 0)
    {
        if (points < 2) throw new ArgumentOutOfRangeException(nameof(points));
        var corners = Enumerable.Range(0, points * 2)
            .Select(i => centre + Direction(rotation + i * MathF.PI / points) * (i % 2 == 0 ? outer : inner)).ToArray();
        return Polygon(corners);
    }

    /// <summary>A circular band of <paramref name="thickness"/> centred on <paramref name="radius"/>.</summary>
    public static Sdf Ring(Vector2 centre, float radius, float thickness) => Circle(centre, radius).Shell(thickness);

    /// <summary>
    /// Part of a ring from <paramref name="startAngle"/> to <paramref name="endAngle"/> (radians, 0 up,
    /// clockwise), with round ends.
    /// </summary>
    public static Sdf Arc(Vector2 centre, float radius, float startAngle, float endAngle, float thickness)
    {
        float sweep = endAngle - startAngle;
        if (sweep >= MathF.Tau) return Ring(centre, radius, thickness);
        var a = centre + Direction(startAngle) * radius;
        var b = centre + Direction(endAngle) * radius;
        return new(p =>
        {
            var q = p - centre;
            float angle = MathF.Atan2(q.X, -q.Y) - startAngle;
            angle -= MathF.Floor(angle / MathF.Tau) * MathF.Tau;
            if (angle <= sweep) return MathF.Abs(q.Length() - radius) - thickness / 2;
            return MathF.Min(Vector2.Distance(p, a), Vector2.Distance(p, b)) - thickness / 2;
        }, PixelBounds.Around(centre, new Vector2(radius + thickness / 2)));
    }

    /// <summary>A heart <paramref name="size"/> pixels high whose lower tip is at <paramref name="tip"/>.</summary>
    public static Sdf Heart(Vector2 tip, float size)
    {
        // Unit heart with its tip at the origin, y up; its top reaches about 1.1.
        const float Scale = 1.1036f;
        float s = size / Scale;
        return new(p =>
        {
            var q = new Vector2(MathF.Abs(p.X - tip.X) / s, (tip.Y - p.Y) / s);
            if (q.X + q.Y > 1) return ((q - new Vector2(0.25f, 0.75f)).Length() - MathF.Sqrt(2) / 4) * s;
            float m = MathF.Max(q.X + q.Y, 0) * 0.5f;
            float d = MathF.Sqrt(MathF.Min((q - new Vector2(0, 1)).LengthSquared(), (q - new Vector2(m, m)).LengthSquared()));
            return d * MathF.Sign(q.X - q.Y) * s;
        }, new PixelBounds(new Vector2(tip.X - 0.61f * s, tip.Y - size), new Vector2(tip.X + 0.61f * s, tip.Y)));
    }

    /// <summary>A drop: a round body of <paramref name="radius"/> at <paramref name="centre"/> narrowing to a tip at <paramref name="tip"/>.</summary>
    public static Sdf Drop(Vector2 centre, float radius, Vector2 tip)
    {
        var toTip = tip - centre;
        float reach = toTip.Length();
        if (reach <= radius) return Circle(centre, radius);
        var u = toTip / reach;
        float side = MathF.Acos(radius / reach);
        var left = centre + Turn(u, side) * radius;
        var right = centre + Turn(u, -side) * radius;
        return Circle(centre, radius).Union(Polygon([tip, left, centre, right]));
    }

    /// <summary>A pointed leaf (two circular arcs) from <paramref name="from"/> to <paramref name="to"/>, <paramref name="width"/> across.</summary>
    public static Sdf Leaf(Vector2 from, Vector2 to, float width)
    {
        float half = Vector2.Distance(from, to) / 2, h = width / 2;
        if (half <= 0 || h <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        float r = (half * half + h * h) / (2 * h);
        var mid = (from + to) / 2;
        var across = Vector2.Normalize(new Vector2(-(to - from).Y, (to - from).X));
        return Circle(mid + across * (r - h), r).Intersect(Circle(mid - across * (r - h), r));
    }

    /// <summary>Everything on the left of the line from <paramref name="a"/> towards <paramref name="b"/> (as seen on the image).</summary>
    public static Sdf HalfPlane(Vector2 a, Vector2 b)
    {
        var n = Vector2.Normalize(new Vector2(b.Y - a.Y, a.X - b.X));
        return new(p => -Vector2.Dot(p - a, n), PixelBounds.Everything);
    }

    /// <summary>The unit vector at <paramref name="angle"/> radians from straight up, turning clockwise on the image.</summary>
    public static Vector2 Direction(float angle) => new(MathF.Sin(angle), -MathF.Cos(angle));

    static Vector2 Turn(Vector2 v, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
