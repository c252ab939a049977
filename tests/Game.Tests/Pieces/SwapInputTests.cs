/*
 * Drives swaps through pointer input and compares the board, the counters and the limit
 * afterwards. BoardInput builds the level from MatchBoard tokens; Drag starts at a cell and moves
 * by an offset, and Render turns the result back into tokens. The boards are small enough to
 * follow by hand: matches are cleared and pieces fall, but the gaps at the top stay open in the
 * expected rows.
 */
namespace Bistro.Tests.Pieces;

public class SwapInputTests
{
    /// <summary>
    /// One cell in the units of the drag offset. Positive Y points up, so dragging to the next row
    /// takes -Cell.
    /// </summary>
    const float Cell = BoardGeometry.CellPitch * BoardGeometry.GameFieldScale;

    /// <summary>
    /// Columns: case name, rows before, start cell, horizontal and vertical offset, rows after,
    /// counted moves. Render does not show the "@" of a wire block, so "R@" comes back as "R".
    /// Example for dragging down: R and G swap in column 0, the middle row becomes R R R and is
    /// cleared, and the top row G G B falls into it, which leaves ". . ." above "G G B".
    /// </summary>
    public static TheoryData<string, string[], string, float, float, string[], int> Swaps => new()
    {
        { "a short drag never swaps", ["R G R R", "B Y B Y"], "0,0", 0.25f, 0.25f, ["R G R R", "B Y B Y"], 0 },
        { "equal axes never swap", ["R G R R", "B Y B Y"], "0,0", 0.5f, -0.5f, ["R G R R", "B Y B Y"], 0 },
        { "a drag off the board is cancelled", ["G R R B", "B Y B Y"], "0,0", -Cell, 0, ["G R R B", "B Y B Y"], 0 },
        { "a drag onto a hole is cancelled", ["G # R R", "B Y B Y"], "0,0", Cell, 0, ["G # R R", "B Y B Y"], 0 },
        { "a drag from a wire block never starts", ["R@ G R R", "B Y B Y"], "0,0", Cell, 0, ["R G R R", "B Y B Y"], 0 },
        { "a drag onto a piece on a wire block is cancelled", ["R G@ R R", "B Y B Y"], "0,0", Cell, 0, ["R G R R", "B Y B Y"], 0 },
        { "a swap that matches is a move", ["R G R R", "B Y B Y"], "0,0", Cell, 0, ["G . . .", "B Y B Y"], 1 },
        { "dragging down takes the cell below", ["R G B", "G R R", "B Y B"], "0,0", 0, -Cell, [". . .", "G G B", "B Y B"], 1 },
        { "dragging up takes the cell above", ["G R R", "R G B", "B Y B"], "0,1", 0, Cell, [". . .", "G G B", "B Y B"], 1 },
        { "dragging left takes the cell on the left", ["R R G R", "B Y B Y"], "3,0", -Cell, 0, [". . . G", "B Y B Y"], 1 },
        { "two plain pieces without a match swing back", ["R G B Y", "B Y R G"], "0,0", Cell, 0, ["R G B Y", "B Y R G"], 0 },
        { "a plain piece into an empty cell that matches", [". R R", "R B Y"], "0,1", 0, Cell, [". . .", ". B Y"], 1 },
        { "a plain piece into an empty cell without a match swings back", [". G R", "R B Y"], "0,1", 0, Cell, [". G R", "R B Y"], 0 },
        { "a powerup swap is always accepted and goes off", ["R| G B Y", "B Y R G"], "0,0", Cell, 0, [". . B Y", "B G R G"], 1 },
        { "a powerup into an empty cell is accepted and goes off", ["R| . B", "B Y R"], "0,0", Cell, 0, [". . .", "B B R"], 1 },
        { "a rainbow on an ingredient without a match swings back", ["R* I B", "B Y R"], "0,0", Cell, 0, ["R* I B", "B Y R"], 0 },
        { "a rainbow on a plain piece of another colour takes that colour", ["R* G B", "B Y R"], "0,0", Cell, 0, [". . B", "B Y R"], 1 },
        { "a row of four forms its stripe where the dragged piece lands", ["R G R R", "B R Y B"], "1,1", 0, Cell, [". R| . .", "B G Y B"], 1 },
        { "the stripe forms on the swapped piece when the dragged one is not in the group", ["G R R R", "R B Y B"], "0,0", 0, -Cell, ["R| . . .", "G B Y B"], 1 },
        { "two ingredients without a match swing back", ["I I B", "B Y R"], "0,0", Cell, 0, ["I I B", "B Y R"], 0 },
    };

    [Theory]
    [MemberData(nameof(Swaps))]
    public void DragsOnTheBoard(string because, string[] rows, string from, float dx, float dy, string[] after, int moves)
    {
        using var host = new HeadlessHost();
        var input = new BoardInput(host, rows);
        input.Drag(from, dx, dy);
        Assert.True(after.SequenceEqual(input.Level.Render()), $"{because}: {string.Join(" / ", input.Level.Render())}");
        // Both counters advance by one per counted move, and the limit falls from 30 to 29.
        Assert.Equal((moves, moves, 30 - moves), (input.Level.moveID, input.Level.playerOpID, LevelManager.Limit));
        Assert.False(input.Level.dragBlocked);
        // Every piece left must rest exactly on its cell, which catches a swing back or fall that
        // stops halfway.
        Assert.All(input.Level.Pieces(), p => Assert.Equal(p.square!.PiecePosition(0), p.transform.localPosition));
    }

