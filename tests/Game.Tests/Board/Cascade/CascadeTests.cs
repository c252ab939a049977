/*
 * Runs the match cascade on small boards: matches are destroyed, pieces fall or slide into the
 * gaps, and the board is searched again until nothing changes. Tests start it with a simulated
 * drag or by calling FindMatches, then tick the host until bFallDownInProgress clears. They
 * compare the rendered rows, the combo count and the drag lock with what a settled board should
 * show. Others cover the watchdog for a stuck cascade, the clipping of new pieces and the
 * conditions for a board at rest.
 */
using Bistro.Tests.Pieces;

namespace Bistro.Tests.Board.Cascade;

public class CascadeTests
{
    /// <summary>
    /// World distance between neighbouring cells, so a drag of this length ends on the next cell.
    /// </summary>
    const float Cell = BoardGeometry.CellPitch * BoardGeometry.GameFieldScale;

    /// <summary>
    /// In the second row the swap makes G R R R. Once the three R are gone, B drops onto two more B
    /// in column 1, which is the second pass. That column is then empty, and both G from column 0
    /// slide into its bottom cells.
    /// </summary>
    public static TheoryData<string, string[], string, string[], int> Swaps => new()
    {
        { "a swap whose match makes nothing more", ["R G R R", "B Y B Y"], "0,0", ["G . . .", "B Y B Y"], 1 },
        {
            "the fall after the swap lines up a column, and the emptied column takes pieces sliding in",
            ["G B Y P", "R G R R", "Y B P Y", "P B Y P"], "0,1",
            [". . . .", ". . Y P", "Y G P Y", "P G Y P"], 2
        },
    };

    [Theory]
    [MemberData(nameof(Swaps))]
    public void ASwapSettlesAfterItsMatchPasses(string because, string[] rows, string from, string[] after, int passes)
    {
        using var host = new HeadlessHost();
        var input = new BoardInput(host, rows);
        int highestCombo = 0;
        // Press, move and release are spread over separate frames so that the input code sees a
        // drag in progress.
        host.PointerDown(input.Screen(from));
        host.Tick();
        host.PointerMove(input.Screen(from, Cell, 0));
        host.Tick();
        host.PointerUp(input.Screen(from, Cell, 0));
        host.TickUntil(() =>
        {
            highestCombo = Math.Max(highestCombo, input.Level.combo);
            // Waiting for moveID 1 as well matters because bFallDownInProgress is also false
            // before the swap has started a cascade. The combo is sampled per frame since it is
            // back at 0 at the end.
            return !input.Level.bFallDownInProgress && input.Level.moveID == 1;
        }, 600);

        Assert.True(after.SequenceEqual(input.Level.Render()), $"{because}: {string.Join(" / ", input.Level.Render())}");
        Assert.Equal(passes, highestCombo);
        Assert.Equal((0, false), (input.Level.combo, input.Level.dragBlocked));
    }

    /// <summary>
    /// The collector is at column 0, row 1, under the ingredient. With no match on the board,
    /// collection alone must empty the cell and let R fall.
    /// </summary>
    [Fact]
    public void AnIngredientOnACollectorIsTakenAndThePiecesAboveFallIntoItsPlace()
    {
        using var host = new HeadlessHost();
        var input = new BoardInput(host, ["R G", "I B"], "Collectors [0,1]");
        input.Level.FindMatches();
        host.TickUntil(() => !input.Level.bFallDownInProgress, 600);

        Assert.Equal([". G", "R B"], input.Level.Render());
        Assert.Empty(input.Level.destroyAnyway);
    }

    [Fact]
    public void ASecondStartWhileACascadeRunsEndsAtOnce()
    {
        using var host = new HeadlessHost();
        var input = new BoardInput(host, ["R G", "B Y"]);
        input.Level.FindMatches();
        host.Tick();
        input.Level.FindMatches();
        // The flag must still be set after the second call: that call leaves the running cascade's
        // state alone instead of clearing it on its way out.
        Assert.True(input.Level.bFallDownInProgress);
        host.TickUntil(() => !input.Level.bFallDownInProgress, 600);
        Assert.False(input.Level.dragBlocked);
    }

    [Fact]
    public void TheWatchdogLogsABusyMarkThatNeverClearsAndTheCascadeGoesOnOnceItDoes()
    {
        using var host = new HeadlessHost();
        var input = new BoardInput(host, ["R G", "B Y"]);
        var warnings = new List<string>();
        Log.MessageReceived += Collect;
        try
        {
            // A count that nothing will lower imitates a destruction that never finishes, which
            // holds the cascade open.
            input.Level.nItemsWaitingDestroy = 1;
            input.Level.FindMatches();
            host.TickSeconds(input.Level.cascadeWatchdogSeconds + 1);
            Assert.True(input.Level.bFallDownInProgress);
            // Exactly one warning may name the stuck counter, and the cascade must still be
            // waiting, so the watchdog reports without forcing an end.
            Assert.Single(warnings, w => w.Contains("pieces destroying 1", StringComparison.Ordinal));

            input.Level.nItemsWaitingDestroy = 0;
            host.TickUntil(() => !input.Level.bFallDownInProgress, 600);
            // The handler is removed in finally because the event is static and would otherwise
            // keep collecting from later tests.
            Assert.False(input.Level.dragBlocked);
        }
        finally { Log.MessageReceived -= Collect; }

        void Collect(LogEntry entry) { if (entry.Level == LogLevel.Warning) warnings.Add(entry.Message); }
    }

