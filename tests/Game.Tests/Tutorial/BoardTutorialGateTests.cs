/*
 * Checks which board gestures a running tutorial step lets through, and when the manager reports a
 * step as pending. Each test builds a host and a BoardTutorial on a five-by-five board, then asks
 * the game's own gates through Allows instead of sending input. The theory data pairs a step with
 * a gesture and the expected answer. The last two tests cover a board with no running step, where
 * gestures must pass.
 */
using static Bistro.Tests.Tutorial.BoardTutorial;

namespace Bistro.Tests.Tutorial;

public class BoardTutorialGateTests
{
    static readonly string[] Board = ["R G B Y P", "G B Y P R", "B Y P R G", "Y P R G B", "P R G B Y"];
    /// <summary>
    /// The hole is at column 2, row 4, counted from zero and written "2,4" in the tests.
    /// </summary>
    static readonly string[] BoardWithHole = ["R G B Y P", "G B Y P R", "B Y P R G", "Y P R G B", "P R . B Y"];

    public enum Action { Swap, Tap, DoubleTap }

    /// <summary>
    /// A step accepts only its own gesture on its own cells. With the swap (2,3) to (2,4), the
    /// reverse order passes too, but (2,3) to (3,3) fails although it starts on a scripted cell.
    /// Point steps refuse these gestures and the wait for the win accepts them. The second cell is
    /// empty for taps, which do not read it.
    /// </summary>
    public static TheoryData<string, APFTUEStepData, Action, string, string, bool> Gates => new()
    {
        { "the scripted swap", Swap("(2,3)", "(2,4)"), Action.Swap, "2,3", "2,4", true },
        { "the scripted swap the other way round", Swap("(2,3)", "(2,4)"), Action.Swap, "2,4", "2,3", true },
        { "scripted cells written with blanks", Swap(" (2,3) ", "(2,4) "), Action.Swap, "2,3", "2,4", true },
        { "another swap during a swap step", Swap("(2,3)", "(2,4)"), Action.Swap, "0,0", "1,0", false },
        { "half of the scripted swap", Swap("(2,3)", "(2,4)"), Action.Swap, "2,3", "3,3", false },
        { "a tap during a swap step", Swap("(2,3)", "(2,4)"), Action.Tap, "2,3", "", false },
        { "the scripted tap", Tap("(1,1)"), Action.Tap, "1,1", "", true },
        { "another tap during a tap step", Tap("(1,1)"), Action.Tap, "0,1", "", false },
        { "a double tap during a tap step", Tap("(1,1)"), Action.DoubleTap, "1,1", "", false },
        { "a swap during a tap step", Tap("(1,1)"), Action.Swap, "1,1", "1,2", false },
        { "the scripted double tap", DoubleTap("(1,1)"), Action.DoubleTap, "1,1", "", true },
        { "another double tap", DoubleTap("(1,1)"), Action.DoubleTap, "1,2", "", false },
        { "a tap during a double-tap step", DoubleTap("(1,1)"), Action.Tap, "1,1", "", false },
        { "a swap during a point step", Point(""), Action.Swap, "0,0", "1,0", false },
        { "a tap during a point step", Point(""), Action.Tap, "0,0", "", false },
        { "a swap while waiting for the win", WaitForWin(), Action.Swap, "0,0", "1,0", true },
        { "a tap while waiting for the win", WaitForWin(), Action.Tap, "0,0", "", true },
        { "a double tap while waiting for the win", WaitForWin(), Action.DoubleTap, "0,0", "", true },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void TheRunningStepDecides(string because, APFTUEStepData step, Action action, string cell, string other, bool allowed)
    {
        using var host = new HeadlessHost();
        var tutorial = new BoardTutorial(host, Board, [step, WaitForWin()]);
        host.Tick();
        // Comparing inside Assert.True lets the failure message carry the case's description.
        Assert.True(allowed == Allows(tutorial.Level, action, cell, other), because);
    }

    [Theory]
    [InlineData(Action.Swap)]
    [InlineData(Action.DoubleTap)]
    public void AnEmptyCellIsNeverRefused(Action action)
    {
        using var host = new HeadlessHost();
        var tutorial = new BoardTutorial(host, BoardWithHole, [Tap("(1,1)"), WaitForWin()]);
        host.Tick();
        // The running step wants a tap on (1,1), so it would refuse this gesture on a filled cell;
        // the answer is true because "2,4" is the hole.
        Assert.True(Allows(tutorial.Level, action, "2,4", "2,3"));
    }

    public static TheoryData<string, APFTUEStepData[], bool> Pending => new()
    {
        { "a narration step", [Point(""), WaitForWin()], true },
        { "the wait for the win", [WaitForWin()], false },
    };

    [Theory]
    [MemberData(nameof(Pending))]
    public void HintsAndDropsHoldBackOnlyWhileANarrationRuns(string because, APFTUEStepData[] steps, bool pending)
    {
        using var host = new HeadlessHost();
        var tutorial = new BoardTutorial(host, Board, steps);
        // Nothing ticks the host first, so the pending state must be right as soon as the tutorial
        // is built.
        Assert.True(pending == tutorial.Manager.IsStepPending(), because);
    }

    [Fact]
    public void AStageOfAnotherLevelLeavesTheBoardFree()
    {
        using var host = new HeadlessHost();
        // The stage belongs to the level after the one played, so no step is current. The swap of
        // "0,0" and "1,0", which this script would refuse if it ran, goes through.
        var tutorial = new BoardTutorial(host, Board, [Swap("(2,3)", "(2,4)"), WaitForWin()], stageLevel: LevelNumber + 1);
        Assert.Null(tutorial.Manager.GetCurrStepData());
        Assert.False(tutorial.Manager.IsStepPending());
        Assert.True(Allows(tutorial.Level, Action.Swap, "0,0", "1,0"));
        Assert.False(tutorial.Manager.gameObject.activeSelf);
    }

    [Fact]
    public void TheSkipSwitchFreesTheBoardAndShowsNoStep()
    {
        using var host = new HeadlessHost();
        var data = new GameObject("LocalDataManager").AddComponent<LocalDataManager>();
        // Set before the tutorial is built, because the first step is already current when that
        // constructor returns.
        data.SkipFtue = true;
        var tutorial = new BoardTutorial(host, Board, [Swap("(2,3)", "(2,4)"), WaitForWin()]);
        Assert.Null(tutorial.Manager.GetCurrFTUEStep());
        Assert.False(tutorial.Manager.IsStepPending());
        Assert.True(Allows(tutorial.Level, Action.Swap, "0,0", "1,0"));
    }

    /// <summary>
    /// Only the swap case parses the second cell. Taps pass an empty string there, which int.Parse
    /// would reject with an exception.
    /// </summary>
    static bool Allows(LevelManager level, Action action, string cell, string other)
    {
        var square = Cell(level, cell);
        return action switch
        {
            Action.Swap => Item.FTUEAllowsSwap(square, Cell(level, other)),
            Action.Tap => level.FTUEAllowsTap(square),
            _ => level.FTUEAllowsDoubeTap(square),
        };
    }

    /// <summary>
    /// The column comes first, then the row, so "2,3" is the third column of the fourth row. The
    /// cell must lie on the board, as a null square is not handled.
    /// </summary>
    static Square Cell(LevelManager level, string cell)
    {
        var parts = cell.Split(',').Select(int.Parse).ToArray();
        return level.GetSquare(parts[0], parts[1])!;
    }
}