    [Fact]
    public void TheSwapHappensAsSoonAsThePointerHasMovedFarEnough()
    {
        using var host = new HeadlessHost();
        var input = new BoardInput(host, ["R G B Y", "B Y R G"]);
        var dragged = input.Level.At("0,0");
        host.PointerDown(input.Screen("0,0"));
        host.Tick();
        // The swap distance lies between 0.29 and 0.32. The pointer is never released, so passing
        // that distance is what triggers the swap.
        host.PointerMove(input.Screen("0,0", 0.29f, 0));
        host.Tick();
        Assert.False(input.Level.dragBlocked);
        host.PointerMove(input.Screen("0,0", 0.32f, 0));
        host.Tick();
        Assert.True(input.Level.dragBlocked);
        // The piece belongs to the new cell at once, while the animation is still running and
        // input is blocked. As nothing matches, half a second later it is back.
        Assert.Same(dragged, input.Level.GetSquare(1, 0)!.item);
        host.TickSeconds(0.5f);
        Assert.False(input.Level.dragBlocked);
        Assert.Equal(["R G B Y", "B Y R G"], input.Level.Render());
    }

    [Theory]
    [InlineData(true, ". . B")]
    [InlineData(false, "R* G B")]
    public void ARainbowOnAPlainPieceOfAnotherColourNeedsTheSetting(bool always, string firstRow)
    {
        using var host = new HeadlessHost();
        var input = new BoardInput(host, ["R* G B", "B Y R"]);
        // With the setting on, the rainbow takes the G it was swapped with and both vanish; with
        // it off, the swap swings back like one without a match.
        input.Level.alwaysDetonateRainbowOnSwitch = always;
        input.Drag("0,0", Cell, 0);
        Assert.Equal(firstRow, input.Level.Render()[0]);
    }

    [Fact]
    public void TwoPowerupsSlideIntoOneCellBeforeTheyCombine()
    {
        using var host = new HeadlessHost();
        var input = new BoardInput(host, ["R| Gx B", "B Y R"]);
        // Both pieces are fetched before the drag, because the combination may take them off their
        // cells.
        var dragged = input.Level.At("0,0");
        var other = input.Level.At("1,0");
        input.Drag("0,0", Cell, 0);
        Assert.Equal(1, input.Level.nPowerupCombosDetonated);
        // Equal positions show that the second powerup did not travel to the cell the dragged one
        // left, as it would in a plain swap.
        Assert.Equal(dragged.transform.localPosition, other.transform.localPosition);
        Assert.Same(input.Level.GetSquare(1, 0), dragged.square);
    }

    [Fact]
    public void AHandSwapNeedsNoMatchUsesNoMoveAndDisarmsTheHand()
    {
        using var host = new HeadlessHost();
        var input = new BoardInput(host, ["R G B Y", "B Y R G"]);
        input.Level.ActivatedBoost = new BoostIcon { type = BoostType.Hand };
        input.Drag("0,0", Cell, 0);
        Assert.Equal(["G R B Y", "B Y R G"], input.Level.Render());
        // The swap counts as a player operation but not as a move: playerOpID goes to 1, while
        // moveID stays at 0 and the limit at 30.
        Assert.Equal((0, 1, 30, 1), (input.Level.moveID, input.Level.playerOpID, LevelManager.Limit, input.Level.nBoostHandUsed));
        Assert.Equal(BoostType.None, input.Level.ActivatedBoost.type);
        Assert.Same(input.Level.At("1,0"), input.Level.lastDraggedItem);
    }

    [Fact]
    public void AWallBetweenTheCellsRefusesTheSwapWithoutMovingAnything()
    {
        using var host = new HeadlessHost();
        // The same board and drag match in the Swaps cases, so the wall is the only thing that can
        // stop the move.
        var input = new BoardInput(host, ["R G R R", "B Y B Y"], "TotalPartitionSets 1", "PartitionSet0 0 | [(0,0)-(1,0)]");
        input.Drag("0,0", Cell, 0);
        Assert.Equal(["R G R R", "B Y B Y"], input.Level.Render());
        Assert.Equal(0, input.Level.moveID);
    }

    /// <summary>
    /// Each entry sets a single flag on an otherwise idle level, so each one has to block input by
    /// itself.
    /// </summary>
    public static TheoryData<string, Action<LevelManager>> BusyBoards => new()
    {
        { "input blocked", l => l.dragBlocked = true },
        { "a cascade running", l => l.bFallDownInProgress = true },
        { "collectables flying", l => l.nCollectiblesFlying = 1 },
        { "paused", l => l.gameStatus = GameState.Pause },
    };

    [Theory]
    [MemberData(nameof(BusyBoards))]
    public void InputOnABusyBoardIsDropped(string because, Action<LevelManager> makeBusy)
    {
        using var host = new HeadlessHost();
        var input = new BoardInput(host, ["R G R R", "B Y B Y"]);
        makeBusy(input.Level);
        input.Drag("0,0", Cell, 0);
        // Without the flag this drag would clear three R and leave "G . . .". The case name is
        // passed as the message to tell the entries apart.
        Assert.True(input.Level.Render()[0] == "R G R R", because);
        Assert.Equal(0, input.Level.moveID);
    }

    [Fact]
    public void InATimedLevelASwapAdvancesTheCountersButNotTheLimit()
    {
        using var host = new HeadlessHost();
        var input = new BoardInput(host, ["R G R R", "B Y B Y"], "LIMIT 1/60");
        input.Drag("0,0", Cell, 0);
        // The same swap in a move level would leave a limit of 29; here it stays at 30 while both
        // counters go to 1.
        Assert.Equal((1, 1, 30), (input.Level.moveID, input.Level.playerOpID, LevelManager.Limit));
    }
}
