/*
 * Checks the fall paths that LevelManager.ComputeFallPaths plans for small drawn boards, and the
 * state of the board once those paths have been played. A typical test builds a level with
 * FallBoard, records where the pieces start, computes the paths and compares their text form with
 * an expected list. Settle then runs the host until the animations end. Other tests cover the
 * choice of generation mode, the reuse of path objects, the limit on steps and the fall links
 * behind a broken wall.
 */
namespace Bistro.Tests.Board;

public class FallPathTests
{
    /// <summary>
    /// Each row holds a drawing, an optional header line and the expected paths. A path reads
    /// start:cell@step, with a cell written as column then row, '+' as the start of a new piece and
    /// a trailing p on a move through a portal. In the first board the piece at 00 reaches 01, 02
    /// and 03 at steps 0, 1 and 2, while three new pieces follow through 00, one per step.
    /// </summary>
    public static TheoryData<string[], string, string[]> Boards => new()
    {
        // A hole three deep under the entry cell: the new pieces enter one per step behind the falling piece.
        { ["#", "o", "o", "o"], "", ["+:00@0,01@1,02@2", "+:00@1,01@2", "+:00@2", "00:01@0,02@1,03@2"] },
        // Blocked straight below, a piece slides around the block into the hole.
        { ["###", "#s#", "#o#"], "", ["+:00@0", "00:01@0", "01:12@0"] },
        // New pieces over a block slide off it to alternating sides.
        { ["s#s", "oso", "ooo"], "",
            ["+:10@0,21@1,22@2", "+:10@1,01@2,12@3", "+:10@2,21@3", "+:10@3,01@4", "+:10@4", "10:01@0,02@1"] },
        // The exit's piece falls away late in the sweep, so the step is swept again and the portal takes a piece.
        { ["##", "#o", "#o"], "Portals [(0,2)-(1,0)]",
            ["+:00@0,01@1", "+:00@1", "00:01@0,02@1", "01:02@0,10@1p", "02:10@0p,11@1", "10:11@0,12@1"] },
        // The caged piece stays; its column fills diagonally from the next one.
        { ["w#", "o#", "oo"], "", ["+:10@0,01@1,02@2", "+:10@1,01@2", "+:10@2", "10:11@0", "11:12@0"] },
        // Nothing can move: a full board, and a caged piece on a portal entrance.
        { ["###", "###"], "", [] },
        { ["w.", "oo"], "Portals [(0,0)-(1,1)]", [] },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void PathsFollowTheBoardAndEveryPieceLandsOnItsCell(string[] rows, string header, string[] expected)
    {
        using var host = new HeadlessHost();
        var level = FallBoard.Build(rows, header.Length > 0 ? [header] : []);
        host.Tick();
        // Taken before the paths are computed, because Describe needs the starting cells to label
        // the old pieces. Its count also gives the number of old pieces for the final check.
        var origins = FallBoard.Origins(level);

        level.ComputeFallPaths();

        Assert.Equal(expected, FallBoard.Describe(level, origins));
        // An empty expectation means no piece moves, so the level must report its animations as
        // finished without a single further tick.
        Assert.Equal(expected.Length == 0, level.AllAnimateItemsAlongPathsFinished());
        Assert.Equal(expected.Count(p => p.StartsWith('+')), level.newItemsGenerated.Count);
        FallBoard.Settle(host, level);
        Assert.True(level.AllAnimateItemsAlongPathsFinished());
        AssertAtRest(level, origins.Count + level.newItemsGenerated.Count);
    }

    /// <summary>
    /// The piece count is the old pieces plus the generated ones, so a piece lost or doubled during
    /// the fall fails here even if the others landed well.
    /// </summary>
    static void AssertAtRest(LevelManager level, int pieces)
    {
        var held = level.GetSquaresArray().Where(s => s!.item != null).ToList();
        Assert.Equal(pieces, held.Count);
        foreach (var sq in held)
        {
            var piece = sq!.item!;
            Assert.Same(sq, piece.square);
            Assert.True(Vector3.Distance(sq.PiecePosition(0), piece.transform.localPosition) < 1e-4f, $"piece of {sq.col},{sq.row} is off its cell");
            Assert.Equal(new Vector3(Square.PieceScale, Square.PieceScale, 1), piece.transform.localScale);
            Assert.True(piece.sprRenderer!.enabled);
            Assert.Equal(1f, piece.sprRenderer.color.a);
            // The fall's bookkeeping has to be back at its idle values, with no path attached and
            // -1 as the last step id, or the piece would carry old state into the next fall.
            Assert.Equal((false, false, -1, null), (piece.falling, piece.justCreatedItem, piece.computeFP_LastSteppedAtId, piece.fpath));
        }
    }

    /// <summary>
    /// Expected paths are listed in text order, not by column, which is why column 120 ("1200" is
    /// column 120, row 0) stands before column 63.
    /// </summary>
    public static TheoryData<string[], string[]> WideBoards => new()
    {
        // One row, up to as wide as a board may be: its empty entry cells fill, on both sides of the 64th column.
        { [Row(70, 2, 67)], ["+:20@0", "+:670@0"] },
        { [Row(LevelConfig.MaxCells, 0, 63, 64, LevelConfig.MaxCells - 1)], ["+:00@0", "+:1200@0", "+:630@0", "+:640@0"] },
    };

    static string Row(int width, params int[] empty) =>
        new(Enumerable.Range(0, width).Select(c => empty.Contains(c) ? 'o' : '#').ToArray());

    [Theory]
    [MemberData(nameof(WideBoards))]
    public void EveryColumnOfAWideBoardFalls(string[] rows, string[] expected)
    {
        using var host = new HeadlessHost();
        var level = FallBoard.Build(rows);
        var origins = FallBoard.Origins(level);

        level.ComputeFallPaths();

        Assert.Equal(expected, FallBoard.Describe(level, origins));
    }

    /// <summary>
    /// The pieces at 00 and 20 can both slide into the hole at 11. Starting with the flag false the
    /// left one gets it, starting with true the right one does, and a new piece enters the vacated
    /// cell in the same step. The flag must end at the value it started with.
    /// </summary>
    [Theory]
    [InlineData(false, "+:00@0 | 00:11@0")]
    [InlineData(true, "+:20@0 | 20:11@0")]
    public void TheSweepDirectionDecidesWhichPieceTakesACellBothCouldReach(bool lastStepLeftToRight, string expected)
    {
        using var host = new HeadlessHost();
        var level = FallBoard.Build(["#s#", ".o."]);
        level.bLeftToRight = lastStepLeftToRight;
        var origins = FallBoard.Origins(level);

        level.ComputeFallPaths();

        Assert.Equal(expected, string.Join(" | ", FallBoard.Describe(level, origins)));
        Assert.Equal(lastStepLeftToRight, level.bLeftToRight);
    }

    /// <summary>
    /// Chances of 0 and 100 make each draw certain. With makeEasy set, Specified stays, turns into
    /// MakeEasy or drops to ItemGenConfig according to the two chances; without it, Specified stays
    /// even at 0 and 0, while MakeEasy drops to ItemGenConfig.
    /// </summary>
    [Theory]
    [InlineData(ItemGenFrom.Specified, true, 100, 0, ItemGenFrom.Specified)]
    [InlineData(ItemGenFrom.Specified, true, 0, 100, ItemGenFrom.MakeEasy)]
    [InlineData(ItemGenFrom.Specified, true, 0, 0, ItemGenFrom.ItemGenConfig)]
    [InlineData(ItemGenFrom.Specified, false, 0, 0, ItemGenFrom.Specified)]
    [InlineData(ItemGenFrom.MakeEasy, true, 100, 100, ItemGenFrom.MakeEasy)]
    [InlineData(ItemGenFrom.MakeEasy, false, 100, 0, ItemGenFrom.ItemGenConfig)]
    [InlineData(ItemGenFrom.MakeHard, true, 100, 100, ItemGenFrom.MakeHard)]
    [InlineData(ItemGenFrom.ItemGenConfig, false, 100, 100, ItemGenFrom.ItemGenConfig)]
    public void ANewPieceDrawsItsModeOnlyWhenTheFallMakesTheBoardEasier(ItemGenFrom genFrom, bool makeEasy, float targetColorProb,
                                                                        float makeEasyProb, ItemGenFrom expected)
    {
        using var host = new HeadlessHost();
        Assert.Equal(expected, LevelManager.NewItemGenMode(genFrom, makeEasy, targetColorProb, makeEasyProb));
    }

    [Fact]
    public void PathsComeBackToThePoolAndAreReusedByTheNextFall()
    {
        using var host = new HeadlessHost();
        var level = FallBoard.Build(["#", "o", "o"]);
        level.ComputeFallPaths();
        FallBoard.Settle(host, level);
        // A copy of the list, so that a path added by the second fall would show up as a
        // difference.
        var pool = level.fallPaths.ToList();

        // Emptying the two lower cells repeats the first situation: one old piece falls and two
        // new ones enter, so three paths are in use again.
        FallBoard.Clear(level, 0, 2);
        FallBoard.Clear(level, 0, 1);
        level.ComputeFallPaths();

        Assert.Equal(pool, level.fallPaths);
        Assert.Equal(3, level.fallPaths.Count(p => p.item != null));
    }

    [Fact]
    public void AFallThatNeverEndsStopsAfterAThousandStepsWithAnError()
    {
        using var host = new HeadlessHost();
        var errors = new List<string>();
        Log.MessageReceived += Collect;
        try
        {
            var level = FallBoard.Build(["#", "o"]);
            // The portal leads from the bottom cell back to the top one, so the piece falls from
            // 00 to 01, returns to 00 and never comes to rest.
            var circle = new Portal { sqInCol = 0, sqInRow = 1, sqOutCol = 0, sqOutRow = 0 };
            level.GetSquare(0, 1)!.portalIn = circle;
            level.GetSquare(0, 0)!.portalOut = circle;
            // Without new pieces the top cell stays free for the circling piece, and exactly one
            // path is left to inspect.
            level.GetSquare(0, 0)!.bCanGenNewItem = false;
            level.ComputeFallPaths();
            // Log.MessageReceived outlives the test, so the handler is removed in the finally
            // block even when this assertion fails.
            Assert.Equal(LevelManager.MaxFallSteps, level.fallPaths.Single(p => p.item != null).stepIds.Count);
        }
        finally { Log.MessageReceived -= Collect; }
        Assert.Contains("ComputeFallPaths: stuck in loop for more than 1000 iterations. Level:7", errors);

        void Collect(LogEntry e)
        {
            if (e.Level == LogLevel.Error) errors.Add(e.Message);
        }
    }

    [Fact]
    public void ABrokenWallOpensTheFallLinksOnlyOnceItIsReported()
    {
        using var host = new HeadlessHost();
        var level = FallBoard.Build(["#", "#"], "TotalPartitionSets 1", "PartitionSet0 1 | [(0,0)-(0,1)]");
        var upper = level.GetSquare(0, 0)!;
        var lower = level.GetSquare(0, 1)!;
        Assert.NotNull(lower.partitionTop);
        Assert.Null(upper.sqFallBelow);
        var wall = lower.partitionTop!;
        lower.partitionTop = null;

        // Removing the wall from the square is not enough: this update must leave the link closed
        // until OnPartitionDestroyed has been called. The update after that call opens the link
        // and leaves bPartitionDestroyed false.
        level.UpdateFallSqReferences();
        Assert.Null(upper.sqFallBelow);
        level.OnPartitionDestroyed(wall);
        level.UpdateFallSqReferences();

        Assert.Same(lower, upper.sqFallBelow);
        Assert.False(level.bPartitionDestroyed);
    }
}
