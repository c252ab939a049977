using Bistro.Engine.Rendering;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// The second board outline, drawn from three sprites: straight strips along the board's edge cells and
/// beside holes, outer corners on the board's corner cells and on cells that stick out, and inner corners in
/// holes between two playable cells. Offsets are in cells.
/// </summary>
public partial class LevelView
{
    Sprite? outlineStraight, outlineInner, outlineOuter;

    /// <summary>The straight strip, upright for the left side.</summary>
    public Sprite outline1 { get => outlineStraight ??= ArtKit.OutlineStrip(1); set => outlineStraight = value; }
    /// <summary>The inner corner, in the top-left corner of its cell.</summary>
    public Sprite outline2 { get => outlineInner ??= ArtKit.OutlineStrip(2); set => outlineInner = value; }
    /// <summary>The outer corner, round the bottom-right corner of its cell.</summary>
    public Sprite outline3 { get => outlineOuter ??= ArtKit.OutlineStrip(3); set => outlineOuter = value; }

    const float EdgeOffset = 0.425f, CornerOffset = 0.015f, HoleOffset = 0.395f;

    /// <summary>Round the board's edge (left, bottom, right, top), then every interior cell.</summary>
    public void GenerateOutline()
    {
        int cols = LC.maxCols, rows = LC.maxRows;
        for (int row = 0; row < rows; row++) SetOutline(0, row, 0);
        for (int col = 0; col < cols; col++) SetOutline(col, rows - 1, 90);
        for (int row = rows - 1; row >= 0; row--) SetOutline(cols - 1, row, 180);
        for (int col = cols - 1; col >= 0; col--) SetOutline(col, 0, 270);
        for (int row = 1; row < rows - 1; row++)
            for (int col = 1; col < cols - 1; col++) SetOutline(col, row, 0);
    }

    /// <summary>The outline pieces of one cell, seen from the side <paramref name="zRot"/> names when it lies on the board's edge.</summary>
    public void SetOutline(int col, int row, float zRot)
    {
        var square = GetSquare(col, row, true);
        if (square == null) return;
        bool P(int dc, int dr) => GetSquare(col + dc, row + dr, true) is { } sq && sq.type != SquareTypes.NONE;
        bool edge = col == 0 || row == 0 || col == LC.maxCols - 1 || row == LC.maxRows - 1;
        if (square.type != SquareTypes.NONE)
        {
            if (edge) SetEdgeOutline(square, col, row, zRot);
            else SetOuterCorners(square, P);
            return;
        }
        bool corner = false;
        void Inner(bool holds, float turn)
        {
            if (!holds) return;
            corner = true;
            Place(square, outline2, Vector2.Zero, turn);
        }
        Inner(P(-1, 0) && P(0, -1), 0);
        Inner(P(1, 0) && P(0, 1), 180);
        Inner(P(1, 0) && P(0, -1), 270);
        Inner(P(-1, 0) && P(0, 1), 90);
        if (corner) return;
        if (P(0, -1)) Place(square, outline1, new Vector2(0, HoleOffset), 90);
        if (P(0, 1)) Place(square, outline1, new Vector2(0, -HoleOffset), 90);
        if (P(-1, 0)) Place(square, outline1, new Vector2(-HoleOffset, 0), 0);
        if (P(1, 0)) Place(square, outline1, new Vector2(HoleOffset, 0), 0);
    }

    void SetEdgeOutline(Square square, int col, int row, float zRot)
    {
        var side = zRot switch { 0 => new Vector2(-1, 0), 90 => new Vector2(0, -1), 180 => new Vector2(1, 0), _ => new Vector2(0, 1) };
        var outline = Place(square, outline1, side * EdgeOffset, zRot);
        bool left = col == 0, right = col == LC.maxCols - 1, top = row == 0, bottom = row == LC.maxRows - 1;
        void Corner(bool holds, float x, float y, float turn)
        {
            if (!holds) return;
            outline.sprite = outline3;
            Move(outline, new Vector2(x, y) * CornerOffset, turn);
        }
        Corner(left && top, -1, 1, 180);
        Corner(right && top, 1, 1, 90);
        Corner(left && bottom, -1, -1, -90);
        Corner(right && bottom, 1, -1, 0);
    }

    void SetOuterCorners(Square square, Func<int, int, bool> P)
    {
        if (!P(-1, -1) && !P(0, -1) && !P(-1, 0)) Place(square, outline3, new Vector2(-1, 1) * CornerOffset, 180);
        if (!P(1, -1) && !P(0, -1) && !P(1, 0)) Place(square, outline3, new Vector2(1, 1) * CornerOffset, 90);
        if (!P(-1, 1) && !P(0, 1) && !P(-1, 0)) Place(square, outline3, new Vector2(-1, -1) * CornerOffset, 270);
        if (!P(1, 1) && !P(0, 1) && !P(1, 0)) Place(square, outline3, new Vector2(1, -1) * CornerOffset, 0);
    }

    /// <summary>A new outline piece on the square's centre.</summary>
    public SpriteRenderer CreateOutline(Square square) =>
        BoardSprites.Place(square.transform, outline1, Vector2.Zero, BoardLayers.Cells, order: sortingOrderOutline, name: "outline");

    SpriteRenderer Place(Square square, Sprite sprite, Vector2 offset, float turn)
    {
        var outline = CreateOutline(square);
        outline.sprite = sprite;
        Move(outline, offset, turn);
        return outline;
    }

    void Move(SpriteRenderer outline, Vector2 offset, float turn)
    {
        outline.transform.localPosition = new Vector3(offset.X * squareWidth, offset.Y * squareHeight, 0);
        outline.transform.localEulerAngles = new Vector3(0, 0, turn);
    }
}
