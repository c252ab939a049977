/*
 * Checks how thriving blocks spread to neighbouring cells. TrySpreadThriving takes the number of
 * moves made and whether a thriving block was destroyed in this move, and returns the overgrown
 * square or null. In the level text, cell code 17 is a thriving block and 10 a plain cell.
 */
namespace Bistro.Tests.Board;

public class ThrivingSpreadTests
{
    [Fact]
    public void ThrivingOvergrowsOneNeighbourOncePerMoveAfterTheFirst()
    {
        using var host = new HeadlessHost();
        var view = BoardFixture.Build(["10 17 10"], "TARGETS THRIVING:3");
        // No move has been made yet, so nothing may spread.
        Assert.Null(view.TrySpreadThriving(0, false));
        var grown = view.TrySpreadThriving(1, false)!;
        Assert.Equal(SquareTypes.THRIVING, grown.type);
        Assert.Null(grown.item);
        // The other neighbour is still free; null comes from the repeated move number, which
        // allows one spread per move.
        Assert.Null(view.TrySpreadThriving(1, false));
        // A spread counts towards the target, taking it from 3 to 2.
        Assert.Equal(2, view.LC.targets[0].left);
    }

    /// <summary>
    /// The plain neighbour could be overgrown, so the flag alone holds the spread back.
    /// </summary>
    [Fact]
    public void NoSpreadInAMoveThatDestroyedAThrivingBlock()
    {
        using var host = new HeadlessHost();
        var view = BoardFixture.Build(["10 17"]);
        Assert.Null(view.TrySpreadThriving(1, true));
        Assert.Equal(SquareTypes.EMPTY, view.GetSquare(0, 0)!.type);
    }

    [Theory]
    // cell, piece kind, overlay child, time level, overgrown
    [InlineData("10", ItemsTypes.NONE, null, false, true)]
    [InlineData("20", ItemsTypes.NONE, null, false, false)]
    [InlineData("13", ItemsTypes.NONE, null, false, false)]
    [InlineData("10", ItemsTypes.TNT, null, false, false)]
    [InlineData("10", ItemsTypes.NONE, "5moves", false, false)]
    [InlineData("10", ItemsTypes.NONE, "5moves", true, true)]
    [InlineData("10", ItemsTypes.NONE, "5sec", true, false)]
    public void OnlyEmptyCellsWithAPlainPieceWithoutTheLevelsBonusAreOvergrown(string cell, ItemsTypes kind, string? overlay, bool timeLevel, bool overgrown)
    {
        using var host = new HeadlessHost();
        var view = BoardFixture.Build([$"{cell} 17"], timeLevel ? "LIMIT 1/60" : "LIMIT 0/20");
        var target = view.GetSquare(0, 0)!;
        target.item!.currentType = kind;
        // A bonus is recognised by the name of a child of the piece. "5moves" protects the piece
        // when the limit is in moves and "5sec" when it is in time; in the other kind of level it
        // is ignored.
        if (overlay != null) new GameObject(overlay, target.item.transform);
        Assert.Equal(overgrown, view.CanBeOvergrown(target));
    }

    [Fact]
    public void BoardWithoutThrivingBlocksDoesNotChange()
    {
        using var host = new HeadlessHost();
        var view = BoardFixture.Build(BoardFixture.Plain(3, 3));
        Assert.Null(view.TrySpreadThriving(1, false));
    }
}
