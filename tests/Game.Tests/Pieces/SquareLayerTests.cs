/*
 * Checks what GenerateLevel and GenItem put on a square: the block layers for a cell token, which
 * of them are active, and when a piece is made.
 */
using Bistro.Tests.Board;

namespace Bistro.Tests.Pieces;

public class SquareLayerTests
{
    [Theory]
    // cell token, kind, layer count, which layers show
    [InlineData("232", SquareTypes.WIREBLOCK, "1001")]
    [InlineData("50", SquareTypes.BLOCK, "01")]
    [InlineData("142", SquareTypes.SOLIDBLOCK, "001")]
    [InlineData("20", SquareTypes.BLOCK, "1")]
    [InlineData("10", SquareTypes.EMPTY, "")]
    // The undestroyable region's border pieces draw the cell; its layer stays hidden.
    [InlineData("16", SquareTypes.UNDESTROYABLE, "0")]
    public void LayersStackBottomFirstAndOnlyTheTopShows(string token, SquareTypes kind, string shown)
    {
        using var host = new HeadlessHost();
        var square = BoardFixture.Build([token]).GetSquare(0, 0)!;
        Assert.Equal(kind, square.type);
        // One digit per entry of block, bottom layer first: "001" means three layers with only the
        // last active, and an empty text means no layers.
        Assert.Equal(shown, string.Concat(square.block.Select(b => b.activeSelf ? '1' : '0')));
    }

    [Fact]
    public void SolidBlockShowsEveryLayerWhenAllLayersRender()
    {
        using var host = new HeadlessHost();
        var level = BoardFixture.Build(["142"]);
        level.bSolidBlockRenderOnlyOneLayer = false;
        // The board was already generated with the default setting, so it has to be generated
        // again for the new one to take effect. With the default, the same token shows "001".
        level.GenerateLevel();
        Assert.All(level.GetSquare(0, 0)!.block, b => Assert.True(b.activeSelf));
    }

    [Fact]
    public void NewPieceIsNotMadeOnAHoleNorOnAnEmptyGridEntry()
    {
        using var host = new HeadlessHost();
        // Changes the second item entry so that cell (1,0) starts without a piece. GenItem must
        // still work there, whereas the hole (0,0) yields null.
        var view = BoardFixture.Build(BoardFixture.LevelText(["00 10"]).Replace("9,0 9,0", "9,0 8,0", StringComparison.Ordinal));
        Assert.Null(view.GetSquare(0, 0)!.GenItem(0, ItemGenFrom.ItemGenConfig, 0, -1));
        Assert.Null(view.GetSquare(1, 0)!.item);
        var piece = view.GetSquare(1, 0)!.GenItem(1.2f, ItemGenFrom.ItemGenConfig, 0, -1)!;
        Assert.True(piece.justCreatedItem);
        Assert.Equal(0.6f, piece.transform.localScale.X, 3);
    }
}
