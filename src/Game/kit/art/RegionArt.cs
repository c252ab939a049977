/*
 * Paints one quarter of a region cell on a canvas that is a border wider than the cell on each
 * side. Draw reads both the shape and the quarter from the TilePiece member's name, then takes one
 * of three paths: a dot for the two connectors, a lone border corner for concave pieces, or a
 * filled quarter with a border added for convex and straight ones. Renaming a member of TilePiece
 * therefore changes what is drawn.
 */
using Bistro.Engine.Rendering;
using Bistro.Game.Base;

namespace Bistro.Game.Kit;

/// <summary>
/// The quarter pieces of a tiled region (thriving jam or undestroyable iron): a cell's quarter of the body, with the
/// border drawn just outside the region's edge, so neighbouring pieces join into one outline.
/// </summary>
internal static class RegionArt
{
    /// <summary>Width of the border outside the region's edge, in pixels; the canvas reaches that far beyond the cell.</summary>
    public const int Border = 14;
    const int Half = ArtSizes.Cell / 2, Size = ArtSizes.Cell + 2 * Border, Fillet = 10;

    public static readonly SquareTypes[] Kinds = [SquareTypes.THRIVING, SquareTypes.UNDESTROYABLE];

    public static RasterCanvas Draw(SquareTypes kind, TilePiece piece)
    {
        var hue = kind == SquareTypes.THRIVING ? BlockArt.Jam : BlockArt.Iron;
        var art = new RasterCanvas(Size, Size);
        var c = art.centre;
        float left = c.X - Half, top = c.Y - Half, right = c.X + Half, bottom = c.Y + Half;
        var name = piece.ToString();
        if (piece is TilePiece.connBack or TilePiece.connForw)
        {
            // Centred on a top corner of the cell, the dot reaches Border pixels out, exactly to
            // the canvas edge.
            art.Fill(Sdf.Circle(new Vector2(piece == TilePiece.connBack ? left : right, top), Border), hue.deep);
            return art;
        }
        bool l = name.EndsWith("LT", StringComparison.Ordinal) || name.EndsWith("LB", StringComparison.Ordinal) || name.EndsWith("TL", StringComparison.Ordinal) || name.EndsWith("BL", StringComparison.Ordinal);
        bool t = name.EndsWith("LT", StringComparison.Ordinal) || name.EndsWith("RT", StringComparison.Ordinal) || name.EndsWith("TL", StringComparison.Ordinal) || name.EndsWith("TR", StringComparison.Ordinal);
        float qx = l ? left : c.X, qy = t ? top : c.Y;
        if (name.StartsWith("concave", StringComparison.Ordinal))
        {
            float cx = l ? left : right, cy = t ? top : bottom, sx = l ? 1 : -1, sy = t ? 1 : -1;
            var corner = Sdf.Rectangle(Math.Min(cx, cx + sx * (Border + Fillet)), Math.Min(cy, cy + sy * (Border + Fillet)), Border + Fillet, Border + Fillet);
            // The 24 pixel square (Border + Fillet) lies inside the cell at its corner; cutting a
            // 10 pixel circle around its innermost point rounds the border there.
            art.Fill(corner.Subtract(Sdf.Circle(new Vector2(cx + sx * (Border + Fillet), cy + sy * (Border + Fillet)), Fillet)), hue.deep);
            return art;
        }
        // The gradient spans the whole cell, so upper and lower quarters meet in the same colour.
        art.Fill(Sdf.Rectangle(qx, qy, Half, Half), Paint.Linear(new Vector2(0, top), new Vector2(0, bottom), hue.light, hue.main));
        var cellBox = Sdf.Box(c, new Vector2(Half));
        if (name.StartsWith("convex", StringComparison.Ordinal))
        {
            var reach = Sdf.Rectangle(l ? left - Border : c.X, t ? top - Border : c.Y, Half + Border, Half + Border);
            art.Fill(cellBox.Grow(Border).Subtract(cellBox).Intersect(reach), hue.deep);
        }
        else if (name.StartsWith("straight", StringComparison.Ordinal))
        {
            // "straight" has eight letters, so index 8 is the side with the border: LT gives a
            // left strip beside the top quarter, TL a top strip above the left one.
            bool vertical = name[8] is 'L' or 'R';
            bool outerLeftOrTop = name[8] is 'L' or 'T';
            var strip = vertical
                ? Sdf.Rectangle(outerLeftOrTop ? left - Border : right, qy, Border, Half)
                : Sdf.Rectangle(qx, outerLeftOrTop ? top - Border : bottom, Half, Border);
            art.Fill(strip, hue.deep);
        }
        return art;
    }
}
