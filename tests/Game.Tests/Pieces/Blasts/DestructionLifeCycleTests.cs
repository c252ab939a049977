/*
 * Follows pieces, cells, cages and walls from a hit to their removal, and checks the waiting
 * counters, layers and score on the way. Hits belong to a wave, which ends when combo or moveID
 * changes; a cell or wall already hit in a wave ignores further hits in it. Tests about waves
 * therefore hit, settle, check, raise the counter and hit again. Score, Limit and TargetBlocks are
 * static on LevelManager, so a test that checks one sets it first.
 */
using Bistro.Tests.Board;

namespace Bistro.Tests.Pieces.Blasts;

public class DestructionLifeCycleTests
{
    static void DestroyAsMatch(Item item) => item.DestroyItem(true, "", false, false, null, eBlastType.none, -2, true);

    [Fact]
    public void ARowOfFourLeavesAStripeThatSurvivesItsWaveButNotTheNext()
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host);
        var level = board.level;
        level.gameStatus = GameState.Playing;
        var row = Enumerable.Range(2, 4).Select(c => board.Piece(c, 4)).ToList();
        // The bands give these four pieces colours 0, 1, 2 and 3, so one colour is forced on them
        // to form a match.
        foreach (var piece in row) piece.SetColor(1);
        // The piece at (4, 4), as the row starts at column 2. With nextType set, the hit leaves a
        // stripe on its cell and does not empty it.
        row[2].nextType = ItemsTypes.VERTICAL_STRIPPED;
        foreach (var piece in row) DestroyAsMatch(piece);
        Assert.Equal(4, level.nItemsWaitingDestroy);
        board.Settle();
        Assert.Equal(0, level.nItemsWaitingDestroy);
        Assert.Equal(0, level.nSquaresWaitingDestroy);
        var stripe = board.Cell(4, 4).item!;
        Assert.Equal(ItemsTypes.VERTICAL_STRIPPED, stripe.currentType);
        Assert.Equal(1, stripe.COLOR);
        Assert.Equal(new SortedSet<string> { "2,4", "3,4", "5,4" }, board.Emptied());

        // The combo is the same as for the hit that made the stripe, so the request is ignored.
        stripe.DestroyItem(true, "", false, true, null, eBlastType.none, -2, true);
        board.Settle();
        Assert.Same(stripe, board.Cell(4, 4).item);

        level.combo++;
        stripe.DestroyItem(true, "", false, true, null, eBlastType.none, -2, true);
        board.Settle();
        Assert.True(stripe.IsDestroyed());
        // All of column 4 from the stripe's blast, plus the three cells of row 4 that the match
        // had emptied.
        Assert.Equal(BlastBoard.Cells((c, r) => c == 4 || (r == 4 && c is >= 2 and <= 5)), board.Emptied());
        Assert.Equal(0, level.nItemsWaitingDestroy);
        Assert.Equal(0, level.nSquaresWaitingDestroy);
    }

    [Fact]
    public void APlainPieceGoesWhenItsDestroyAnimationEnds()
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host, BoardFixture.Plain(3, 1));
        var piece = board.Piece(1, 0);
        DestroyAsMatch(piece);
        host.TickSeconds(Item.DestroyAnimationTime + 0.1f);
        Assert.True(piece.animationFinished);
        Assert.True(piece.IsDestroyed());
    }

    [Fact]
    public void APlainPieceWhoseAnimationNeverEndsStillGoesAfterTheBoundedWait()
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host, BoardFixture.Plain(3, 1));
        // The first check comes at 0.45 s, under this limit, and the second at 0.70 s, over it.
        board.level.destroyAnimationMaxWait = 0.6f;
        var piece = board.Piece(1, 0);
        DestroyAsMatch(piece);
        // With the tweens killed, animationFinished stays false, so it is the time limit that
        // removes the piece.
        Tween.KillAll();
        host.TickSeconds(0.45f);
        Assert.False(piece.IsDestroyed());
        Assert.Equal(1, board.level.nItemsWaitingDestroy);
        host.TickSeconds(0.25f);
        Assert.False(piece.animationFinished);
        Assert.True(piece.IsDestroyed());
        Assert.Equal(0, board.level.nItemsWaitingDestroy);
    }

    [Fact]
    public void ACellHitTwiceInOneWaveLosesOneLayerAndOneMoreInTheNext()
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host, ["50 10 50"]);
        var cell = board.Cell(0, 0);
        // Starts at 4 so the count can be followed: the cell's 2 layers go in two waves, the
        // repeated hit takes nothing, and 2 remain.
        LevelManager.TargetBlocks = 4;
        Assert.Equal(2, cell.block.Count);
        cell.DestroyBlock(false, false, -2, null, eBlastType.none, true);
        cell.DestroyBlock(false, false, -2, null, eBlastType.none, true);
        board.Settle();
        Assert.Single(cell.block);
        Assert.Equal(SquareTypes.BLOCK, cell.type);
        board.level.combo++;
        cell.DestroyBlock(false, false, -2, null, eBlastType.none, true);
        board.Settle();
        Assert.Empty(cell.block);
        Assert.Equal(SquareTypes.EMPTY, cell.type);
        Assert.Equal(2, LevelManager.TargetBlocks);
        Assert.True(board.level.bObstacleDestroyed);
    }

    /// <summary>
    /// A solid block loses a layer to a piece destroyed beside it; a plain block is left whole by a
    /// hit next door.
    /// </summary>
    [Theory]
    [InlineData("10 140 10", SquareTypes.SOLIDBLOCK, 1)]
    [InlineData("10 20 10", SquareTypes.BLOCK, 0)]
    public void ADestroyedPieceHitsSolidNeighboursButNotBlockNeighbours(string cells, SquareTypes neighbour, int layersLost)
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host, [cells]);
        var next = board.Cell(1, 0);
        Assert.Equal(neighbour, next.type);
        int before = next.block.Count;
        DestroyAsMatch(board.Piece(0, 0));
        board.Settle();
        Assert.Equal(before - layersLost, next.block.Count);
    }

    [Fact]
    public void ABreakableWallBetweenDestroyedPiecesTakesOneHitPerWave()
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host, BoardFixture.Plain(2, 1), "TotalPartitionSets 1", "PartitionSet0 2 | [(0,0)-(1,0)]");
        var wall = board.Cell(1, 0).partitionLeft!;
        DestroyAsMatch(board.Piece(0, 0));
        // Both sides of the wall are hit in one wave, yet just one of its 2 steps goes.
        DestroyAsMatch(board.Piece(1, 0));
        board.Settle();
        Assert.Equal(1, wall.breakStepsLeft);
        Assert.Same(wall, board.Cell(1, 0).partitionLeft);
        board.level.combo++;
        // The left cell is empty after the first wave and needs a new piece whose destruction can
        // hit the wall.
        board.Cell(0, 0).GenItem(0, ItemGenFrom.ItemGenConfig, 0, -1);
        host.Tick();
        DestroyAsMatch(board.Cell(0, 0).item!);
        board.Settle();
        Assert.Null(board.Cell(1, 0).partitionLeft);
        Assert.Null(board.Cell(1, 0).goPartitionLeft);
        Assert.True(board.level.bPartitionDestroyed);
    }

    [Fact]
    public void ACagedPieceOnlyLosesItsCage()
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host, ["10 130 10"]);
        var caged = board.Piece(1, 0);
        DestroyAsMatch(caged);
        board.Settle();
        Assert.Same(caged, board.Cell(1, 0).item);
        // The flag must be clear again, or the freed piece would still pass for one on its way
        // out.
        Assert.False(caged.destroying);
        Assert.Equal(SquareTypes.EMPTY, board.Cell(1, 0).type);
        Assert.Equal(0, board.level.nItemsWaitingDestroy);
    }

    [Fact]
    public void AUsedUpStripeDetonatesNothing()
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host);
        var stripe = board.Put(4, 4, ItemsTypes.VERTICAL_STRIPPED);
        // Marks the stripe's blast as spent, so it goes like a plain piece and the rest of column
        // 4 stays.
        stripe.powerupProcessed = true;
        DestroyAsMatch(stripe);
        board.Settle();
        Assert.Equal(new SortedSet<string> { "4,4" }, board.Emptied());
    }

    [Fact]
    public void ScorePopsAddThePieceAndPowerupScores()
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host);
        LevelManager.Score = 0;
        DestroyAsMatch(board.Put(4, 4, ItemsTypes.HORIZONTAL_STRIPPED));
        board.Settle();
        // The stripe clears its row of 9, itself included, and adds its own bonus once.
        Assert.Equal(9 * board.level.scoreForItem + board.level.scoreForStripped, LevelManager.Score);
    }

    /// <summary>
    /// The value is added when overlay and limit kind agree and the game is in Playing: 10 + 3 = 13
    /// in the first two rows. The third row fails on the kind and the fourth on the state, so the
    /// limit stays at 10.
    /// </summary>
    [Theory]
    [InlineData(LIMIT.MOVES, PlusNOverlays.MovesName, GameState.Playing, 3)]
    [InlineData(LIMIT.TIME, PlusNOverlays.SecsName, GameState.Playing, 3)]
    [InlineData(LIMIT.MOVES, PlusNOverlays.SecsName, GameState.Playing, 0)]
    [InlineData(LIMIT.MOVES, PlusNOverlays.MovesName, GameState.PreWinAnimations, 0)]
    public void APlusNOverlayGrantsItsValueOnlyOnItsKindOfLevelWhilePlaying(LIMIT limit, string overlay, GameState state, int granted)
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host, BoardFixture.Plain(3, 1));
        board.level.LC.limitType = limit;
        board.level.GameStatus = state;
        LevelManager.Limit = 10;
        var piece = board.Piece(1, 0);
        var plus = new GameObject(overlay, piece.transform).AddComponent<PlusN>();
        plus.currVal = 3;
        DestroyAsMatch(piece);
        board.Settle(1.2f);
        Assert.Equal(10 + granted, LevelManager.Limit);
        Assert.True(plus.IsDestroyed);
    }

    [Fact]
    public void APlainPieceOnACellHitInThisWaveIgnoresFurtherRequests()
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host, BoardFixture.Plain(3, 1));
        var cell = board.Cell(1, 0);
        // The cell keeps its piece, but the hit marks it for the current wave, and that mark turns
        // away the request that follows.
        cell.DestroyBlock(false, false, -2, null, eBlastType.none, true);
        board.Settle();
        Assert.True(cell.HadAHitInCurrentFall());
        DestroyAsMatch(cell.item!);
        board.Settle();
        Assert.NotNull(cell.item);
        // Raising moveID ends the wave here, with combo left as it was.
        board.level.moveID++;
        DestroyAsMatch(cell.item!);
        board.Settle();
        Assert.Null(cell.item);
    }

    [Fact]
    public void RemovingAPieceAndACellWhileTheyWaitLeavesNothingCounted()
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host);
        var level = board.level;
        var stripe = board.Put(4, 4, ItemsTypes.HORIZONTAL_STRIPPED);
        var row = level.GetRow(4);
        DestroyAsMatch(stripe);
        var far = board.Cell(0, 0);
        // The blast comes from the opposite corner, and the cell is still waiting right after the
        // call.
        far.DestroyBlock(false, true, -2, board.Cell(8, 8), eBlastType.Explosive, true);
        Assert.True(level.nItemsWaitingDestroy > 1);
        Assert.Equal(1, level.nSquaresWaitingDestroy);
        // These objects are removed while still counted; each must give its count back, or the
        // counters would stay above 0.
        foreach (var piece in row) BoardSprites.Remove(piece.gameObject);
        BoardSprites.Remove(far.gameObject);
        host.Tick();
        Assert.Equal(0, level.nItemsWaitingDestroy);
        Assert.Equal(0, level.nSquaresWaitingDestroy);
    }

    [Fact]
    public void TheExplosionPoolHoldsAHundredAndFreesEachThreeSecondsAfterItPlays()
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host, BoardFixture.Plain(3, 1));
        var taken = Enumerable.Range(0, LevelManager.ExplBPoolSize).Select(_ => board.level.GetExplBFromPool()).ToList();
        Assert.All(taken, e => Assert.True(e!.bInUse));
        // A used-up pool gives null and no new effect, and the piece below must still be destroyed
        // without one.
        Assert.Null(board.level.GetExplBFromPool());
        var piece = board.Piece(1, 0);
        DestroyAsMatch(piece);
        board.Settle();
        Assert.True(piece.IsDestroyed());
        taken[0]!.PlayEffect(2);
        host.TickSeconds(ItemExplB.FreeAfter + 0.1f);
        // Effect 0 is the one that was played, so it is the one freed and handed out again.
        Assert.Same(taken[0], board.level.GetExplBFromPool());
    }
}
