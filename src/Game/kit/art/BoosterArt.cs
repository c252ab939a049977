/*
 * Paints booster icons onto a canvas that the caller supplies, around centre c and at scale k.
 * ArtCatalogue.Icons lists the kinds that pass HasIcon and calls Draw when a sprite is needed.
 * Draw sends boosters with a picture of their own to a private method here or to IconArt, and the
 * rest to Powerups, which names one or two PowerupArt drawings. Offsets and sizes are multiplied
 * by k, with y pointing down, and later shapes cover earlier ones.
 */
using Bistro.Engine.Rendering;
using Bistro.Game.Base;

namespace Bistro.Game.Kit;

/// <summary>
/// An icon for every booster the player sees. Powerup boosters show their powerup; the two-powerup
/// boosters show both, one over the other.
/// </summary>
internal static class BoosterArt
{
    static readonly PieceHue Arrow = PieceHue.From(Palette.tangerine, Palette.tangerineDark);
    static readonly PieceHue Steel = PieceHue.From(Palette.Hex(0xDCE1E8), Palette.silverDark);
    static readonly PieceHue Mitt = PieceHue.From(Palette.tomato, Palette.tomatoDark);
    static readonly PieceHue Fire = PieceHue.From(Palette.butter, Palette.tangerineDark);

    /// <summary>True for the boosters that have an icon: all but <c>None</c> and <c>Drill</c>.</summary>
    public static bool HasIcon(BoostType type) => type is not (BoostType.None or BoostType.Drill) && Enum.IsDefined(type);

    public static void Draw(RasterCanvas canvas, BoostType type, Vector2 c, float k)
    {
        switch (type)
        {
            case BoostType.ExtraMoves: ExtraMoves(canvas, c, k); break;
            // The clock is drawn a little smaller and before the badge, which then lies over its
            // lower right.
            case BoostType.ExtraTime: IconArt.Timer(canvas, c, k * 0.92f); PlusBadge(canvas, c + new Vector2(36, 36) * k, k); break;
            case BoostType.Shovel: Spatula(canvas, c, k); break;
            case BoostType.Hand: OvenMitt(canvas, c, k); break;
            case BoostType.Random_color: ColourWheel(canvas, c, k); break;
            // The last argument counts quarter turns: 0 points right, 1 down, 2 left and 3 up.
            case BoostType.ClearRowLR: LineSweep(canvas, c, k, 0); break;
            case BoostType.ClearColTB: LineSweep(canvas, c, k, 1); break;
            case BoostType.ClearRowRL: LineSweep(canvas, c, k, 2); break;
            case BoostType.ClearColBT: LineSweep(canvas, c, k, 3); break;
            case BoostType.MeteorShower: Meteors(canvas, c, k); break;
            default:
                // Kinds not named above must be known to Powerups, which throws for the others,
                // None and Drill among them.
                var parts = Powerups(type);
                if (parts.Length == 1) { parts[0](canvas, c, k); break; }
                // A pair is drawn at 0.68 of full size, the first up and to the left and the
                // second down and to the right, overlapping it. Firecracker_Stripe therefore shows
                // the striped piece in front.
                parts[0](canvas, c + new Vector2(-20, -18) * k, k * 0.68f);
                parts[1](canvas, c + new Vector2(20, 20) * k, k * 0.68f);
                break;
        }
    }

