/*
 * Times and watches pieces as they travel fall paths, pass a portal or ride a conveyor. The fall
 * tests build a small board, let ComputeFallPaths plan the paths (or write them by hand with
 * Walk), start them with AnimateItemsAlongPaths and tick the host until a condition on the pieces
 * holds. The paths have to exist before the animation starts. In these board rows "#" is a cell
 * with a piece and "o" an empty cell, unlike the tokens of MatchBoard, where "#" is a hole.
 */
using Bistro.Tests.Board;
using Bistro.Tests.Shell.Sound;

namespace Bistro.Tests.Pieces;

public class ItemMovementTests
{
    /// <summary>
    /// Seconds per tick in the timing tests. It has to stay well below their tolerances: the 0.001
    /// s allowed around the first cell is just two frames.
    /// </summary>
    const float Frame = 0.0005f;

    /// <summary>
    /// Y shrinks as the row number grows, so "has reached the cell" is written as Y &lt;= CellY
    /// plus a small margin.
    /// </summary>
    static float CellY(LevelView level, int col, int row) => level.GetSquare(col, row)!.PiecePosition(0).Y;

    [Theory]
    [InlineData(GameState.Playing, 0.1083f)]
    [InlineData(GameState.PreWinAnimations, 0.0583f)]
    public void TheFirstCellTakesItsTimeAndTheNextCellsAreQuicker(GameState state, float firstCell)
    {
        using var host = new HeadlessHost(frameDelta: Frame);
        var level = FallBoard.Build(["#", "o", "o"]);
        // Set in both cases on purpose: the Playing case still expects the slower 0.1083 s, so
        // this value must not speed up normal play.
        level.itemFallInitSpeedPreWin = 20;
        level.GameStatus = state;
        var piece = level.GetSquare(0, 0)!.item!;
        level.ComputeFallPaths();
        float start = Time.time;
        level.AnimateItemsAlongPaths();

        host.TickUntil(() => piece.transform.localPosition.Y <= CellY(level, 0, 1) + 1e-4f);
        float first = Time.time - start;
        host.TickUntil(() => !piece.falling);
        float second = Time.time - start - first;

        Assert.InRange(first, firstCell - 0.001f, firstCell + 0.001f);
        // The second cell has to be at least one frame quicker than the first, but not twice as
        // quick. With a first cell of 0.1083 s that allows roughly 0.054 to 0.108 s.
        Assert.InRange(second, 0.5f * first, first - Frame);
    }

