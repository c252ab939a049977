/*
 * Runs each level number through LevelLoader and BoardFixture.BuildView, ticks the host once and
 * inspects the finished squares. The log is captured from before loading, so a message from any of
 * these steps fails the test.
 */
using Bistro.Tests.Levels;

namespace Bistro.Tests.Board;

/// <summary>Every shipped level builds its board headless.</summary>
public class ShippedBoardsTests
{
    public static TheoryData<int> LevelNumbers => ShippedLevelNumbers.All;

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void BoardBuildsWithoutAnErrorLineAndFillsEveryCell(int number)
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var features = new LevelFeatures();
        var result = new LevelLoader(features, FeatureTemplates.Builtin).Load(number);
        var view = BoardFixture.BuildView(result.Level!, features);
        host.Tick();
        Assert.Empty(log.Messages);
        var level = view.LC;
        // Holes have a square object too, of type NONE, so the count is the full grid.
        Assert.Equal(level.maxCols * level.maxRows, view.GetSquaresArray().Count(s => s != null));
        foreach (var square in view.GetSquaresArray())
        {
            // A cell that the level text marks as EMPTY may stay without a piece; other cells that
            // a piece can enter may not.
            if (square!.CanGoInto() && view.GetLevelItem(square.col, square.row).type != ItemsTypes.EMPTY) Assert.NotNull(square.item);
            if (square.item != null) Assert.False(ItemLooks.IsNeutral(square.item.COLOR, square.item.currentType), $"piece at {square.col},{square.row}");
        }
        // Solid blocks are left out along with holes, and cells with other blocks still count as
        // playable.
        Assert.Equal(view.GetSquaresArray().Count(s => s!.type is not (SquareTypes.NONE or SquareTypes.UNDESTROYABLE)), view.totalPlayableSquares);
    }
}
