/*
 * Computes simple images and a sound in memory, so the demo needs no asset files for them. Piece
 * and Panel work out a colour and a coverage for the pixels, and Put stores them as four bytes in
 * red, green, blue, alpha order before the texture is made. Blip writes a complete WAVE file into
 * a byte array.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.App;

/// <summary>Textures and a sound drawn by code for the demo scene.</summary>
public static class DemoArt
{
    /// <summary>A shaded disc with a highlight towards its upper left.</summary>
    public static Texture Piece(int size, Color color, string name)
    {
        var pixels = new byte[size * size * 4];
        float r = size / 2f;
        for (int row = 0; row < size; row++)
        for (int col = 0; col < size; col++)
        {
            // Measures from the pixel's centre, scaled so that the rim lies at 1. With size 64,
            // column 0 gives (0.5 - 32) / 32, about -0.98.
            float dx = (col + 0.5f - r) / r, dy = (row + 0.5f - r) / r;
            float d = MathF.Sqrt(dx * dx + dy * dy);
            // The distance to the rim in pixels, cut to 0..1, which fades the outermost pixel
            // instead of leaving a jagged edge.
            float coverage = Math.Clamp((1 - d) * r, 0, 1);
            float hx = dx + 0.35f, hy = dy + 0.35f;
            // Brightest around (-0.35, -0.35), where 1.25 is cut to 1.2; the disc's centre gets
            // about 0.76 and the far lower right the floor of 0.35.
            float light = Math.Clamp(1.25f - MathF.Sqrt(hx * hx + hy * hy), 0.35f, 1.2f);
            var shade = new Color(color.r * light, color.g * light, color.b * light, coverage);
            Put(pixels, (row * size + col) * 4, shade);
        }
        return Texture.FromPixels(size, size, pixels, name);
    }

    /// <summary>A rounded tile of the board.</summary>
    public static Texture Tile(int size, Color color, string name) => Panel(size, size, size * 0.18f, color, name);

    /// <summary>A rounded rectangle of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public static Texture Panel(int width, int height, float corner, Color color, string name)
    {
        var pixels = new byte[width * height * 4];
        float halfX = width / 2f, halfY = height / 2f;
        for (int row = 0; row < height; row++)
        for (int col = 0; col < width; col++)
        {
            // Zero in the flat middle, growing towards the sides. With width 100 and corner 18,
            // columns 0, 1 and 2 give 18.5, 17.5 and 16.5, so halfway down the side their coverage
            // is 0, 0.5 and 1.
            float qx = MathF.Max(MathF.Abs(col + 0.5f - halfX) - (halfX - corner - 1), 0);
            float qy = MathF.Max(MathF.Abs(row + 0.5f - halfY) - (halfY - corner - 1), 0);
            float coverage = Math.Clamp(corner - MathF.Sqrt(qx * qx + qy * qy), 0, 1);
            Put(pixels, (row * width + col) * 4, color.WithAlpha(color.a * coverage));
        }
        return Texture.FromPixels(width, height, pixels, name);
    }

    /// <summary>A short sine blip as 16-bit mono WAVE bytes.</summary>
    public static byte[] Blip(float frequency = 660f, float seconds = 0.08f, int sampleRate = 22050)
    {
        int samples = (int)(seconds * sampleRate);
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        // The casts here set field widths: an int takes 4 bytes, a short 2. The 36 counts the
        // header bytes after the size field, so 1764 samples give 3528 data bytes and a size of
        // 3564.
        w.Write("RIFF"u8); w.Write(36 + samples * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(sampleRate); w.Write(sampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(samples * 2);
        for (int i = 0; i < samples; i++)
        {
            // Falls evenly from 1 to nearly 0, so the tone does not break off with a click.
            float fade = 1 - i / (float)samples;
            w.Write((short)(MathF.Sin(2 * MathF.PI * frequency * i / sampleRate) * fade * 12000));
        }
        w.Flush();
        return stream.ToArray();
    }

    static void Put(byte[] pixels, int at, Color c)
    {
        pixels[at] = Byte(c.r); pixels[at + 1] = Byte(c.g); pixels[at + 2] = Byte(c.b); pixels[at + 3] = Byte(c.a);
    }

    /// <summary>
    /// Light can lift a channel to 1.2, or 306, which the clamp holds at 255; the cast alone would
    /// not.
    /// </summary>
    static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
}