    /// <summary>
    /// The order in each array is back to front. HasIcon accepts every defined kind but two, so a
    /// new BoostType needs a case here or in Draw; without one it is still catalogued, and throws
    /// only when its icon is drawn.
    /// </summary>
    static Action<RasterCanvas, Vector2, float>[] Powerups(BoostType type)
    {
        Action<RasterCanvas, Vector2, float> stripes = (x, at, k) => PowerupArt.Striped(x, 2, at, k, vertical: true);
        Action<RasterCanvas, Vector2, float> package = (x, at, k) => PowerupArt.Package(x, 0, at, k);
        Action<RasterCanvas, Vector2, float> firecracker = (x, at, k) => PowerupArt.Firecracker(x, 5, at, k);
        Action<RasterCanvas, Vector2, float> rainbow = PowerupArt.ChocolateBomb;
        Action<RasterCanvas, Vector2, float> tnt = PowerupArt.Dynamite;
        return type switch
        {
            BoostType.Stripes => [stripes],
            BoostType.Explosive => [package],
            BoostType.Rainbow => [rainbow],
            BoostType.Firecrackers => [firecracker],
            BoostType.TNTs => [tnt],
            BoostType.Firecracker_Stripe => [firecracker, stripes],
            BoostType.Firecracker_Explosive => [firecracker, package],
            BoostType.Firecracker_Rainbow => [firecracker, rainbow],
            BoostType.Firecracker_TNT => [firecracker, tnt],
            BoostType.Stripes_Explosive => [stripes, package],
            BoostType.Stripes_Rainbow => [stripes, rainbow],
            BoostType.Stripes_TNT => [stripes, tnt],
            BoostType.Explosive_Rainbow => [package, rainbow],
            BoostType.Explosive_TNT => [package, tnt],
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "This booster has no icon."),
        };
    }

    static void ExtraMoves(RasterCanvas canvas, Vector2 c, float k)
    {
        // Two arrows start half a turn apart and each sweeps 2.3 radians, which leaves about 0.84
        // between them. At radius 34 that is a gap of some 28 units, room for the 20-unit
        // arrowhead.
        foreach (float start in new[] { 0.35f, MathF.PI + 0.35f })
        {
            var arc = Sdf.Arc(c, 34 * k, start, start + 2.3f, 13 * k);
            var head = c + Sdf.Direction(start + 2.3f) * 34 * k;
            // A quarter turn on from the radius is the tangent, so the head points the way the arc
            // runs, while its base lies along the radius.
            var along = Sdf.Direction(start + 2.3f + MathF.PI / 2);
            var across = Sdf.Direction(start + 2.3f);
            var tip = Sdf.Polygon([head + along * 20 * k, head + across * 18 * k, head - across * 18 * k]);
            Glaze.Body(canvas, arc.Union(tip), Arrow, k, gloss: 0.5f);
        }
        PlusBadge(canvas, c + new Vector2(36, 36) * k, k);
    }

    static void PlusBadge(RasterCanvas canvas, Vector2 at, float k)
    {
        var disc = Sdf.Circle(at, 18 * k);
        Glaze.Body(canvas, disc, PieceHue.From(Palette.buttonPrimary, Palette.buttonPrimaryDark), k * 0.6f, gloss: 0.5f);
        var plus = Sdf.Capsule(at - new Vector2(9, 0) * k, at + new Vector2(9, 0) * k, 3.5f * k).Union(Sdf.Capsule(at - new Vector2(0, 9) * k, at + new Vector2(0, 9) * k, 3.5f * k));
        canvas.Fill(plus, Palette.warmWhite);
    }

    static void Spatula(RasterCanvas canvas, Vector2 c, float k)
    {
        // Every part is built upright and then turned by this one angle about c, so handle, blade
        // and slots stay in line. A new part needs the same rotation.
        const float Lean = 0.6f;
        var handle = Sdf.Capsule(c + new Vector2(0, 8) * k, c + new Vector2(0, 58) * k, 8 * k).Rotate(Lean, c);
        var blade = Sdf.Box(c + new Vector2(0, -24) * k, new Vector2(26, 30) * k, 9 * k).Rotate(Lean, c);
        // The handle goes first because the blade covers its end: the handle's round top reaches y
        // = 0 and the blade's lower edge y = 6.
        Glaze.Body(canvas, handle, Palette.woodHue, k, gloss: 0.5f);
        Glaze.Body(canvas, blade, Steel, k);
        foreach (float x in new[] { -10f, 0f, 10f })
            canvas.Fill(Sdf.Capsule(c + new Vector2(x, -42) * k, c + new Vector2(x, -14) * k, 2.6f * k).Rotate(Lean, c), Palette.silverDark);
    }

    static void OvenMitt(RasterCanvas canvas, Vector2 c, float k)
    {
        var palm = Sdf.Box(c + new Vector2(6, -6) * k, new Vector2(28, 40) * k, 26 * k);
        var thumb = Sdf.Capsule(c + new Vector2(-16, 6) * k, c + new Vector2(-38, -16) * k, 12 * k);
        // The smooth union rounds the crease between thumb and palm, and makes them one shape for
        // the shading.
        var mitt = palm.SmoothUnion(thumb, 8 * k);
        Glaze.Body(canvas, mitt, Mitt, k);
        // Quilting lines are clipped to the palm shrunk by 5, so they stay clear of its edge.
        for (int i = -1; i <= 1; i++)
            canvas.Fill(Sdf.Capsule(c + new Vector2(i * 14, -36) * k, c + new Vector2(i * 14 + 22, -14) * k, 1.5f * k), Mitt.dark.WithAlpha(0.6f), clip: palm.Grow(-5 * k));
        // Drawn last to hide the bottom of the palm, which ends at y = 34, while the cuff starts
        // at 29.
        Glaze.Body(canvas, Sdf.Box(c + new Vector2(6, 40) * k, new Vector2(32, 11) * k, 8 * k), Palette.creamHue, k, gloss: 0.4f);
    }

    static void ColourWheel(RasterCanvas canvas, Vector2 c, float k)
    {
        var wheel = Sdf.Circle(c, 50 * k);
        // The rim comes before the wedges, which then cover whatever part of it lies inside the
        // wheel.
        canvas.Stroke(wheel, 5 * k, Palette.ink.WithAlpha(0.85f));
        // The wedges are placed by the colour count, but their width below is a fixed sixth of a
        // turn, which fits six colours. Another count would need other angles there, or the wedges
        // would overlap or leave gaps.
        for (int i = 0; i < Palette.PieceColorCount; i++)
        {
            float from = i * MathF.Tau / Palette.PieceColorCount;
            // The outer corners lie 70 to 80 units out, so the straight edges between them clear
            // the radius of 50, and the intersection with the wheel leaves a round edge. Wedge 1
            // runs from 60 to 120 degrees, with its emblem at 90.
            var wedge = Sdf.Polygon([c, c + Sdf.Direction(from) * 70 * k, c + Sdf.Direction(from + MathF.Tau / 12) * 80 * k, c + Sdf.Direction(from + MathF.Tau / 6) * 70 * k]);
            Glaze.Flat(canvas, wedge.Intersect(wheel), Palette.Piece(i), k * 0.8f);
            PieceArt.Emblem(canvas, i, c + Sdf.Direction(from + MathF.Tau / 12) * 32 * k, k * 0.15f, Palette.warmWhite);
        }
        Glaze.Body(canvas, Sdf.Circle(c, 14 * k), Palette.creamHue, k * 0.7f);
        Glaze.Highlight(canvas, wheel, k, 0.7f);
    }

    /// <summary>A row of three cells with an arrow along it; <paramref name="turns"/> quarter turns clockwise from left-to-right.</summary>
    static void LineSweep(RasterCanvas canvas, Vector2 c, float k, int turns)
    {
        float angle = turns * MathF.PI / 2;
        for (int i = -1; i <= 1; i++)
        {
            var cell = Sdf.Box(c + new Vector2(i * 38, 0) * k, new Vector2(17, 17) * k, 6 * k).Rotate(angle, c);
            Glaze.Flat(canvas, cell, Palette.creamHue, k);
            // Only the emblem's position is rotated, so the emblem itself stays upright in all
            // four directions. The index (i + 1) * 2 picks piece colours 0, 2 and 4.
            PieceArt.Emblem(canvas, (i + 1) * 2, Vector2.Transform(c + new Vector2(i * 38, 0) * k, Matrix3x2.CreateRotation(angle, c)), k * 0.2f, Palette.Piece((i + 1) * 2).main);
        }
        // The arrow lies below the row before turning and turns with it: one quarter turn puts it
        // left of the column, two put it above the row. Its head starts at y = 12 and the cells
        // end at 17, so it is drawn after them.
        var arrow = Sdf.Polygon([c + new Vector2(-56, 22) * k, c + new Vector2(34, 22) * k, c + new Vector2(34, 12) * k,
                                 c + new Vector2(58, 30) * k, c + new Vector2(34, 48) * k, c + new Vector2(34, 38) * k, c + new Vector2(-56, 38) * k]).Grow(2 * k).Rotate(angle, c);
        Glaze.Body(canvas, arrow, Palette.goldHue, k, gloss: 0.4f);
    }

    static void Meteors(RasterCanvas canvas, Vector2 c, float k)
    {
        // Points down and to the left with length 1, so the multiples of r below are true lengths.
        var fall = Vector2.Normalize(new Vector2(-1, 1.3f));
        var across = new Vector2(-fall.Y, fall.X);
        // The largest meteor comes last and so lies in front. At k = 1 the head radii are 13.6,
        // 11.05 and 20.4.
        foreach (var (at, size) in new (Vector2, float)[] { (new(4, -22), 0.8f), (new(34, 12), 0.65f), (new(-24, 28), 1.2f) })
        {
            var head = c + at * k;
            float r = 17 * size * k;
            // The tail tapers from the full width of the head to a point 3.2 radii back along the
            // path. Its colour fades to nothing at that same point, and the head, drawn
            // afterwards, covers the blunt end.
            var tail = Sdf.Polygon([head + across * r, head - across * r, head - fall * r * 3.2f]);
            canvas.Fill(tail, Paint.Linear(head, head - fall * r * 3.2f, Palette.butter.WithAlpha(0.95f), Palette.tangerine.WithAlpha(0)));
            Glaze.Body(canvas, Sdf.Circle(head, r), Fire, k * size);
        }
    }
}
