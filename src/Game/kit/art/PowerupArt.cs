/*
 * Paints the powerup pieces onto a canvas supplied by the caller, around a centre c and at scale
 * k. Striped builds on PieceArt.Draw, while Package and Firecracker paint a body in the piece's
 * hue and mark it with PieceArt.Emblem. ChocolateBomb and Dynamite take no colour index.
 * Firecracker and Dynamite both end with Spark, at the point where their fuse stops.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.Game.Kit;

/// <summary>
/// The powerup pieces. Stripes are drawn over the colour's own piece; the package and the
/// firecracker carry the colour's silhouette as an emblem; the chocolate bomb and the dynamite
/// have no colour.
/// </summary>
internal static class PowerupArt
{
    public static void Striped(RasterCanvas canvas, int color, Vector2 c, float k, bool vertical)
    {
        PieceArt.Draw(canvas, color, c, k);
        var hue = Palette.Piece(color);
        // The clip is 4 * k smaller than the piece, so a rim of its own colour stays visible
        // around the stripes.
        var clip = PieceArt.Silhouette(color, c, k).Grow(-4 * k);
        foreach (float offset in new[] { -21f, 0f, 21f })
        {
            var band = vertical
                ? Sdf.Box(c + new Vector2(offset, 0) * k, new Vector2(5.5f, 70) * k)
                : Sdf.Box(c + new Vector2(0, offset) * k, new Vector2(70, 5.5f) * k);
            // The wider dark band goes under the light one and shows as a thin edge on both sides,
            // which separates the stripe from pale pieces.
            canvas.Fill(band.Grow(1.6f * k), hue.deep.WithAlpha(0.35f), clip: clip);
            canvas.Fill(band, Palette.warmWhite.WithAlpha(0.95f), clip: clip);
        }
        // The stripes cover the gloss that Draw painted, so a weaker highlight is laid over them.
        Glaze.Highlight(canvas, PieceArt.Silhouette(color, c, k), k, 0.6f);
    }

    public static void Package(RasterCanvas canvas, int color, Vector2 c, float k)
    {
        var hue = Palette.Piece(color);
        var middle = c + new Vector2(0, 8) * k;
        var box = Sdf.Box(middle, new Vector2(44, 40) * k, 14 * k);
        Glaze.Body(canvas, box, hue, k);
        var ribbon = Sdf.Box(middle, new Vector2(8, 40) * k).Union(Sdf.Box(middle, new Vector2(44, 8) * k));
        canvas.Fill(ribbon.Grow(1.5f * k), hue.deep.WithAlpha(0.4f), clip: box);
        canvas.Fill(ribbon, Paint.Linear(middle - new Vector2(0, 40) * k, middle + new Vector2(0, 40) * k, Palette.warmWhite, Palette.creamDeep), clip: box);
        var bowKnot = c + new Vector2(0, -33) * k;
        foreach (float side in new[] { -1f, 1f })
        {
            var loop = Sdf.Leaf(bowKnot, bowKnot + new Vector2(28 * side, -14) * k, 22 * k);
            Glaze.Flat(canvas, loop, Palette.creamHue, k);
        }
        // The knot comes after the loops because it hides the point where both begin.
        Glaze.Flat(canvas, Sdf.Circle(bowKnot, 8 * k), Palette.creamHue, k);
        PieceArt.Emblem(canvas, color, middle, k * 0.33f, Palette.warmWhite);
    }

    public static void Firecracker(RasterCanvas canvas, int color, Vector2 c, float k)
    {
        var hue = Palette.Piece(color);
        const float Lean = 0.5f;
        var centre = c + new Vector2(-4, 8) * k;
        var tube = Sdf.Box(centre, new Vector2(21, 40) * k, 10 * k).Rotate(Lean, centre);
        // The fuse has to start at the tilted tube's end, so the top point gets the same turn
        // about the same centre as the tube. It moves from (-4, -32) to about (15, -27), relative
        // to c and before scaling.
        var top = Vector2.Transform(centre + new Vector2(0, -40) * k, Matrix3x2.CreateRotation(Lean, centre));
        var spark = c + new Vector2(36, -42) * k;
        // The fuse is painted before the tube, which then covers its lower end.
        canvas.Fill(Sdf.Polyline([top, top + new Vector2(2, -12) * k, spark - new Vector2(8, -2) * k, spark], 3 * k), Palette.cocoa);
        Glaze.Body(canvas, tube, hue, k);
        foreach (float y in new[] { -29f, 29f })
            canvas.Fill(Sdf.Box(centre + new Vector2(0, y) * k, new Vector2(30, 4.5f) * k).Rotate(Lean, centre), Palette.warmWhite.WithAlpha(0.92f), clip: tube.Grow(-1.5f * k));
        PieceArt.Emblem(canvas, color, centre, k * 0.3f, Palette.warmWhite);
        Spark(canvas, spark, k);
    }

    public static void ChocolateBomb(RasterCanvas canvas, Vector2 c, float k)
    {
        var ball = Sdf.Circle(c, 48 * k);
        Glaze.Body(canvas, ball, Palette.chocolateHue, k);
        var inside = ball.Grow(-7 * k);
        for (int i = 0; i < 18; i++)
        {
            // Each sprinkle turns about 137.5 degrees, the golden angle, from the one before. With
            // the square root in reach, this spreads them evenly over the disc instead of crowding
            // the middle: reach grows from about 6.9 to 37.6, times k.
            float turn = i * 2.39996f;
            float reach = 38 * MathF.Sqrt((i + 0.6f) / 18f) * k;
            var at = c + Sdf.Direction(turn) * reach;
            var along = Sdf.Direction(turn * 1.7f + i) * 5.5f * k;
            var hue = Palette.Piece(i % Palette.PieceColorCount);
            // The outermost sprinkles can extend past the inner disc's radius of 41 * k, so the
            // clip keeps them off the ball's rim. Eighteen sprinkles use each of the six colours
            // three times.
            canvas.Fill(Sdf.Capsule(at - along, at + along, 3 * k), hue.light, clip: inside);
        }
        Glaze.Highlight(canvas, ball, k, 0.8f);
    }

    public static void Dynamite(RasterCanvas canvas, Vector2 c, float k)
    {
        var red = PieceHue.From(Palette.tomato, Palette.tomatoDark);
        var spark = c + new Vector2(30, -48) * k;
        canvas.Fill(Sdf.Polyline([c + new Vector2(0, -30) * k, c + new Vector2(4, -42) * k, c + new Vector2(18, -50) * k, spark], 3 * k), Palette.cocoa);
        // The middle stick is last in the list so that its outline lies over both neighbours.
        // Sticks are 27 wide and 27 apart, so their sides just meet.
        foreach (float x in new[] { -27f, 27f, 0f })
            Glaze.Body(canvas, Sdf.Box(c + new Vector2(x, 10) * k, new Vector2(13.5f, 38) * k, 7 * k), red, k, gloss: 0.7f);
        // The band reaches 46 from the centre and the sticks 40.5, so it sticks out on both sides
        // like a wrapped strap.
        var band = Sdf.Box(c + new Vector2(0, 12) * k, new Vector2(46, 9) * k, 4 * k);
        Glaze.Flat(canvas, band, Palette.woodHue, k);
        Glaze.Flat(canvas, Sdf.Circle(c + new Vector2(0, 12) * k, 6 * k), Palette.goldHue, k);
        Spark(canvas, spark, k);
    }

    /// <summary>A lit fuse's spark: a warm glow and a bright star.</summary>
    public static void Spark(RasterCanvas canvas, Vector2 at, float k)
    {
        // The glow fades to zero alpha exactly at the circle's radius, so no hard edge shows; the
        // two stars go on top of it.
        canvas.Fill(Sdf.Circle(at, 18 * k), Paint.Radial(at, 18 * k, Palette.butter.WithAlpha(0.85f), Palette.tangerine.WithAlpha(0)));
        canvas.Fill(Sdf.Star(at, 13 * k, 4.5f * k, 8), Palette.butter);
        canvas.Fill(Sdf.Star(at, 8 * k, 3 * k, 4, 0.4f), Color.white);
    }
}
