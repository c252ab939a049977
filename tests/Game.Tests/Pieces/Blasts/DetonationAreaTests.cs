/*
 * Checks which cells a destroyed powerup clears on a headless board. A test puts pieces on a
 * BlastBoard, calls DestroyItem on one of them, lets the board settle, and then compares the
 * emptied cells with a set worked out separately. Expected cells that depend on the most common
 * colour have to be computed before the blast, because the blast changes the board. Settling must
 * come before the final checks, since clearing goes on over later ticks.
 */
using Bistro.Tests.Board;

namespace Bistro.Tests.Pieces.Blasts;

public class DetonationAreaTests
{
    /// <summary>
    /// A square of the given radius without its four corners: radius 2 gives 5 × 5 - 4 = 21 cells.
    /// An offset of (2, 1) is inside, (2, 2) is not.
    /// </summary>
    static bool Around(int c, int r, int cc, int cr, int radius) =>
        Math.Abs(c - cc) <= radius && Math.Abs(r - cr) <= radius && !(Math.Abs(c - cc) == radius && Math.Abs(r - cr) == radius);

    /// <summary>
    /// The cell counts are written out by hand, so a mistake in InOwnArea shows up as a wrong count
    /// instead of silently changing the expectation.
    /// </summary>
    public static TheoryData<ItemsTypes, int> OwnAreas() => new()
    {
        { ItemsTypes.VERTICAL_STRIPPED, 9 },
        { ItemsTypes.HORIZONTAL_STRIPPED, 9 },
        { ItemsTypes.EXPLOSIVE, 21 },
        { ItemsTypes.FIRECRACKER, 5 },
        { ItemsTypes.TNT, 21 },
    };

    /// <summary>
    /// Areas are centred on (4, 4), where the test puts the powerup. The firecracker uses the sum
    /// of both offsets, which gives the centre and its four side neighbours, 5 cells.
    /// </summary>
    static bool InOwnArea(ItemsTypes type, int c, int r) => type switch
    {
        ItemsTypes.VERTICAL_STRIPPED => c == 4,
        ItemsTypes.HORIZONTAL_STRIPPED => r == 4,
        ItemsTypes.EXPLOSIVE or ItemsTypes.TNT => Around(c, r, 4, 4, 2),
        ItemsTypes.FIRECRACKER => Math.Abs(c - 4) + Math.Abs(r - 4) <= 1,
        _ => false,
    };

