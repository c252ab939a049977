using System.Numerics;
using System.Runtime.CompilerServices;
using Bistro.Engine.Core;

namespace Bistro.Engine.Rendering;

/// <summary>
/// An RGBA image drawn on the CPU: antialiased shapes, gradients, blur and compositing, then
/// turned into a texture. Pixel (x, y) covers x..x+1, y..y+1 with y running down from the top
/// row; colours go in and come out with straight alpha and are kept premultiplied inside.
/// </summary>
public sealed partial class RasterCanvas
{
    readonly float[] pixels;

    public int width { get; }
    public int height { get; }

    public RasterCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A canvas has a positive size.");
        this.width = width;
        this.height = height;
        pixels = new float[width * height * 4];
    }

    public Vector2 size => new(width, height);
    public Vector2 centre => size / 2;

    public Color GetPixel(int x, int y)
    {
        int i = Index(x, y);
        float a = pixels[i + 3];
        return a <= 0 ? Color.clear : new Color(pixels[i] / a, pixels[i + 1] / a, pixels[i + 2] / a, a);
    }

    /// <summary>
    /// Paints <paramref name="shape"/> over what is there. Its edge is antialiased over one pixel,
    /// or blurred over <paramref name="feather"/> pixels; <paramref name="clip"/> limits it to another shape.
    /// </summary>
    public RasterCanvas Fill(Sdf shape, Paint paint, float feather = 0, Sdf? clip = null, float opacity = 1)
    {
        var area = shape.bounds.Grow(MathF.Max(feather, 1) / 2 + 1);
        if (clip != null) area = area.Intersect(clip.bounds.Grow(1.5f));
        ForEachPixel(area, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p, int i) =>
        {
            float d = shape.Distance(p);
            float cover = Coverage(d, feather);
            if (cover > 0 && clip != null) cover *= Coverage(clip.Distance(p), 0);
            if (cover <= 0) return;
            Blend(i, paint.At(p, d), cover * opacity);
        });
        return this;
    }

    /// <summary>A line <paramref name="thickness"/> wide along the edge of <paramref name="shape"/>, half inside and half outside.</summary>
    public RasterCanvas Stroke(Sdf shape, float thickness, Paint paint, float feather = 0) =>
        Fill(shape.Shell(thickness), paint, feather);

    /// <summary>Takes away what is drawn inside <paramref name="shape"/>, by <paramref name="amount"/> (1 leaves it clear).</summary>
    public RasterCanvas Erase(Sdf shape, float feather = 0, float amount = 1)
    {
        ForEachPixel(shape.bounds.Grow(MathF.Max(feather, 1) / 2 + 1), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p, int i) =>
        {
            float keep = 1 - Coverage(shape.Distance(p), feather) * amount;
            for (int c = 0; c < 4; c++) pixels[i + c] *= keep;
        });
        return this;
    }

    /// <summary>
    /// Paints <paramref name="color"/> inside <paramref name="shape"/> along its edge, fading out
    /// <paramref name="depth"/> pixels in: a rim shade or a rim light.
    /// </summary>
    public RasterCanvas InnerGlow(Sdf shape, float depth, Color color)
    {
        if (depth <= 0) throw new ArgumentOutOfRangeException(nameof(depth));
        ForEachPixel(shape.bounds.Grow(1.5f), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (Vector2 p, int i) =>
        {
            float d = shape.Distance(p);
            float cover = Coverage(d, 0);
            if (cover <= 0) return;
            float t = Math.Clamp(1 + d / depth, 0, 1);
            Blend(i, color, cover * t * t);
        });
        return this;
    }

    /// <summary>Puts <paramref name="layer"/> over this canvas with its top-left corner at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public RasterCanvas Draw(RasterCanvas layer, int x = 0, int y = 0, float opacity = 1)
    {
        int fromX = Math.Max(0, x), toX = Math.Min(width, x + layer.width);
        int fromY = Math.Max(0, y), toY = Math.Min(height, y + layer.height);
        for (int row = fromY; row < toY; row++)
        for (int col = fromX; col < toX; col++)
        {
            int s = layer.Index(col - x, row - y), d = Index(col, row);
            float keep = 1 - layer.pixels[s + 3] * opacity;
            for (int c = 0; c < 4; c++) pixels[d + c] = layer.pixels[s + c] * opacity + pixels[d + c] * keep;
        }
        return this;
    }

    /// <summary>Coverage of a pixel whose centre is <paramref name="distance"/> from an edge: one-pixel ramp, or a smooth one <paramref name="feather"/> wide.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static float Coverage(float distance, float feather)
    {
        if (feather <= 1) return Math.Clamp(0.5f - distance, 0, 1);
        float t = Math.Clamp(0.5f - distance / feather, 0, 1);
        return t * t * (3 - 2 * t);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Blend(int i, Color color, float cover)
    {
        float a = color.a * cover;
        if (a <= 0) return;
        float keep = 1 - a;
        pixels[i] = color.r * a + pixels[i] * keep;
        pixels[i + 1] = color.g * a + pixels[i + 1] * keep;
        pixels[i + 2] = color.b * a + pixels[i + 2] * keep;
        pixels[i + 3] = a + pixels[i + 3] * keep;
    }

    /// <summary>Runs <paramref name="visit"/> with the centre point and the first channel index of every pixel inside <paramref name="area"/>.</summary>
    void ForEachPixel(PixelBounds area, Action<Vector2, int> visit)
    {
        int fromX = Math.Max(0, (int)MathF.Floor(Math.Max(area.min.X, -1))), toX = Math.Min(width, (int)MathF.Ceiling(Math.Min(area.max.X, width)));
        int fromY = Math.Max(0, (int)MathF.Floor(Math.Max(area.min.Y, -1))), toY = Math.Min(height, (int)MathF.Ceiling(Math.Min(area.max.Y, height)));
        if (toX <= fromX || toY <= fromY) return;
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        void Row(int y)
        {
            for (int x = fromX; x < toX; x++) visit(new Vector2(x + 0.5f, y + 0.5f), Index(x, y));
        }
        // Pixels are independent: large areas are shared out by rows.
        if ((toX - fromX) * (toY - fromY) >= ParallelArea) Parallel.For(fromY, toY, Row);
        else for (int y = fromY; y < toY; y++) Row(y);
    }

    const int ParallelArea = 4096;

    int Index(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside the {width}x{height} canvas.");
        return (y * width + x) * 4;
    }
}
