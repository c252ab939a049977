/*
 * Draws a belt cell for a pair of travel directions from two master pictures, Straight and Bend.
 * Draw searches for the turns and mirroring that carry a master's directions onto the requested
 * ones, using Apply on directions, and Turn then does the same to the pixels. Apply and Turn must
 * therefore keep the same order: mirror first, then rotate clockwise. IsPossible tells a caller
 * beforehand whether Draw would reject a pair.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Game.Base;

namespace Bistro.Game.Kit;

/// <summary>
/// Conveyor belt cells. A straight belt is drawn running right and a bend entering to the right and
/// leaving downwards; every other direction is one of them turned or mirrored.
/// </summary>
internal static class ConveyorArt
{
    const float Rail = 7, BeltHalf = 50;
    static readonly Color Rubber = Palette.Hex(0x4B423C);
    static readonly Color Chevron = Palette.butter.WithAlpha(0.85f);
    static readonly Color RailTop = Palette.Hex(0xA9B0BA), RailBottom = Palette.Hex(0x555C68);

    /// <summary>The belt piece that pieces enter travelling <paramref name="enter"/> and leave travelling <paramref name="exit"/>.</summary>
    public static RasterCanvas Draw(ConveyorPartDir enter, ConveyorPartDir exit)
    {
        if (enter == exit) return Turn(Straight(), QuarterTurns(ConveyorPartDir.Right, enter), false);
        // Unmirrored bends turn clockwise and mirrored ones anticlockwise. Entering right and
        // leaving up, for example, matches with mirroring and two turns: Right becomes Left and
        // then Right, while Down stays Down and then becomes Up.
        foreach (bool mirror in new[] { false, true })
            for (int turns = 0; turns < 4; turns++)
                if (Apply(ConveyorPartDir.Right, turns, mirror) == enter && Apply(ConveyorPartDir.Down, turns, mirror) == exit)
                    return Turn(Bend(), turns, mirror);
        throw new ArgumentException($"A belt cannot turn back from {enter} to {exit}.");
    }

    /// <summary>
    /// Two quarter turns give the opposite direction, so only a belt that reverses on itself is
    /// refused.
    /// </summary>
    public static bool IsPossible(ConveyorPartDir enter, ConveyorPartDir exit) => Apply(enter, 2, false) != exit;

    static RasterCanvas Straight()
    {
        var art = new RasterCanvas(ArtSizes.Cell, ArtSizes.Cell);
        float mid = ArtSizes.Cell / 2f;
        var belt = Sdf.Rectangle(0, mid - BeltHalf, ArtSizes.Cell, 2 * BeltHalf);
        art.Fill(belt, Paint.Linear(new Vector2(0, mid - BeltHalf), new Vector2(0, mid + BeltHalf), new Gradient((0f, Palette.ink), (0.2f, Rubber), (0.8f, Rubber), (1f, Palette.ink))));
        // The chevrons are 42 apart, and 44 apart across the joint with the next 128-pixel cell,
        // so the row looks even along a belt.
        foreach (float x in new[] { 22f, 64f, 106f })
            art.Fill(ChevronShape(new Vector2(x, mid), 0), Chevron);
        foreach (float y in new[] { mid - BeltHalf, mid + BeltHalf - Rail })
            art.Fill(Sdf.Rectangle(0, y, ArtSizes.Cell, Rail), Paint.Linear(new Vector2(0, y), new Vector2(0, y + Rail), RailTop, RailBottom));
        return art;
    }

    static RasterCanvas Bend()
    {
        var art = new RasterCanvas(ArtSizes.Cell, ArtSizes.Cell);
        var pivot = new Vector2(0, ArtSizes.Cell);
        float mid = ArtSizes.Cell / 2f;
        // Centred on the bottom-left corner, the ring spans radii 14 to 114, the same band the
        // straight belt covers, so the two meet flush at the left and bottom edges.
        var belt = Sdf.Ring(pivot, mid, 2 * BeltHalf);
        art.Fill(belt, Paint.Radial(pivot, mid + BeltHalf, new Gradient((0f, Rubber), (0.2f, Palette.ink), (0.32f, Rubber), (0.9f, Rubber), (1f, Palette.ink))));
        foreach (float angle in new[] { 0.3f, MathF.PI / 4, MathF.PI / 2 - 0.3f })
        {
            // The angle that places a chevron on the arc also turns it: near 0 it is at the left,
            // pointing right, and near a quarter turn it points down.
            var at = pivot + Sdf.Direction(angle) * mid;
            art.Fill(ChevronShape(at, angle), Chevron);
        }
        foreach (float radius in new[] { mid - BeltHalf + Rail / 2, mid + BeltHalf - Rail / 2 })
            art.Fill(Sdf.Ring(pivot, radius, Rail), Paint.Radial(pivot, radius + Rail / 2, RailTop, RailBottom));
        return art;
    }

    /// <summary>An arrow head at <paramref name="at"/> pointing right, turned <paramref name="angle"/> radians clockwise.</summary>
    static Sdf ChevronShape(Vector2 at, float angle) =>
        Sdf.Polyline([at + new Vector2(-7, -14), at + new Vector2(7, 0), at + new Vector2(-7, 14)], 4.5f).Rotate(angle, at);

    static RasterCanvas Turn(RasterCanvas art, int turns, bool mirror) => (mirror ? art.MirroredX() : art).Rotated(turns);

    static int QuarterTurns(ConveyorPartDir from, ConveyorPartDir to)
    {
        for (int turns = 0; turns < 4; turns++)
            if (Apply(from, turns, false) == to) return turns;
        throw new ArgumentOutOfRangeException(nameof(to));
    }

    /// <summary>A direction after mirroring left to right (when asked), then turning clockwise by right angles.</summary>
    static ConveyorPartDir Apply(ConveyorPartDir dir, int turns, bool mirror)
    {
        if (mirror) dir = dir switch { ConveyorPartDir.Left => ConveyorPartDir.Right, ConveyorPartDir.Right => ConveyorPartDir.Left, _ => dir };
        // Listing the directions clockwise makes a turn an index step modulo 4, so Left plus one
        // wraps to Up. The number of turns must not be negative.
        ConveyorPartDir[] clockwise = [ConveyorPartDir.Up, ConveyorPartDir.Right, ConveyorPartDir.Down, ConveyorPartDir.Left];
        return clockwise[(Array.IndexOf(clockwise, dir) + turns) % 4];
    }
}
