/*
 * Builds and paints the plain pieces from offsets around a centre, with y growing downwards.
 * Silhouette gives the bare shape for a colour index, Draw paints that piece in full with its own
 * details, and Emblem reuses the silhouette as a flat mark. Plain wraps Draw through
 * Glaze.Shadowed to get a finished sprite. The index must agree across Silhouette, Draw and
 * Palette.Piece, since each selects by the same 0 to 5.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.Game.Kit;

/// <summary>
/// The six plain pieces, each with its own silhouette so that colour is never the only cue:
/// tomato (round), basil leaf, blueberry drop, cheese wedge, plum heart and half an orange slice.
/// Sizes are for a 128-pixel piece times the scale k.
/// </summary>
internal static class PieceArt
{
    /// <summary>The outline of colour <paramref name="color"/>'s piece centred on <paramref name="c"/>.</summary>
    public static Sdf Silhouette(int color, Vector2 c, float k) => color switch
    {
        0 => TomatoBody(c, k).Union(Calyx(c, k)),
        1 => Sdf.Leaf(c + new Vector2(-40, 40) * k, c + new Vector2(42, -42) * k, 70 * k)
                .Union(Sdf.Capsule(c + new Vector2(-50, 50) * k, c + new Vector2(-34, 34) * k, 5 * k)),
        2 => Sdf.Drop(c + new Vector2(0, 13) * k, 40 * k, c + new Vector2(0, -52) * k).Grow(1.5f * k),
        3 => Sdf.Polygon([c + new Vector2(0, -39) * k, c + new Vector2(42, 35) * k, c + new Vector2(-42, 35) * k]).Grow(10 * k),
        4 => Sdf.Heart(c + new Vector2(0, 48) * k, 98 * k),
        5 => OrangeSlice(c, k, 0),
        _ => throw new ArgumentOutOfRangeException(nameof(color), color, "Piece colours run from 0 to 5."),
    };

    /// <summary>The glossy piece with its details, without shadow.</summary>
    public static void Draw(RasterCanvas canvas, int color, Vector2 c, float k)
    {
        // An index outside 0 to 5 already throws here, before anything is painted.
        var hue = Palette.Piece(color);
        switch (color)
        {
            case 0:
                // The tomato is painted in two parts instead of through Silhouette, because its
                // calyx takes the tones of piece colour 1. The fruit comes first so that the calyx
                // and stalk lie on top.
                Glaze.Body(canvas, TomatoBody(c, k), hue, k);
                Glaze.Flat(canvas, Calyx(c, k), Palette.Piece(1), k);
                canvas.Fill(Sdf.Capsule(c + new Vector2(0, -40) * k, c + new Vector2(3, -50) * k, 4 * k), Palette.basilDark);
                break;
            case 1:
                Glaze.Body(canvas, Silhouette(1, c, k), hue, k);
                LeafVeins(canvas, c, k, hue);
                break;
            case 2:
                Glaze.Body(canvas, Silhouette(2, c, k), hue, k);
                // Rotating about the ellipse's own centre tilts the glint in place; another pivot
                // would also move it.
                canvas.Fill(Sdf.Ellipse(c + new Vector2(20, 30) * k, new Vector2(7, 4) * k).Rotate(-0.7f, c + new Vector2(20, 30) * k),
                    Palette.warmWhite.WithAlpha(0.45f), feather: 3 * k);
                break;
            case 3:
                Glaze.Body(canvas, Silhouette(3, c, k), hue, k, gloss: 0.8f);
                CheeseHoles(canvas, c, k, hue);
                break;
            case 4:
                Glaze.Body(canvas, Silhouette(4, c, k), hue, k);
                break;
            case 5:
                Glaze.Body(canvas, Silhouette(5, c, k), hue, k, gloss: 0.7f);
                CitrusSegments(canvas, c, k, hue);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(color), color, "Piece colours run from 0 to 5.");
        }
    }

    /// <summary>A flat silhouette in <paramref name="fill"/> with a dark outline: the colour's mark on powerups and icons.</summary>
    public static void Emblem(RasterCanvas canvas, int color, Vector2 c, float k, Color fill)
    {
        var shape = Silhouette(color, c, k);
        // The stroke goes first, so the fill covers whatever part of it falls inside the shape.
        canvas.Stroke(shape, 5 * k, Palette.Piece(color).deep.WithAlpha(0.85f));
        canvas.Fill(shape, fill);
    }

    public static RasterCanvas Plain(int color) => Glaze.Shadowed(ArtSizes.Piece, (canvas, c, k) => Draw(canvas, color, c, k));

    static Sdf TomatoBody(Vector2 c, float k) => Sdf.Ellipse(c + new Vector2(0, 5) * k, new Vector2(51, 46) * k);

    static Sdf Calyx(Vector2 c, float k) => Sdf.Star(c + new Vector2(0, -36) * k, 21 * k, 7 * k, 5).Grow(1.5f * k);

    static void LeafVeins(RasterCanvas canvas, Vector2 c, float k, PieceHue hue)
    {
        var vein = hue.light.WithAlpha(0.75f);
        // This repeats the leaf from Silhouette without its stem, 6 * k smaller, so the veins stop
        // short of the edge. A change to the leaf's points has to be made in both places.
        var clip = Sdf.Leaf(c + new Vector2(-40, 40) * k, c + new Vector2(42, -42) * k, 70 * k).Grow(-6 * k);
        canvas.Fill(Sdf.Capsule(c + new Vector2(-38, 38) * k, c + new Vector2(32, -32) * k, 2.6f * k), vein, clip: clip);
        for (int i = 0; i < 3; i++)
        {
            // The branch points are (-22, 22), (-2, 2) and (18, -18), all on the midrib's
            // diagonal. From each, one vein goes up and one goes right, mirrored across that
            // diagonal.
            var along = c + new Vector2(-22 + i * 20, 22 - i * 20) * k;
            canvas.Fill(Sdf.Capsule(along, along + new Vector2(-2, -22) * k, 1.8f * k), vein, clip: clip);
            canvas.Fill(Sdf.Capsule(along, along + new Vector2(22, 2) * k, 1.8f * k), vein, clip: clip);
        }
    }

    static void CheeseHoles(RasterCanvas canvas, Vector2 c, float k, PieceHue hue)
    {
        (Vector2 at, float r)[] holes = [(new(-14, 20), 9), (new(15, 27), 6), (new(6, -3), 7), (new(-26, 35), 4)];
        foreach (var (at, r) in holes)
        {
            // Holes are not clipped, so they must lie within the wedge: the lowest one ends at y
            // 39, while the wedge's base is at 45.
            var hole = Sdf.Circle(c + at * k, r * k);
            canvas.Fill(hole, hue.dark.WithAlpha(0.55f));
            canvas.InnerGlow(hole, 4 * k, hue.deep.WithAlpha(0.5f));
        }
    }

    /// <summary>Half a round slice, flat side up; <paramref name="inset"/> shrinks it towards the flesh.</summary>
    static Sdf OrangeSlice(Vector2 c, float k, float inset)
    {
        // The circle's hub sits on the flat side, so only the half below it is kept; the order of
        // the half-plane's two points decides which half. An inset of 9 cuts the radius from 61 to
        // 52 and lowers the flat edge by 9, which leaves an even rind.
        var hub = c + new Vector2(0, -29) * k;
        return Sdf.Circle(hub, (61 - inset) * k).Intersect(Sdf.HalfPlane(hub + new Vector2(60, inset) * k, hub + new Vector2(-60, inset) * k))
            .Grow(-5 * k).Grow(5 * k);
    }

    static void CitrusSegments(RasterCanvas canvas, Vector2 c, float k, PieceHue hue)
    {
        var hub = c + new Vector2(0, -29) * k;
        var flesh = OrangeSlice(c, k, 9);
        canvas.Stroke(flesh, 3.5f * k, Palette.warmWhite.WithAlpha(0.75f));
        for (int i = 1; i < 5; i++)
        {
            // i from 1 to 4 gives 126, 162, 198 and 234 degrees: four dividers that split the half
            // turn from 90 to 270 into five equal segments. They start at the hub, above the
            // flesh, and run 54 * k, past its radius of 52, so the clip trims both ends.
            var d = Sdf.Direction(MathF.PI / 2 + i * MathF.PI / 5);
            canvas.Fill(Sdf.Capsule(hub, hub + d * 54 * k, 1.8f * k), Palette.warmWhite.WithAlpha(0.65f), clip: flesh);
        }
        canvas.InnerGlow(flesh, 7 * k, hue.dark.WithAlpha(0.25f));
    }
}
