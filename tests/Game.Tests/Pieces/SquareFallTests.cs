/*
 * Checks where a piece may fall next. Each test builds a board, empties cells with Clear and asks
 * CheckIfCanFall, which answers the target square or null and moves no piece, so several squares
 * can be asked about the same gap.
 */
using Bistro.Tests.Board;

namespace Bistro.Tests.Pieces;

public class SquareFallTests
{
    /// <summary>
    /// Destroying the object is not enough: the square's item must be null as well for the cell to
    /// count as a gap.
    /// </summary>
    static void Clear(LevelView view, int col, int row)
    {
        var sq = view.GetSquare(col, row, false)!;
        EngineObject.DestroyImmediate(sq.item?.gameObject);
        sq.item = null;
    }

    [Fact]
    public void PieceFallsStraightDownFirst()
    {
        using var host = new HeadlessHost();
        var view = BoardFixture.Build(BoardFixture.Plain(3, 3));
        Clear(view, 1, 2);
        Assert.Same(view.GetSquare(1, 2), view.GetSquare(1, 1)!.CheckIfCanFall());
    }

    [Fact]
    public void CagedPieceNeverFalls()
    {
        using var host = new HeadlessHost();
        var view = BoardFixture.Build(["10 13", "10 10"]);
        Clear(view, 1, 1);
        Assert.Null(view.GetSquare(1, 0)!.CheckIfCanFall());
    }

    [Fact]
    public void SlideToThePreferredSideFlipsThePreferenceAndToTheOtherSideDoesNot()
    {
        using var host = new HeadlessHost();
        var view = BoardFixture.Build(["10 10 10", "10 14 10", "10 10 10"]);
        // The solid block above this gap keeps its own column from filling it, so only a slide
        // from the side can.
        Clear(view, 1, 2);
        var left = view.GetSquare(0, 1)!;
        var right = view.GetSquare(2, 1)!;
        Assert.Same(view.GetSquare(1, 2), left.CheckIfCanFall());
        // The preference starts at left. The left square slides right, the other side, and keeps
        // it; the right square slides left and flips it to false.
        Assert.True(left.bTryFallLeft);
        Assert.Same(view.GetSquare(1, 2), right.CheckIfCanFall());
        Assert.False(right.bTryFallLeft);
    }

    [Fact]
    public void NoSlideIntoAGapThatTheOpenColumnAboveCanFill()
    {
        using var host = new HeadlessHost();
        var view = BoardFixture.Build(BoardFixture.Plain(3, 3));
        Clear(view, 1, 2);
        Clear(view, 1, 1);
        Clear(view, 0, 2);
        // The piece in (1,0) can still drop down column 1, so (2,1) must not slide into (1,2). The
        // piece in (0,1) is not affected, as its gap lies straight below.
        Assert.True(Square.FallPossibleFromAboveSq(view.GetSquare(1, 2)!));
        Assert.Null(view.GetSquare(2, 1)!.CheckIfCanFall());
        Assert.Same(view.GetSquare(0, 2), view.GetSquare(0, 1)!.CheckIfCanFall());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void SlideDownLeftPastASolidBlockStopsAtTheSourcesLeftWall(bool wall, bool slides)
    {
        using var host = new HeadlessHost();
        // The wall stands between the hole (0,0) and the source (1,0). The gap (0,1) is diagonal
        // to the source, and the wall alone decides whether it can be reached.
        string[] headers = wall ? ["TotalPartitionSets 1", "PartitionSet0 0 | [(0,0)-(1,0)]"] : [];
        var view = BoardFixture.Build(["00 10 10", "10 14 10"], headers);
        Clear(view, 0, 1);
        var target = view.GetSquare(1, 0)!.CheckIfCanFall();
        Assert.Equal(slides, target == view.GetSquare(0, 1));
    }

    [Fact]
    public void NeighbourLinksTreatHolesAsCellsAndStopAtTheEdge()
    {
        using var host = new HeadlessHost();
        var view = BoardFixture.Build(["10 00", "10 10"]);
        var corner = view.GetSquare(0, 0)!;
        // sqRight returns the hole as an ordinary square, whereas sqFallAbove is null both at the
        // board's edge and below a hole.
        Assert.Same(view.GetSquare(1, 0), corner.sqRight);
        Assert.Null(corner.sqAbove);
        Assert.Null(corner.sqLeft);
        Assert.Null(corner.sqFallAbove);
        Assert.Null(view.GetSquare(1, 1)!.sqFallAbove);
    }
}
