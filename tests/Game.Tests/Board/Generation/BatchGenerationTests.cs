/*
 * Checks how LevelManager refills empty squares in one batch and colours the new pieces together.
 * The first tests empty chosen squares, call GenerateNewItems and inspect newItemsGenerated; the
 * last one fills that list by hand and calls GenColorForNewItems directly.
 */
namespace Bistro.Tests.Board.Generation;

public class BatchGenerationTests
{
    static LevelManager Board(params string[] header) =>
        GenerationBoard.Build(5, 5, header.Prepend(GenerationBoard.Weights(10, 10, 10, 10, 10)).ToArray());

    static Square Empty(LevelManager level, int col, int row)
    {
        var square = level.GetSquare(col, row)!;
        // The sprite object and the square's reference both have to go, since a square counts as
        // empty only when its item is null.
        BoardSprites.Remove(square.item!.gameObject);
        square.item = null;
        return square;
    }

    [Theory]
    [InlineData(GameState.RegenLevel, ItemGenFrom.ItemGenConfig)]
    [InlineData(GameState.PrepareGame, ItemGenFrom.LevelItems)]
    public void TheBatchFillsEveryEmptySquareFromTheBottomInTheModeOfTheState(GameState state, ItemGenFrom mode)
    {
        using var host = new HeadlessHost();
        var level = Board();
        level.bCurrFallGenPowerups = level.bCurrFallGenPowerupPatterns = true;
        level.GameStatus = state;
        var emptied = new[] { Empty(level, 1, 1), Empty(level, 1, 4), Empty(level, 3, 0) };
        Assert.True(level.GenerateNewItems(null));
        // The order is column by column from the left and bottom up within a column, so (1,4)
        // comes before (1,1).
        Assert.Equal([(1, 4), (1, 1), (3, 0)], level.newItemsGenerated.Select(p => (p.square!.col, p.square.row)));
        Assert.All(level.newItemsGenerated, p => Assert.Equal(mode, p.genFrom));
        Assert.All(emptied, s => Assert.NotNull(s.item));
        Assert.False(level.bCurrFallGenPowerups || level.bCurrFallGenPowerupPatterns);
        // With no square left empty, a second batch has nothing to do and reports false.
        Assert.False(level.GenerateNewItems(null));
    }

    [Fact]
    public void TheBatchCanBeLimitedToSomeSquares()
    {
        using var host = new HeadlessHost();
        var level = Board();
        var wanted = Empty(level, 2, 2);
        var other = Empty(level, 0, 0);
        Assert.True(level.GenerateNewItems([wanted]));
        Assert.Equal((wanted.item, (Item?)null), (level.newItemsGenerated.Single(), other.item));
    }

    [Fact]
    public void ARefillColouredTogetherGetsPlainColoursAndNoMorePowerupsThanTheMoveAllows()
    {
        using var host = new HeadlessHost();
        var level = GenerationBoard.Build(7, 7, GenerationBoard.Weights(10, 10, 10, 10, 10),
            "powupUniqueTypeMaxOnGrid2 FIRECRACKER:9,9,9,9,9 EXPLOSIVE:9,9,9,9,9 RAINBOW:9,9,9,9,9",
            "autoPowGenPerMove2 2,2,2,2,2");
        level.UpdateItemCounts();
        level.SetupPowerupTypesList();
        level.bCurrFallGenPowerups = true;
        // All 49 pieces are treated as new, far more than the two powerups the move allows, so the
        // cap is sure to be tested. On reaching it the level also switches powerup generation off.
        level.newItemsGenerated.AddRange(level.LC.squaresArray.Select(s => s!.item!));
        foreach (var piece in level.newItemsGenerated) piece.genFrom = ItemGenFrom.ItemGenConfig;
        level.GenColorForNewItems();
        Assert.Equal(2, level.nPowupGeneratedInCurrMove);
        Assert.False(level.bCurrFallGenPowerups);
        Assert.All(level.newItemsGenerated, p => Assert.InRange(p.COLOR, 0, 4));
        Assert.All(level.newItemsGenerated, p => Assert.Equal(Item.NoColor, p.specifiedCol));
    }
}
