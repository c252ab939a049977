namespace Bistro.Engine.Rendering;

public sealed partial class RasterCanvas
{
    /// <summary>How many rings of clear pixels take the colour of their drawn neighbours, so that filtering shows no dark fringe.</summary>
    const int BleedRings = 2;

    /// <summary>Straight-alpha RGBA bytes, four per pixel, rows from the top down, as <see cref="Texture.FromPixels"/> takes them.</summary>
    public byte[] ToRgba()
    {
        var colour = new float[width * height * 3];
        var known = new bool[width * height];
        for (int n = 0; n < width * height; n++)
        {
            float a = pixels[n * 4 + 3];
            if (a <= 0.5f / 255) continue;
            for (int c = 0; c < 3; c++) colour[n * 3 + c] = pixels[n * 4 + c] / a;
            known[n] = true;
        }
        for (int ring = 0; ring < BleedRings; ring++) Bleed(colour, known);

        var bytes = new byte[width * height * 4];
        for (int n = 0; n < width * height; n++)
        {
            for (int c = 0; c < 3; c++) bytes[n * 4 + c] = ToByte(colour[n * 3 + c]);
            bytes[n * 4 + 3] = ToByte(pixels[n * 4 + 3]);
        }
        return bytes;
    }

    public Texture ToTexture(string name) => Texture.FromPixels(width, height, ToRgba(), name);

    /// <summary>Gives every unknown pixel next to known ones the mean of their colours.</summary>
    void Bleed(float[] colour, bool[] known)
    {
        var filled = new List<int>();
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            int n = y * width + x;
            if (known[n]) continue;
            float r = 0, g = 0, b = 0;
            int count = 0;
            for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if ((uint)nx >= (uint)width || (uint)ny >= (uint)height || !known[ny * width + nx]) continue;
                int m = (ny * width + nx) * 3;
                r += colour[m]; g += colour[m + 1]; b += colour[m + 2];
                count++;
            }
            if (count == 0) continue;
            colour[n * 3] = r / count; colour[n * 3 + 1] = g / count; colour[n * 3 + 2] = b / count;
            filled.Add(n);
        }
        foreach (var n in filled) known[n] = true;
    }

    static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
}