    [Fact]
    public void NewPiecesSlideInClippedAtTheTopEdgeOfTheirColumnAndShowWholeOnceIn()
    {
        using var host = new HeadlessHost();
        var level = MatchBoard.Build(["B G", "R G", "R Y", "R G"], "TARGETS SCORE:100000000");
        level.gameStatus = GameState.Playing;
        // The cell's origin is at its centre, so half a height up in local space, taken to world
        // space, gives the top edge the clip must match.
        float top = level.GetSquare(0, 0)!.transform.TransformPoint(new Vector3(0, level.squareHeight / 2, 0)).Y;
        var clipTops = new List<float>();

        level.FindMatches();
        host.TickUntil(() =>
        {
            // Clips exist only while a piece is entering, so they are gathered per frame; OfType
            // drops the pieces whose clip is null.
            clipTops.AddRange(EngineObject.FindObjectsOfType<Item>().Select(p => p.sprRenderer!.worldClip).OfType<Rect>().Select(c => c.yMax));
            return !level.bFallDownInProgress;
        }, 1200);

        Assert.NotEmpty(clipTops);
        Assert.All(clipTops, y => Assert.Equal(top, y, 2));
        Assert.All(EngineObject.FindObjectsOfType<Item>(), p => Assert.Null(p.sprRenderer!.worldClip));
    }

    [Fact]
    public void TheWatchdogStaysQuietThroughAFallThatOutlastsItWhileItsPiecesKeepStepping()
    {
        using var host = new HeadlessHost();
        var level = new BoardInput(host, ["B G", "R G", "R Y", "R G"]).Level;
        // With no acceleration a piece needs 0.8 seconds per cell, under the 1.5 second watchdog.
        // B falls three cells after the R match, about 2.4 seconds, so the whole fall outlasts the
        // watchdog while single steps do not.
        level.itemFallInitSpeed = level.squareHeight / 0.8f;
        level.itemFallAcceleration = 0;
        level.cascadeWatchdogSeconds = 1.5f;
        var warnings = new List<string>();
        Log.MessageReceived += Collect;
        try
        {
            level.FindMatches();
            host.TickUntil(() => !level.bFallDownInProgress, 1200);
            Assert.Empty(warnings);
        }
        finally { Log.MessageReceived -= Collect; }

        void Collect(LogEntry entry) { if (entry.Level == LogLevel.Warning) warnings.Add(entry.Message); }
    }

    /// <summary>
    /// The first row is the control; the others set one busy mark on the same still board, so a
    /// failure names the mark that IsBoardAtRest ignores.
    /// </summary>
    public static TheoryData<string, Action<LevelManager>, bool> BusyBoards => new()
    {
        { "a quiet board", _ => { }, true },
        { "a cascade running", l => l.bFallDownInProgress = true, false },
        { "a piece being destroyed", l => l.nItemsWaitingDestroy = 1, false },
        { "a cell being destroyed", l => l.nSquaresWaitingDestroy = 1, false },
        { "a collectable flying", l => l.nCollectiblesFlying = 1, false },
        { "a piece falling", l => l.At("0,0").falling = true, false },
        { "obstacle hits processing", l => l.features.LargeObstacles.bProcessing = true, false },
        { "generator hits processing", l => l.features.ItemGenerators.bProcessing = true, false },
    };

    [Theory]
    [MemberData(nameof(BusyBoards))]
    public void TheBoardIsAtRestOnlyWhenNothingIsBusy(string because, Action<LevelManager> busy, bool atRest)
    {
        using var host = new HeadlessHost();
        var level = new BoardInput(host, ["R G", "B Y"]).Level;
        try
        {
            busy(level);
            Assert.True(atRest == level.IsBoardAtRest(), because);
        }
        finally
        {
            // The feature managers outlive the level.
            level.features.LargeObstacles.bProcessing = level.features.ItemGenerators.bProcessing = false;
        }
    }

    [Fact]
    public void TwoTntsSwappedGoOffTwiceWithinOneCascade()
    {
        using var host = new HeadlessHost();
        var input = new BoardInput(host, ["R G B Y R G B", "G B Y R G B Y", "B Y Rt Gt B Y R", "Y R G B Y R G", "R G B Y R G B"]);
        // Fetched before the drag, since the swap moves the piece and the cell would then hold
        // another one.
        var second = input.Level.At("3,2");
        input.Drag("2,2", Cell, 0);
        host.TickUntil(() => !input.Level.bFallDownInProgress, 1200);

        Assert.True(second.IsDestroyed());
        // False means the post-fall step finds nothing more to do, so the second blast was
        // finished inside the same cascade.
        Assert.False(input.Level.RunPostFallStep());
        Assert.DoesNotContain(input.Level.Pieces(), p => p.currentType == ItemsTypes.TNT);
        Assert.False(input.Level.dragBlocked);
    }
}