    [Theory]
    [MemberData(nameof(OwnAreas))]
    public void APowerupDestroyedOnItsOwnClearsExactlyItsArea(ItemsTypes type, int cells)
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host);
        board.Put(4, 4, type).DestroyItem(true, "", false, false, null, eBlastType.none, -2, true);
        board.Settle();
        var expected = BlastBoard.Cells((c, r) => InOwnArea(type, c, r));
        Assert.Equal(cells, expected.Count);
        Assert.Equal(expected, board.Emptied());
        // Both counters must be back at zero: a count left over would mean the level still waits
        // for a piece or square that is already gone.
        Assert.Equal(0, board.level.nItemsWaitingDestroy);
        Assert.Equal(0, board.level.nSquaresWaitingDestroy);
    }

    /// <summary>
    /// The cleared cells must be the same in both states; the score differs by the flat 100 that
    /// the second case adds.
    /// </summary>
    [Theory]
    [InlineData(GameState.Playing, 0)]
    [InlineData(GameState.PreWinAnimations, 100)]
    public void ARainbowRunsOneWaveInEveryStateAndScoresItselfInTheBonusPhase(GameState state, int rainbowScore)
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host);
        board.level.GameStatus = state;
        var rainbow = board.Put(4, 4, ItemsTypes.RAINBOW);
        // Read after the rainbow is placed, because it replaces a piece that could have counted
        // towards a colour.
        int colour = board.level.GetMostCommonColor();
        var expected = BlastBoard.Cells((c, r) => (c, r) == (4, 4) || BlastBoard.ColourAt(c, r) == colour);
        // The score is static, so it is reset here to keep points from other tests out of the sum.
        LevelManager.Score = 0;
        rainbow.DestroyItem(true, "", false, false, null, eBlastType.none, -2, true);
        board.Settle();
        Assert.Equal(expected, board.Emptied());
        // The expected count includes the rainbow's own cell, so that cell earns the ordinary item
        // score too, before any bonus.
        Assert.Equal(expected.Count * board.level.scoreForItem + rainbowScore, LevelManager.Score);
    }

    [Fact]
    public void ARainbowWithNoPieceOfTheColourLeftShootsNoRayAndEndsAfterItsGlow()
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host, BoardFixture.Plain(3, 1));
        // The three powerups fill the 3 × 1 board, so no plain piece remains to supply a colour.
        var rainbow = board.Put(0, 0, ItemsTypes.RAINBOW);
        board.Put(1, 0, ItemsTypes.EXPLOSIVE);
        board.Put(2, 0, ItemsTypes.TNT);
        rainbow.DestroyItem(true, "", false, false, null, eBlastType.none, -2, true);
        // Checked before settling, as the number of rays is already decided when DestroyItem
        // returns.
        Assert.Equal(0, rainbow.nDestroyColorRays);
        board.Settle();
        Assert.True(rainbow.IsDestroyed());
        Assert.Equal(new SortedSet<string> { "0,0" }, board.Emptied());
    }

    [Fact]
    public void AStripeLeavesAnIngredientAndHitsTheBlockUnderIt()
    {
        using var host = new HeadlessHost();
        var rows = BoardFixture.Plain(3, 3);
        // The middle cell gets one block, which the Assert.Single below confirms before the blast.
        rows[1] = "10 20 10";
        var board = new BlastBoard(host, rows);
        var ingredient = board.Put(1, 1, ItemsTypes.INGREDIENT);
        ingredient.COLOR = ArtKit.IngredientColorBase;
        var under = board.Cell(1, 1);
        Assert.Single(under.block);
        // The stripe at (1, 0) sweeps column 1. The ingredient at (1, 1) stays while its block
        // goes, so the emptied cells are (1, 0) and (1, 2).
        board.Put(1, 0, ItemsTypes.VERTICAL_STRIPPED).DestroyItem(true, "", false, false, null, eBlastType.none, -2, true);
        board.Settle();
        Assert.Same(ingredient, under.item);
        Assert.Empty(under.block);
        Assert.Equal(SquareTypes.EMPTY, under.type);
        Assert.Equal(new SortedSet<string> { "1,0", "1,2" }, board.Emptied());
    }

    [Fact]
    public void AnExplosiveNextToARainbowSetsItOffWithTheMostCommonColour()
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host);
        var rainbow = board.Put(5, 4, ItemsTypes.RAINBOW);
        var explosive = board.Put(4, 4, ItemsTypes.EXPLOSIVE);
        int colour = board.level.GetMostCommonColor();
        // The rainbow lies one column from the explosive, inside its area. The result is the union
        // of the 21 cells and the cells of the colour.
        var expected = BlastBoard.Cells((c, r) => Around(c, r, 4, 4, 2) || BlastBoard.ColourAt(c, r) == colour);
        explosive.DestroyItem(true, "", false, false, null, eBlastType.none, -2, true);
        board.Settle();
        Assert.True(rainbow.IsDestroyed());
        Assert.Equal(expected, board.Emptied());
    }

    [Fact]
    public void WithoutTheLevelFlagABlastLeavesARainbow()
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host);
        // The flag is turned off before the blast; the rainbow at (5, 4) is within reach, so its
        // survival comes from the flag and not from distance.
        board.level.bExplosionDestroysRainbow = false;
        var rainbow = board.Put(5, 4, ItemsTypes.RAINBOW);
        board.Put(4, 4, ItemsTypes.EXPLOSIVE).DestroyItem(true, "", false, false, null, eBlastType.none, -2, true);
        board.Settle();
        Assert.Same(rainbow, board.Cell(5, 4).item);
    }
}
