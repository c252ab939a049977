using System.Numerics;
using System.Runtime.InteropServices;
using Bistro.Engine.Core;

namespace Bistro.Engine.Rendering;

public sealed partial class RasterCanvas
{
    /// <summary>A canvas of this size with this canvas's alpha in <paramref name="color"/>.</summary>
    public RasterCanvas Silhouette(Color color)
    {
        var copy = new RasterCanvas(width, height);
        for (int i = 0; i < pixels.Length; i += 4)
        {
            float a = pixels[i + 3] * color.a;
            copy.pixels[i] = color.r * a; copy.pixels[i + 1] = color.g * a; copy.pixels[i + 2] = color.b * a; copy.pixels[i + 3] = a;
        }
        return copy;
    }

    /// <summary>
    /// Softens the canvas in place, close to a Gaussian blur of about <paramref name="radius"/>
    /// pixels (three box blurs each way); outside the canvas counts as clear.
    /// </summary>
    public RasterCanvas Blur(float radius)
    {
        int box = (int)MathF.Round(radius / 1.7f);
        if (box < 1) return this;
        var image = MemoryMarshal.Cast<float, Vector4>(pixels.AsSpan());
        var scratch = new Vector4[width * height];
        for (int pass = 0; pass < 3; pass++)
        {
            BlurRows(image, scratch, box);
            BlurColumns(scratch, image, box);
        }
        return this;
    }

    /// <summary>
    /// Draws the blurred shadow of <paramref name="layer"/> in <paramref name="color"/>, its top-left
    /// corner at (<paramref name="x"/>, <paramref name="y"/>); draw the layer itself afterwards.
    /// </summary>
    public RasterCanvas DrawShadow(RasterCanvas layer, int x, int y, float blur, Color color) =>
        Draw(layer.Silhouette(color).Blur(blur), x, y);

    /// <summary>Scales every pixel by <paramref name="keep"/> (0 clears it, 1 keeps it) of its centre point.</summary>
    public RasterCanvas Mask(Func<Vector2, float> keep)
    {
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            float k = Math.Clamp(keep(new Vector2(x + 0.5f, y + 0.5f)), 0, 1);
            int i = Index(x, y);
            for (int c = 0; c < 4; c++) pixels[i + c] *= k;
        }
        return this;
    }

    /// <summary>A copy turned by <paramref name="quarterTurns"/> right angles clockwise.</summary>
    public RasterCanvas Rotated(int quarterTurns)
    {
        int turns = ((quarterTurns % 4) + 4) % 4;
        var result = turns % 2 == 0 ? new RasterCanvas(width, height) : new RasterCanvas(height, width);
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            var (tx, ty) = turns switch
            {
                0 => (x, y),
                1 => (height - 1 - y, x),
                2 => (width - 1 - x, height - 1 - y),
                _ => (y, width - 1 - x),
            };
            Array.Copy(pixels, Index(x, y), result.pixels, result.Index(tx, ty), 4);
        }
        return result;
    }

    /// <summary>A copy mirrored left to right.</summary>
    public RasterCanvas MirroredX()
    {
        var result = new RasterCanvas(width, height);
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            Array.Copy(pixels, Index(x, y), result.pixels, result.Index(width - 1 - x, y), 4);
        return result;
    }

    void BlurRows(ReadOnlySpan<Vector4> from, Span<Vector4> to, int r)
    {
        float scale = 1f / (2 * r + 1);
        for (int y = 0; y < height; y++)
        {
            var row = from.Slice(y * width, width);
            var result = to.Slice(y * width, width);
            var sum = Vector4.Zero;
            for (int x = 0; x <= Math.Min(r, width - 1); x++) sum += row[x];
            for (int x = 0; x < width; x++)
            {
                result[x] = sum * scale;
                if (x + r + 1 < width) sum += row[x + r + 1];
                if (x - r >= 0) sum -= row[x - r];
            }
        }
    }

    void BlurColumns(ReadOnlySpan<Vector4> from, Span<Vector4> to, int r)
    {
        float scale = 1f / (2 * r + 1);
        var sums = new Vector4[width];
        for (int y = 0; y <= Math.Min(r, height - 1); y++)
            for (int x = 0; x < width; x++) sums[x] += from[y * width + x];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++) to[y * width + x] = sums[x] * scale;
            if (y + r + 1 < height)
                for (int x = 0; x < width; x++) sums[x] += from[(y + r + 1) * width + x];
            if (y - r >= 0)
                for (int x = 0; x < width; x++) sums[x] -= from[(y - r) * width + x];
        }
    }
}
