namespace Bistro.Game.Level;

public sealed partial class Square
{
    /// <summary>The board cell at that offset (rows grow downward), or null off the board.</summary>
    public Square? GetNeighbor(int deltaCol, int deltaRow) => LevelView.inst?.GetSquare(col + deltaCol, row + deltaRow, false);

    public Square? GetNeighborLeft(bool safe = false) => sqLeft;
    public Square? GetNeighborLeftTop(bool safe = false) => sqLeftAbove;
    public Square? GetNeighborLeftBottom(bool safe = false) => sqLeftBelow;
    public Square? GetNeighborRight(bool safe = false) => sqRight;
    public Square? GetNeighborRightTop(bool safe = false) => sqRightAbove;
    public Square? GetNeighborRightBottom(bool safe = false) => sqRightBelow;
    public Square? GetNeighborTop(bool safe = false) => sqAbove;
    public Square? GetNeighborBottom(bool safe = false) => sqBelow;

    /// <summary>Refills the list with the existing neighbours above, below, left and right.</summary>
    public void GetAll4Neighbours(List<Square> sqList)
    {
        sqList.Clear();
        foreach (var sq in new[] { sqAbove, sqBelow, sqLeft, sqRight })
            if (sq != null) sqList.Add(sq);
    }

    /// <summary>The four of <see cref="GetAll4Neighbours"/>, then above-right, below-right, above-left and below-left.</summary>
    public void GetAll8Neighbours(List<Square> sqList)
    {
        GetAll4Neighbours(sqList);
        foreach (var sq in new[] { sqRightAbove, sqRightBelow, sqLeftAbove, sqLeftBelow })
            if (sq != null) sqList.Add(sq);
    }

    public Partition? GetPartitionBottom() => sqBelow?.partitionTop;
    public Partition? GetPartitionRight() => sqRight?.partitionLeft;

    /// <summary>Sets the eight neighbour links from the board (holes are cells too), then the fall links.</summary>
    public void UpdateNeighbourRefs()
    {
        sqLeft = GetNeighbor(-1, 0);
        sqRight = GetNeighbor(1, 0);
        sqAbove = GetNeighbor(0, -1);
        sqBelow = GetNeighbor(0, 1);
        sqLeftAbove = GetNeighbor(-1, -1);
        sqRightAbove = GetNeighbor(1, -1);
        sqLeftBelow = GetNeighbor(-1, 1);
        sqRightBelow = GetNeighbor(1, 1);
        UpdateFallSqReferences();
    }

    /// <summary>Sets the six links along which pieces fall into and out of this cell.</summary>
    public void UpdateFallSqReferences()
    {
        sqFallAbove = FallThrough(sqAbove) && partitionTop == null ? sqAbove : null;
        sqFallBelow = FallThrough(sqBelow) && sqBelow!.partitionTop == null ? sqBelow : null;
        sqFallAboveLeft = FallThrough(sqLeftAbove) && CornerPasses(col, row, fromNorthWest: true) ? sqLeftAbove : null;
        sqFallAboveRight = FallThrough(sqRightAbove) && CornerPasses(col + 1, row, fromNorthWest: false) ? sqRightAbove : null;
        sqFallBelowLeft = FallThrough(sqLeftBelow) && CornerPasses(col, row + 1, fromNorthWest: false) && !BlockedBeside(partitionLeft) ? sqLeftBelow : null;
        sqFallBelowRight = FallThrough(sqRightBelow) && CornerPasses(col + 1, row + 1, fromNorthWest: true) && !BlockedBeside(sqRight?.partitionLeft) ? sqRightBelow : null;
    }

    static bool FallThrough(Square? sq) => sq != null && SquareKinds.IsFallThrough(sq.type);

    /// <summary>A downward slide is also stopped by a wall on its side when the cell below cannot take the piece.</summary>
    bool BlockedBeside(Partition? sideWall) => sideWall != null && !(sqBelow?.CanGoInto() ?? false);

    /// <summary>
    /// Whether a diagonal move passes the grid corner at the top-left of cell (<paramref name="c"/>, <paramref name="r"/>):
    /// north-west to south-east, or north-east to south-west.
    /// </summary>
    static bool CornerPasses(int c, int r, bool fromNorthWest) =>
        !CornerRule.Blocks(CornerWalls.At(LevelView.inst, c, r), fromNorthWest);
}
