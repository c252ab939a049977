using System.Runtime.CompilerServices;

namespace Bistro.Game.Kit;

/// <summary>A sine by table lookup, with the phase in cycles: much faster than <see cref="MathF.Sin"/> per sample.</summary>
public static class SineTable
{
    public const int Size = 4096;
    /// <summary>One cycle in <see cref="Size"/> steps, with the first value repeated at the end for interpolation.</summary>
    public static readonly float[] Values = Build();

    static float[] Build()
    {
        var t = new float[Size + 1];
        for (int i = 0; i <= Size; i++) t[i] = MathF.Sin(2 * MathF.PI * i / Size);
        return t;
    }

    /// <summary>sin(2π·<paramref name="phase"/>) for a phase in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sin(float[] values, float phase)
    {
        float at = phase * Size;
        int i = (int)at;
        float a = values[i];
        return a + (values[i + 1] - a) * (at - i);
    }
}
