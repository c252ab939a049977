/*
 * Builds small boards from level text with BoardFixture and checks what generation leaves in the
 * scene: square sprites, positions, the order of pieces, collectors and portals. Cells are
 * addressed as column, then row, with row 0 at the top. Each test creates its host before the
 * board, since the squares and pieces are objects of the running engine.
 */
using Bistro.Tests.Levels;

namespace Bistro.Tests.Board;

public class BoardBuildTests
{
    /// <summary>
    /// The rows fit one rule: a square is dark when columns + col + row is even. At 9 columns the
    /// corner gives 9, so light; at 8 columns it gives 8, so dark.
    /// </summary>
    [Theory]
    // columns, cell, dark chequer square
    [InlineData(9, 0, 0, false)]
    [InlineData(9, 1, 0, true)]
    [InlineData(9, 0, 1, true)]
    [InlineData(8, 0, 0, true)]
    [InlineData(8, 1, 0, false)]
    [InlineData(8, 0, 1, false)]
    [InlineData(8, 1, 1, true)]
    public void ChequerAlternatesAndEvenWidthsStartDark(int cols, int col, int row, bool dark)
    {
        using var host = new HeadlessHost();
        var view = BoardFixture.Build(BoardFixture.Plain(cols, 2));
        Assert.Same(ArtKit.Cell(dark), view.GetSquare(col, row)!.sprite!.sprite);
    }

    [Fact]
    public void CellsSitOnThePitchWithRowsGoingDown()
    {
        using var host = new HeadlessHost();
        var view = BoardFixture.Build(BoardFixture.Plain(3, 3));
        // Two columns right and one row down at a pitch of 1.2 give (2.4, -1.2); Y falls as the
        // row number grows.
        var delta = view.GetSquare(2, 1)!.transform.localPosition - view.GetSquare(0, 0)!.transform.localPosition;
        Assert.Equal(2.4f, delta.X, 4);
        Assert.Equal(-1.2f, delta.Y, 4);
    }

    [Fact]
    public void BoardIsCentredAndSitsHigherWithAnIngredientGoal()
    {
        using var host = new HeadlessHost();
        var plain = BoardFixture.Build(BoardFixture.Plain(7, 5));
        // The midpoint of two opposite corner cells is the centre of the board, here (0, 0) and
        // (6, 4) on a board of 7 by 5.
        var centre = (plain.GetSquare(0, 0)!.transform.position + plain.GetSquare(6, 4)!.transform.position) / 2;
        Assert.Equal(0, centre.X, 4);
        Assert.Equal(0, centre.Y, 4);
        var lifted = BoardFixture.Build(BoardFixture.Plain(7, 5), "TARGETS INGREDIENT1:2:1");
        Assert.Equal(0.3f, lifted.GameField.localPosition.Y - plain.GameField.localPosition.Y, 4);
    }

    [Fact]
    public void FirstPiecesAreMadeColumnByColumnFromTheBottom()
    {
        using var host = new HeadlessHost();
        var view = BoardFixture.Build(BoardFixture.Plain(2, 2));
        // Children are listed in the order they were added, which reveals the order of creation;
        // OfType drops the children that are not pieces.
        var order = view.GameField.Children.Select(t => t.gameObject.GetComponent<Item>()).OfType<Item>().Select(i => (i.square!.col, i.square.row));
        Assert.Equal([(0, 1), (0, 0), (1, 1), (1, 0)], order);
    }

    [Fact]
    public void CollectorsGetAnArrowAndABadTokenIsSkippedWithALogLine()
    {
        using var host = new HeadlessHost();
        var view = BoardFixture.Build(BoardFixture.Plain(3, 3), "Collectors [0,2] [1,2]");
        Assert.Equal([(0, 2), (1, 2)], view.collectorSquares.Select(s => (s.col, s.row)));
        Assert.NotNull(view.GetSquare(0, 2)!.transform.Find("arrow_ingredients"));
        // Opened after the build, so only lines logged by the second CreateCollectorArrows call
        // are counted.
        using var log = new LogCapture();
        // One good token and three bad ones: a cell off the board, a token that is no pair and an
        // empty one. Each bad token costs one log line and does not stop the others.
        view.LC.strCollectors = "[2,2] [9,9] [x] []";
        view.CreateCollectorArrows();
        // Only the new cell is left, so a repeated call replaces the earlier collectors instead of
        // adding to them.
        Assert.Equal([(2, 2)], view.collectorSquares.Select(s => (s.col, s.row)));
        Assert.Equal(3, log.Messages.Count);
    }

    [Fact]
    public void NoCollectorsWithoutTheText()
    {
        using var host = new HeadlessHost();
        Assert.Empty(BoardFixture.Build(BoardFixture.Plain(3, 3)).collectorSquares);
    }

    [Fact]
    public void HiddenPortalHasNoGraphicAndANoneCellStillGetsItsFeatures()
    {
        using var host = new HeadlessHost();
        // The top row has a hole at (1, 0), where the second portal comes out. The first portal
        // carries the flag true, which hides its graphic but leaves the link in place.
        var view = BoardFixture.Build(["10 00 10", "10 10 10"], "Portals [(0,0)-(2,1)-true] [(2,0)-(1,0)]");
        Assert.Null(view.GetSquare(0, 0)!.transform.Find("PortalIn"));
        Assert.NotNull(view.GetSquare(0, 0)!.portalIn);
        Assert.NotNull(view.GetSquare(1, 0)!.transform.Find("PortalOut"));
        // Six cells less the one hole; a portal end in the hole does not make it playable.
        Assert.Equal(5, view.totalPlayableSquares);
    }
}