    [Fact]
    public void PiecesOfAHoleThreeDeepArriveInLockStep()
    {
        using var host = new HeadlessHost(frameDelta: Frame);
        var level = FallBoard.Build(["#", "o", "o", "o"]);
        level.ComputeFallPaths();
        var arrivals = ArrivalTimes(host, level);

        // The falling piece and the first new one move together; the new piece of step 1 starts once step 0
        // has landed, and the one of step 2 once that slower piece has.
        float[][] expected = [[0.108f, 0.208f, 0.300f], [0.108f, 0.208f, 0.300f], [0.218f, 0.317f], [0.327f]];
        // Sorting by first arrival lines the pieces up with the expected rows. The two that tie at
        // 0.108 s have identical rows, so their order does not matter.
        var actual = arrivals.Values.OrderBy(times => times[0]).ToArray();
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].Length, actual[i].Count);
            for (int k = 0; k < expected[i].Length; k++) Assert.InRange(actual[i][k], expected[i][k] - 0.003f, expected[i][k] + 0.003f);
        }
    }

    /// <summary>Animates the computed paths to the end and answers, per piece, the time at which it reached each entry.</summary>
    static Dictionary<Item, List<float>> ArrivalTimes(HeadlessHost host, LevelManager level)
    {
        // Collected before the animation starts, because a piece's fpath becomes null when it is
        // done; the entry count is then still known from here.
        var paths = level.fallPaths.Where(p => p.item != null).Select(p => (piece: p.item!, path: p, count: p.squares.Count)).ToList();
        var arrivals = paths.ToDictionary(p => p.piece, _ => new List<float>());
        float start = Time.time;
        level.AnimateItemsAlongPaths();
        host.TickUntil(() =>
        {
            // A piece without fpath has reached all its entries; otherwise lastProcessedIndx + 1
            // of them, so index 1 means two. The inner loop adds the current time until the list
            // has caught up, which gives entries passed within one frame the same time.
            foreach (var (piece, path, count) in paths)
                for (int reached = piece.fpath == null ? count : path.lastProcessedIndx + 1; arrivals[piece].Count < reached;)
                    arrivals[piece].Add(Time.time - start);
            return level.AllAnimateItemsAlongPathsFinished();
        });
        return arrivals;
    }

    [Fact]
    public void APieceWaitingBetweenStepsMovesOnOnlyWhenTheOthersFinishedTheStepBefore()
    {
        using var host = new HeadlessHost(frameDelta: Frame);
        var level = FallBoard.Build(["##", "##", "##", "##"]);
        // The waiting piece has entries for steps 0 and 3 only, so it must rest in row 1 while the
        // steady one works through steps 1 and 2.
        var waiting = Walk(level, 0, (0, 1, 0), (0, 2, 3));
        var steady = Walk(level, 1, (1, 1, 0), (1, 2, 1), (1, 3, 2));
        level.AnimateItemsAlongPaths();

        // Stops at the first frame in which the waiting piece is below row 1. By then the steady
        // piece must already lie in row 3.
        host.TickUntil(() => waiting.transform.localPosition.Y < CellY(level, 0, 1) - 1e-4f);
        int leaves = Time.frameCount;
        Assert.True(steady.transform.localPosition.Y <= CellY(level, 1, 3) + 1e-4f);
        Assert.False(steady.falling);
        host.TickUntil(() => !waiting.falling);
        Assert.True(Time.frameCount > leaves);
    }

    /// <summary>Gives the piece on top of <paramref name="col"/> a path of (col, row, step) entries.</summary>
    static Item Walk(LevelManager level, int col, params (int col, int row, int step)[] entries)
    {
        // Piece and path have to point at each other, as the animation is started without
        // ComputeFallPaths. The starting cell is not an entry; the first entry is the first cell
        // to reach.
        var piece = level.GetSquare(col, 0)!.item!;
        var path = level.GetunusedFallPath();
        path.item = piece;
        piece.fpath = path;
        foreach (var (c, r, s) in entries) path.Add(level.GetSquare(c, r)!, s, null);
        return piece;
    }

    [Fact]
    public void ANewPieceStaysHiddenUntilTheStepBeforeItsFirstHasFinishedThenFadesIn()
    {
        using var host = new HeadlessHost(frameDelta: Frame);
        var level = FallBoard.Build(["s#s", "oso", "ooo"]);
        level.ComputeFallPaths();
        // Single also checks the plan: exactly one new piece may start at step 0 and exactly one
        // at step 4.
        var first = level.newItemsGenerated.Single(p => p.fpath!.stepIds[0] == 0);
        var last = level.newItemsGenerated.Single(p => p.fpath!.stepIds[0] == 4);
        level.GenColorForNewItems();
        level.AnimateItemsAlongPaths();

        Assert.True(first.sprRenderer!.enabled);
        Assert.False(last.sprRenderer!.enabled);
        // Halfway through the fade the alpha should be near the middle; the wide range leaves room
        // for the easing curve.
        host.TickSeconds(level.itemFallAlphaTweenTime / 2);
        Assert.True(first.sprRenderer.enabled);
        Assert.InRange(first.sprRenderer.color.a, 0.2f, 0.8f);

        Assert.False(level.HaveAllItemsFinishedProcessingFallPathStepId(3));
        host.TickUntil(() => last.sprRenderer.enabled);
        Assert.True(level.HaveAllItemsFinishedProcessingFallPathStepId(3));
        // The last piece becomes visible one cell height above the top cell of column 1, before it
        // has moved.
        Assert.Equal(CellY(level, 1, 0) + level.squareHeight, last.transform.localPosition.Y, 3);
    }

    [Fact]
    public void APieceShrinksIntoThePortalAndGrowsOutOfItsExitAtTheSameSpeed()
    {
        using var host = new HeadlessHost(frameDelta: Frame);
        var level = FallBoard.Build(["##", "#o", "#o"], "Portals [(0,2)-(1,0)]");
        var piece = level.GetSquare(0, 2)!.item!;
        var exit = level.GetSquare(1, 0)!.PiecePosition(0);
        level.ComputeFallPaths();
        level.AnimateItemsAlongPaths();

        // Both values are sampled each tick. The small frame matters here, since a coarse one
        // could step over the moment of smallest scale.
        float smallest = 1;
        float? firstYAtExit = null;
        host.TickUntil(() =>
        {
            var at = piece.transform.localPosition;
            smallest = Math.Min(smallest, piece.transform.localScale.X);
            // Keeps only the first Y seen in the exit's column, which shows where the piece comes
            // out: at most one cell above the exit cell.
            if (firstYAtExit == null && Math.Abs(at.X - exit.X) < 1e-3f) firstYAtExit = at.Y;
            return !piece.falling;
        });

        Assert.True(smallest < 0.02f, $"smallest scale {smallest}");
        Assert.InRange(firstYAtExit!.Value, exit.Y, exit.Y + level.squareHeight + 1e-3f);
        Assert.Equal(Square.PieceScale, piece.transform.localScale.X);
        // The piece of column 1 drops from row 0 to row 2 first, so the one coming through the
        // portal ends in row 1.
        Assert.Same(level.GetSquare(1, 1), piece.square);
    }

    [Fact]
    public void StartingAFallingPieceAgainLeavesItsFallRunning()
    {
        using var host = new HeadlessHost();
        var level = FallBoard.Build(["#", "o", "o"]);
        level.ComputeFallPaths();
        level.AnimateItemsAlongPaths();
        host.Tick(3);

        level.AnimateItemsAlongPaths();

        // 600 is the tick limit, so a smaller result means that the fall finished in time despite
        // the second start.
        Assert.True(host.TickUntil(level.AllAnimateItemsAlongPathsFinished, 600) < 600);
    }

    [Fact]
    public void PiecesLandingTogetherPlayOneDropSound()
    {
        using var host = new HeadlessHost();
        var drop = SoundFixture.Clip(host, "drop1");
        SoundFixture.SoundPlayer(s => s.drop = [drop]);
        var level = FallBoard.Build(["#", "o"]);
        // The old piece moves to row 1 and a new one fills row 0, both in a single step, so two
        // landings must give one sound.
        level.ComputeFallPaths();
        FallBoard.Settle(host, level);

        Assert.Equal(1, SoundFixture.Plays(host, "drop1"));
    }

    [Fact]
    public void TheConveyorSlideCarriesThePieceToItsNewCellAndCrossFadesWithTheLeavingOne()
    {
        using var host = new HeadlessHost();
        var level = FallBoard.Build(["##"]);
        var piece = level.GetSquare(0, 0)!.item!;
        var next = level.GetSquare(1, 0)!;
        // The piece already belongs to its new cell while its transform still stands on the old
        // one; the slide closes that gap.
        piece.square = next;
        var leaving = new GameObject("Leaving", level.GameField);
        var leavingLook = BoardSprites.Place(leaving.transform, null, Vector2.Zero, BoardLayers.Pieces);
        var towards = new Vector3(5, 0, 0);
        host.Tick();

        piece.StartConveyorMove(0.1f, leaving.transform, towards);
        Assert.True(piece.IsConveyorMoveActive());
        Assert.Equal((0f, 1f), (piece.sprRenderer!.color.a, leavingLook.color.a));
        var start = piece.transform.position;
        host.TickSeconds(0.05f);
        // After 0.05 s nothing has moved yet, after 0.2 s both looks are half faded, and after
        // 0.35 s the slide is over and the leaving object is gone.
        Assert.Equal(start, piece.transform.position);
        host.TickSeconds(0.15f);
        Assert.InRange(piece.sprRenderer.color.a, 0.3f, 0.7f);
        Assert.InRange(leavingLook.color.a, 0.3f, 0.7f);
        host.TickSeconds(0.15f);

        Assert.False(piece.IsConveyorMoveActive());
        Assert.Equal(next.transform.position + Item.ConveyorRestOffset, piece.transform.position);
        Assert.Equal(1f, piece.sprRenderer.color.a);
        Assert.True(leaving.IsDestroyed);
    }
}
