using System.Runtime.CompilerServices;
using Bistro.Engine.Core;

namespace Bistro.Engine.Rendering;

/// <summary>Colours along 0..1, blended between stops in premultiplied form so that clear stops fade cleanly.</summary>
public sealed class Gradient
{
    readonly (float at, Color color)[] stops;

    /// <summary>Stops as (position 0..1, colour); at least one, sorted by position here.</summary>
    public Gradient(params (float at, Color color)[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("A gradient needs a stop.", nameof(stops));
        this.stops = stops.OrderBy(s => s.at).ToArray();
    }

    public Gradient(Color from, Color to) : this((0f, from), (1f, to)) { }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Color Sample(float t)
    {
        if (t <= stops[0].at) return stops[0].color;
        for (int i = 1; i < stops.Length; i++)
        {
            if (t > stops[i].at) continue;
            var (a, ca) = stops[i - 1];
            var (b, cb) = stops[i];
            return Mix(ca, cb, b > a ? (t - a) / (b - a) : 1);
        }
        return stops[^1].color;
    }

    /// <summary>Blends straight-alpha colours as if premultiplied: a clear end does not darken the other's hue.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Color Mix(Color x, Color y, float t)
    {
        t = Math.Clamp(t, 0, 1);
        float a = x.a + (y.a - x.a) * t;
        if (a <= 1e-6f) return Color.Lerp(x, y, t) with { a = 0 };
        float wx = x.a * (1 - t), wy = y.a * t;
        return new Color((x.r * wx + y.r * wy) / a, (x.g * wx + y.g * wy) / a, (x.b * wx + y.b * wy) / a, a);
    }
}
