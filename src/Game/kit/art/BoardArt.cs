using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.Game.Kit;

/// <summary>
/// The board: chequered cells, the wooden frame and the outline pieces, and the selected and
/// hint marks. The outline pieces are drawn on a canvas <see cref="OutlineCanvas"/> pixels square
/// centred on the cell, so they can reach past its edge and turn about its centre.
/// </summary>
internal static class BoardArt
{
    /// <summary>The outline canvas: the cell plus 20 pixels on every side.</summary>
    public const int OutlineCanvas = ArtSizes.Cell + 2 * OutlineMargin;
    const int OutlineMargin = 20;
    /// <summary>The frame strip reaches this far outside the cell's edge and <see cref="FrameInside"/> inside it.</summary>
    const float FrameOutside = 17, FrameInside = 5;
    const float CornerRadius = 14;

    static readonly Color LightCell = Palette.Hex(0xFFF6E4);
    static readonly Color DarkCell = Palette.Hex(0xF3DDB6);

    public static RasterCanvas Cell(bool dark)
    {
        var art = new RasterCanvas(ArtSizes.Cell, ArtSizes.Cell);
        var tile = Sdf.Rectangle(0, 0, ArtSizes.Cell, ArtSizes.Cell);
        var tone = dark ? DarkCell : LightCell;
        art.Fill(tile, Paint.Linear(Vector2.Zero, art.size, Color.Lerp(tone, Color.white, 0.25f), tone));
        art.InnerGlow(tile, 10, Palette.wood.WithAlpha(0.09f));
        return art;
    }

    /// <summary>A nine-slice wooden frame to stretch around a rectangular board; its border is <see cref="FrameBorder"/> pixels.</summary>
    public static RasterCanvas Frame()
    {
        var art = new RasterCanvas(128, 128);
        var outer = Sdf.Rectangle(4, 4, 120, 120, 36);
        var hole = Sdf.Rectangle(FrameBorder - FrameInside, FrameBorder - FrameInside, 128 - 2 * (FrameBorder - FrameInside), 128 - 2 * (FrameBorder - FrameInside), 16);
        var shadow = new RasterCanvas(128, 128).Fill(outer.Subtract(hole), Palette.ink);
        art.DrawShadow(shadow, 0, 3, 6, Palette.ink.WithAlpha(0.35f));
        Glaze.Body(art, outer.Subtract(hole), Palette.woodHue, 1, gloss: 0.3f);
        art.Stroke(hole.Grow(3), 2, Palette.caramelLight.WithAlpha(0.8f));
        return art;
    }

    public const float FrameBorder = 48;

    public static RasterCanvas Outline(BoardOutlinePart part)
    {
        const float edge = OutlineMargin, end = OutlineMargin + ArtSizes.Cell, r = CornerRadius;
        // The playable side of the outline, as a shape whose edge the frame strip follows.
        var (playable, area) = part switch
        {
            BoardOutlinePart.Edge => (Sdf.HalfPlane(new Vector2(edge, 0), new Vector2(edge, end)), Sdf.Rectangle(0, edge, OutlineCanvas, ArtSizes.Cell)),
            BoardOutlinePart.OuterCorner => (Sdf.Rectangle(edge, edge, 4 * OutlineCanvas, 4 * OutlineCanvas, r), Sdf.Rectangle(0, 0, end, end)),
            _ => (Sdf.Rectangle(edge + FrameOutside, edge + FrameOutside, 4 * OutlineCanvas, 4 * OutlineCanvas, r).Invert().Grow(-FrameOutside),
                  Sdf.Rectangle(edge - FrameInside, edge - FrameInside, FrameInside + FrameOutside + r, FrameInside + FrameOutside + r)),
        };
        var strip = playable.Grow(FrameOutside).Subtract(playable.Grow(-FrameInside)).Intersect(area);
        var across = new Gradient((0f, Palette.wood), (0.4f, Palette.caramelLight), (1f, Palette.woodDark));
        var art = new RasterCanvas(OutlineCanvas, OutlineCanvas);
        art.Fill(strip, new Paint(p => across.Sample((playable.Distance(p) + FrameInside) / (FrameInside + FrameOutside))));
        art.Fill(playable.Grow(FrameOutside * 0.45f).Shell(1.6f).Intersect(area), Palette.Hex(0xF6CF96).WithAlpha(0.8f));
        return art;
    }

    public static RasterCanvas Selected()
    {
        var art = new RasterCanvas(ArtSizes.Cell, ArtSizes.Cell);
        var ring = Sdf.Box(art.centre, new Vector2(56), 26).Shell(7);
        art.Draw(new RasterCanvas(ArtSizes.Cell, ArtSizes.Cell).Fill(ring, Palette.gold).Blur(6), 0, 0, 0.9f);
        art.Fill(ring, Paint.Linear(new Vector2(0, 4), new Vector2(0, 124), Palette.Hex(0xFFF0A8), Palette.gold));
        art.Stroke(ring, 1.5f, Palette.goldDark.WithAlpha(0.8f));
        return art;
    }

    public static RasterCanvas Hint()
    {
        var art = new RasterCanvas(ArtSizes.Cell, ArtSizes.Cell);
        var glow = Palette.Hex(0xFFF2B0);
        art.Fill(Sdf.Circle(art.centre, 63), Paint.Radial(art.centre, 63, new Gradient(
            (0f, glow.WithAlpha(0.1f)), (0.55f, glow.WithAlpha(0.3f)), (0.82f, Palette.warmWhite.WithAlpha(0.95f)), (1f, Palette.gold.WithAlpha(0)))));
        return art;
    }
}
