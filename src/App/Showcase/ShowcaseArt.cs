/*
 * Draws the showcase's sprites pixel by pixel, so they need no image files. Disc passes the work
 * to DemoArt, while Frame computes a rounded square from distances to its edge and gives it
 * borders for nine-slicing.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.App;

/// <summary>Sprites drawn by code for the showcase: a shaded disc and a framed tile for nine-slicing.</summary>
public static class ShowcaseArt
{
    /// <summary>
    /// The border must be at least as wide as the corner radius of 12 in Frame, or the curve would
    /// be stretched. Two borders of 16 leave a middle of 16.
    /// </summary>
    public const int FrameSize = 48, FrameBorder = 16;

    public static Sprite Disc(Color color) => Sprite.Create(DemoArt.Piece(128, color, "disc"));

    /// <summary>A rounded tile with a darker rim, its corners kept by borders of <see cref="FrameBorder"/> pixels.</summary>
    public static Sprite Frame(Color fill, Color rim)
    {
        const int size = FrameSize;
        var pixels = new byte[size * size * 4];
        float half = size / 2f, corner = 12, rimWidth = 5;
        for (int row = 0; row < size; row++)
        for (int col = 0; col < size; col++)
        {
            // How far the pixel centre lies beyond the straight part, zero along it. Column 0
            // gives 23.5 - 12 = 11.5.
            float qx = MathF.Max(MathF.Abs(col + 0.5f - half) - (half - corner), 0);
            float qy = MathF.Max(MathF.Abs(row + 0.5f - half) - (half - corner), 0);
            // Distance inward from the rounded outline, negative outside it. The corner pixel
            // gives 12 - 16.3 = -4.3 and so becomes transparent.
            float inside = corner - MathF.Sqrt(qx * qx + qy * qy);
            float edge = MathF.Min(inside, MathF.Min(half - MathF.Abs(col + 0.5f - half), half - MathF.Abs(row + 0.5f - half)));
            // Up to 5 pixels from the edge is pure rim and from 6 on pure fill, with a blend
            // between them that smooths the line.
            var c = Color.Lerp(rim, fill, Math.Clamp(edge - rimWidth, 0, 1));
            c = c.WithAlpha(Math.Clamp(inside, 0, 1));
            int at = (row * size + col) * 4;
            pixels[at] = Byte(c.r); pixels[at + 1] = Byte(c.g); pixels[at + 2] = Byte(c.b); pixels[at + 3] = Byte(c.a);
        }
        var texture = Texture.FromPixels(size, size, pixels, "frame");
        return new Sprite(texture, new Rect(0, 0, size, size), new System.Numerics.Vector2(0.5f)) { border = new(FrameBorder, FrameBorder, FrameBorder, FrameBorder) };
    }

    /// <summary>
    /// Rounds to the nearest step and clamps, so values outside 0 to 1 cannot wrap around in the
    /// cast.
    /// </summary>
    static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
}
