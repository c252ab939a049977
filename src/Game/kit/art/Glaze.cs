using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.Game.Kit;

/// <summary>The shared look of the kit: glossy bodies lit from the upper left, outlined, with a soft shadow below.</summary>
internal static class Glaze
{
    static readonly Color Shadow = Palette.ink.WithAlpha(0.38f);

    /// <summary>
    /// A glossy body: a top-to-bottom gradient, a rim shade, an outline and a soft highlight.
    /// <paramref name="k"/> is the drawing scale (1 for a 128-pixel piece).
    /// </summary>
    public static void Body(RasterCanvas canvas, Sdf shape, PieceHue hue, float k, float gloss = 1)
    {
        var (top, bottom) = (shape.bounds.min.Y, shape.bounds.max.Y);
        var gradient = new Gradient((0f, hue.light), (0.45f, hue.main), (1f, hue.dark));
        Shaded(canvas, shape, p => gradient.Sample((p.Y - top) / MathF.Max(bottom - top, 1)), 11 * k, hue.dark.WithAlpha(0.55f), 3.2f * k, hue.deep.WithAlpha(0.9f));
        Highlight(canvas, shape, k, gloss);
    }

    /// <summary>A flat fill with a rim shade and outline: for details on a body.</summary>
    public static void Flat(RasterCanvas canvas, Sdf shape, PieceHue hue, float k)
    {
        var (top, bottom) = (shape.bounds.min.Y, shape.bounds.max.Y);
        Shaded(canvas, shape, p => Gradient.Mix(hue.light, hue.main, (p.Y - top) / MathF.Max(bottom - top, 1)), 5 * k, hue.dark.WithAlpha(0.5f), 2.6f * k, hue.deep.WithAlpha(0.9f));
    }

    /// <summary>
    /// One pass over the shape: its fill, darkened by <paramref name="rim"/> towards the edge over
    /// <paramref name="rimDepth"/> pixels, and an outline <paramref name="outlineWidth"/> wide centred on the edge.
    /// </summary>
    static void Shaded(RasterCanvas canvas, Sdf shape, Func<Vector2, Color> fill, float rimDepth, Color rim, float outlineWidth, Color outline)
    {
        float half = outlineWidth / 2;
        canvas.Fill(shape.Grow(half), Paint.ByDistance((p, grownDistance) =>
        {
            float d = grownDistance + half;
            var color = fill(p);
            float depth = Math.Clamp(1 + d / rimDepth, 0, 1);
            color = Gradient.Mix(color, rim with { a = 1 }, rim.a * depth * depth);
            // Outside the edge only the outline shows; inside it lies over the body.
            if (d > 0) return outline;
            float line = Math.Clamp(half + 0.5f + d, 0, 1);
            return Gradient.Mix(color, outline with { a = 1 }, outline.a * line);
        }));
    }

    public static void Outline(RasterCanvas canvas, Sdf shape, PieceHue hue, float k) =>
        canvas.Stroke(shape, 3.2f * k, hue.deep.WithAlpha(0.9f));

    /// <summary>The soft gloss towards the upper left of a shape, and a small bright spot in it.</summary>
    public static void Highlight(RasterCanvas canvas, Sdf shape, float k, float strength = 1)
    {
        if (strength <= 0) return;
        var b = shape.bounds;
        var size = b.max - b.min;
        var inside = shape.Grow(-5 * k);
        var centre = b.min + size * new Vector2(0.38f, 0.27f);
        var gloss = Sdf.Ellipse(centre, size * new Vector2(0.25f, 0.13f)).Rotate(-0.45f, centre);
        canvas.Fill(gloss, Palette.warmWhite.WithAlpha(0.55f * strength), feather: 9 * k, clip: inside);
        canvas.Fill(Sdf.Circle(b.min + size * new Vector2(0.27f, 0.27f), 4.5f * k), Color.white.WithAlpha(0.85f * strength), feather: 3 * k, clip: inside);
    }

    /// <summary>A new canvas with <paramref name="art"/> over its own soft shadow, a little below it.</summary>
    public static RasterCanvas WithShadow(RasterCanvas art, float k, float strength = 1)
    {
        var result = new RasterCanvas(art.width, art.height);
        result.DrawShadow(art, 0, (int)MathF.Round(4 * k), 6 * k, Shadow.WithAlpha(Shadow.a * strength));
        return result.Draw(art);
    }

    /// <summary>A canvas of <paramref name="size"/> square pixels drawn by <paramref name="draw"/> and given a shadow.</summary>
    public static RasterCanvas Shadowed(int size, Action<RasterCanvas, Vector2, float> draw)
    {
        var art = new RasterCanvas(size, size);
        float k = size / 128f;
        draw(art, art.centre, k);
        return WithShadow(art, k);
    }
}
