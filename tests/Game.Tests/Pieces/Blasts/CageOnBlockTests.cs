/*
 * Hits a caged piece on a cell with one or two block layers, wave by wave: the first hit takes the
 * cage and meets its goal but leaves the piece, and each later wave takes one block layer until
 * the cell is empty and the block goal is met.
 */
namespace Bistro.Tests.Pieces.Blasts;

public class CageOnBlockTests
{
    static void DestroyAsMatch(Item item) => item.DestroyItem(true, "", false, false, null, eBlastType.none, -2, true);

    static int Left(LevelManager level, TargetType type) => level.LC.targets.Single(t => t.type == type).left;

    [Theory]
    [InlineData("10 230 10", 1)]
    [InlineData("10 530 10", 2)]
    public void A_cage_on_blocks_counts_for_the_cage_goal_and_frees_the_piece_on_its_blocks(string cells, int blockLayers)
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host, [cells], "TARGETS WIRE_BLOCK:1,DOUBLE_BLOCK:1");
        board.level.InitTargets();
        var cell = board.Cell(1, 0);
        var caged = board.Piece(1, 0);
        // The cage counts as one more layer in cell.block, over the block layers.
        Assert.Equal((SquareTypes.WIREBLOCK, blockLayers + 1), (cell.type, cell.block.Count));

        DestroyAsMatch(caged);
        board.Settle(2);

        Assert.Equal((SquareTypes.BLOCK, blockLayers), (cell.type, cell.block.Count));
        Assert.Same(caged, cell.item);
        Assert.True(cell.CanGoOut());
        Assert.Equal((0, 1), (Left(board.level, TargetType.WIRE_BLOCK), Left(board.level, TargetType.DOUBLE_BLOCK)));
        Assert.True(board.level.bObstacleDestroyed);

        for (int wave = 0; wave < blockLayers; wave++)
        {
            // A new combo value starts a new wave, so the cell can be hit again. The first pass
            // uses the freed piece; a second needs a fresh one, as the last hit destroyed it.
            board.level.combo++;
            if (cell.item == null) cell.GenItem(0, ItemGenFrom.ItemGenConfig, 0, -1);
            host.Tick();
            DestroyAsMatch(cell.item!);
            board.Settle(2);
        }

        Assert.Equal((SquareTypes.EMPTY, 0), (cell.type, cell.block.Count));
        Assert.Equal((0, 0), (Left(board.level, TargetType.WIRE_BLOCK), Left(board.level, TargetType.DOUBLE_BLOCK)));
    }
}
