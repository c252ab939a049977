namespace Bistro.Engine;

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
        var scratch = new float[pixels.Length];
        for (int pass = 0; pass < 3; pass++)
        {
            BoxBlur(pixels, scratch, box, width, height, 4, width * 4);
            BoxBlur(scratch, pixels, box, height, width, width * 4, 4);
        }
        return this;
    }

    /// <summary>
    /// Draws the blurred shadow of <paramref name="layer"/> in <paramref name="color"/>, its top-left
    /// corner at (<paramref name="x"/>, <paramref name="y"/>); draw the layer itself afterwards.
    /// </summary>
    public RasterCanvas DrawShadow(RasterCanvas layer, int x, int y, float blur, Color color) =>
        Draw(layer.Silhouette(color).Blur(blur), x, y);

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

    /// <summary>One box blur of radius <paramref name="r"/> along lines of <paramref name="length"/> samples, each line <paramref name="lineStep"/> apart.</summary>
    static void BoxBlur(float[] from, float[] to, int r, int length, int lines, int step, int lineStep)
    {
        float scale = 1f / (2 * r + 1);
        for (int line = 0; line < lines; line++)
        {
            int start = line * lineStep;
            for (int c = 0; c < 4; c++)
            {
                float sum = 0;
                for (int k = 0; k <= Math.Min(r, length - 1); k++) sum += from[start + k * step + c];
                for (int i = 0; i < length; i++)
                {
                    to[start + i * step + c] = sum * scale;
                    int add = i + r + 1, remove = i - r;
                    if (add < length) sum += from[start + add * step + c];
                    if (remove >= 0) sum -= from[start + remove * step + c];
                }
            }
        }
    }
}
