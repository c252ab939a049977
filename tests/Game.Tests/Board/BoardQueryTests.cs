/*
 * Checks the board's lookups and the values it derives from its layout: squares by coordinate,
 * neighbourhoods, playable extents, spawn cells and colour maximums. Every test opens a
 * HeadlessHost before it builds a view through BoardFixture, from a plain grid, a drawn shape or
 * raw level text, and then queries that view directly without playing. Coordinates are column
 * first, and row 0 is the top row. In drawn shapes a # is a playable cell and a dot is not.
 */
namespace Bistro.Tests.Board;

public class BoardQueryTests
{
    /// <summary>
    /// On this 9 by 9 board the safe flag pulls each coordinate into 0 to 8 on its own, so (9, 12)
    /// becomes (8, 8). A coordinate already in range gives the same square with either flag.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, true, 0, 0)]
    [InlineData(9, 12, true, 8, 8)]
    [InlineData(4, 3, true, 4, 3)]
    [InlineData(4, 3, false, 4, 3)]
    public void GetSquareClampsWhenSafe(int col, int row, bool safe, int wantCol, int wantRow)
    {
        using var host = new HeadlessHost();
        var view = BoardFixture.Build(BoardFixture.Plain(9, 9));
        var sq = view.GetSquare(col, row, safe)!;
        Assert.Equal((wantCol, wantRow), (sq.col, sq.row));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(9, 0)]
    [InlineData(0, 9)]
    public void GetSquareOffTheBoardIsNullWhenUnsafe(int col, int row)
    {
        using var host = new HeadlessHost();
        Assert.Null(BoardFixture.Build(BoardFixture.Plain(9, 9)).GetSquare(col, row, false));
    }

    /// <summary>
    /// The count is the square block clipped to the board, less those of its four corners that lie
    /// on the board. Radius 2 in the middle gives 25 - 4 = 21; at (0, 4) three columns by five rows
    /// less two corners give 13.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 1, 5)]
    [InlineData(4, 4, 2, 21)]
    [InlineData(4, 4, 3, 45)]
    [InlineData(0, 0, 2, 8)]
    [InlineData(0, 4, 2, 13)]
    [InlineData(0, 0, 3, 15)]
    [InlineData(8, 8, 3, 15)]
    public void SquaresAroundLeaveOutCornersAndCellsOffTheBoard(int col, int row, int radius, int count)
    {
        using var host = new HeadlessHost();
        var view = BoardFixture.Build(BoardFixture.Plain(9, 9));
        var around = view.GetSquaresAround(view.GetSquare(col, row)!, radius, false);
        Assert.Equal(count, around.Count);
        // The result must already come row by row and, within a row, from left to right.
        Assert.Equal(around.OrderBy(s => s.row).ThenBy(s => s.col), around);
    }

    [Fact]
    public void ItemsAroundTakeTheFullBlockAndCrossTakesFourNeighbours()
    {
        using var host = new HeadlessHost();
        var view = BoardFixture.Build(BoardFixture.Plain(9, 9));
        var centre = view.GetSquare(4, 4)!;
        // The item query keeps the corners, so radius 2 gives 5 x 5 = 25 where the square query
        // gives 21.
        Assert.Equal(25, view.GetItemsAround(centre, 2).Count);
        Assert.Equal([(3, 4), (5, 4), (4, 3), (4, 5)], view.GetSquaresCross(centre).Select(s => (s.col, s.row)));
    }

    [Fact]
    public void PlayableExtentTopmostRowsAndPlayableCount()
    {
        using var host = new HeadlessHost();
        var view = BoardFixture.Build(BoardFixture.Shape(".#.", "...", ".##", "..#"));
        view.GetFirstLastPlayableSqInCol(2, out int min, out int max);
        Assert.Equal((2, 3), (min, max));
        view.GetFirstLastPlayableSqInCol(0, out min, out max);
        // A column without a playable cell reports -1 for both ends.
        Assert.Equal((-1, -1), (min, max));
        view.GetFirstLastPlayableSqInRow(2, out min, out max);
        Assert.Equal((1, 2), (min, max));
        // Column 0 has no playable cell and still reports 0, the same value as column 1, whose top
        // cell really is playable.
        Assert.Equal([0, 0, 2], view.topmostSquareRows);
        Assert.Equal(4, view.totalPlayableSquares);
    }

    [Fact]
    public void UndestroyableIsNotPlayableForTheCountButThrivingAndSolidAre()
    {
        using var host = new HeadlessHost();
        Assert.Equal(3, BoardFixture.Build(["16 17 14 10 00"]).totalPlayableSquares);
    }

    [Fact]
    public void NewPiecesEnterAtTopmostCellsButNotAtPortalExits()
    {
        using var host = new HeadlessHost();
        var view = BoardFixture.Build(BoardFixture.Shape("#.#", "###", "###"), "Portals [(0,2)-(1,1)]");
        string Spawns() => string.Concat(view.GetSquaresArray().Where(s => s!.bCanGenNewItem && s.CanGoInto()).Select(s => $"{s!.col}{s.row} "));
        // Column 1 is missing because its topmost playable cell, (1, 1), is the exit of the portal
        // from (0, 2).
        Assert.Equal("00 20 ", Spawns());
        Assert.Same(view.GetSquare(1, 1)!.portalOut, view.GetSquare(0, 2)!.portalIn);
    }

    [Fact]
    public void LevelGenerationColumnsLimitTheSpawnCells()
    {
        using var host = new HeadlessHost();
        var view = BoardFixture.Build(BoardFixture.Plain(4, 3));
        view.LC.itemGenCols.Clear();
        view.LC.itemGenCols.Add(2);
        // The new column list is in place before this call, after which only the top cell of
        // column 2 may spawn.
        view.SetSquarePortalOutReferences();
        Assert.Equal([view.GetSquare(2, 0)], view.GetSquaresArray().Where(s => s!.bCanGenNewItem));
    }

    [Fact]
    public void ColourWithoutAnOccurrenceLimitMayFillTheBoard()
    {
        using var host = new HeadlessHost();
        var view = BoardFixture.Build(BoardFixture.Plain(4, 5));
        view.LC.itemGenConfig[(int)view.playerSkillLevel, 0, 1] = 0;
        view.LC.itemGenConfig[(int)view.playerSkillLevel, 1, 1] = 25;
        view.UpdateColorOccuranceMaximums();
        // A weight of 0 means no limit, so the maximum is all 4 x 5 = 20 cells; a weight of 25
        // gives 25 percent of them, 5.
        Assert.Equal(20, view.itemColorOccuranceMax[0]);
        Assert.Equal(5, view.itemColorOccuranceMax[1]);
    }
}
