using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.Game.Kit;

/// <summary>
/// The move-hint and tutorial outline pieces, and the three strips of the board's sprite-drawn outline.
/// A hint piece is drawn for its unturned case on a canvas two cells square centred on its cell, so a
/// straight piece can reach the next cell's centre and every piece turns about its cell's centre: the
/// straight piece runs along the top edge from the centre to the right, the convex corner rounds the
/// top-left corner, the concave corner rounds the bottom-right corner of a cell outside the set.
/// </summary>
internal static class BorderArt
{
    public const int Canvas = 2 * ArtSizes.Cell;
    const float Radius = 24, Line = 10;
    const float Near = ArtSizes.Cell / 2f, Far = Near + ArtSizes.Cell, Mid = Canvas / 2f;

    public static RasterCanvas Piece(BoardOutlinePart part, Color core, Color glow)
    {
        var shape = part switch
        {
            BoardOutlinePart.Edge => Sdf.Rectangle(Mid, Near - Line / 2, Canvas - Mid, Line),
            BoardOutlinePart.OuterCorner => CellRim().Intersect(Sdf.Rectangle(0, 0, Mid, Mid)),
            _ => CellRim().Intersect(Sdf.Rectangle(Mid, Mid, Mid, Mid)),
        };
        var art = new RasterCanvas(Canvas, Canvas);
        art.Draw(new RasterCanvas(Canvas, Canvas).Fill(shape.Grow(7), glow).Blur(7), 0, 0, 1f);
        art.Fill(shape, core, feather: 1);
        return art;
    }

    static Sdf CellRim() => Sdf.Rectangle(Near, Near, ArtSizes.Cell, ArtSizes.Cell, Radius).Shell(Line);

    public static RasterCanvas Hint(BoardOutlinePart part) => Piece(part, Palette.warmWhite, Palette.Hex(0xFFB000));
    public static RasterCanvas Tutorial(BoardOutlinePart part) => Piece(part, Palette.warmWhite, Palette.Hex(0x7FD8FF));

    /// <summary>"outline1": a straight strip one cell long, upright (the left side), centred on its canvas.</summary>
    public static RasterCanvas Straight()
    {
        var art = new RasterCanvas(StripWidth, ArtSizes.Cell);
        art.Fill(Sdf.Rectangle(0, 0, StripWidth, ArtSizes.Cell), WoodStrip(new Vector2(0, 0), new Vector2(StripWidth, 0)));
        return art;
    }

    /// <summary>"outline2": an inner corner filling the top-left corner of a cell outside the board.</summary>
    public static RasterCanvas InnerCorner()
    {
        var art = new RasterCanvas(ArtSizes.Cell, ArtSizes.Cell);
        var corner = Sdf.Rectangle(0, 0, StripWidth + Radius, StripWidth + Radius)
            .Subtract(Sdf.Circle(new Vector2(StripWidth + Radius, StripWidth + Radius), Radius));
        art.Fill(corner, WoodStrip(Vector2.Zero, new Vector2(StripWidth, StripWidth)));
        return art;
    }

    /// <summary>"outline3": an outer corner along the bottom and right edges of a cell, rounded at the bottom right.</summary>
    public static RasterCanvas OuterCorner()
    {
        var art = new RasterCanvas(ArtSizes.Cell, ArtSizes.Cell);
        float size = ArtSizes.Cell;
        var outer = Sdf.Rectangle(-Radius, -Radius, size + Radius, size + Radius, Radius);
        var rim = outer.Subtract(outer.Grow(-StripWidth));
        art.Fill(rim, WoodStrip(new Vector2(size - StripWidth, size - StripWidth), new Vector2(size, size)));
        return art;
    }

    const int StripWidth = 14;

    static Paint WoodStrip(Vector2 from, Vector2 to) => Paint.Linear(from, to, Palette.caramelLight, Palette.woodDark);
}
