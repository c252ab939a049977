/*
 * Checks the outline pieces that an AI lays round a group of squares, without waiting for a hint
 * to draw them. Boards come from MoveBoard.Build, StartCreateFTUEBorder does the drawing, and the
 * tests read the result from goSqBorders.
 */
namespace Bistro.Tests.Board;

public class HintBorderTests
{
    /// <summary>
    /// Cells are column and row pairs. Three in a row give 4 corners and 2 sides at both joints, so
    /// 4 straight pieces; two cells apart give 4 + 4 corners.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 2 }, 4, 0, 0)]
    [InlineData(new[] { 1, 1, 2, 1, 3, 1 }, 4, 4, 0)]
    [InlineData(new[] { 1, 1, 2, 1, 1, 2, 2, 2 }, 4, 4, 0)]
    [InlineData(new[] { 1, 1, 1, 2, 2, 2 }, 5, 2, 1)]
    [InlineData(new[] { 1, 1, 3, 1 }, 8, 0, 0)]
    public void TheTutorialOutlineDrawsCornersAndSidesOfTheCells(int[] cells, int convex, int straight, int concave)
    {
        using var host = new HeadlessHost();
        var (level, ai) = MoveBoard.Build(["......", "......", "......", "......", "......"]);
        var squares = cells.Chunk(2).Select(c => level.GetSquare(c[0], c[1], false)!).ToList();
        ai.StartCreateFTUEBorder(squares);
        int Count(BoardOutlinePart part) =>
            ai.goSqBorders.Count(go => go.GetComponent<SpriteRenderer>()!.sprite!.name == ArtKeys.Border(ArtCatalogue.TutorialBorders, part));
        Assert.Equal((convex, straight, concave), (Count(BoardOutlinePart.OuterCorner), Count(BoardOutlinePart.Edge), Count(BoardOutlinePart.InnerCorner)));
        // The total proves that no piece with another sprite was added.
        Assert.Equal(convex + straight + concave, ai.goSqBorders.Count);
    }

    [Fact]
    public void ATutorialOutlineStopsTheHintAndHolesAreLeftOut()
    {
        using var host = new HeadlessHost();
        var (level, ai) = MoveBoard.Build(["........", "........", "........", "55......", "..5.....", "........"],
            BoardFixture.Shape("#####.##", "########", "########", "########", "########", "########"));
        level.gameStatus = GameState.Playing;
        ai.StartCheckPossibleCombine();
        host.TickSeconds(3.5f);
        Assert.Equal(3, ai.GetCombine().Count);
        // Column 5 of the top row is a hole, so the single cell at (0, 0) leaves 4 corners.
        ai.StartCreateFTUEBorder([level.GetSquare(5, 0)!, level.GetSquare(0, 0)!]);
        Assert.Null(ai.tipOSq);
        Assert.Equal(4, ai.goSqBorders.Count);
        host.TickSeconds(10);
        Assert.Equal(4, ai.goSqBorders.Count);
    }
}
