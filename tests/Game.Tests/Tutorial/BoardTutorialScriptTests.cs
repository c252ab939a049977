/*
 * Plays board tutorial scripts through simulated drags and taps on a small board. Each test builds
 * its own host and BoardTutorial, usually plays the intro to reveal the first step, sends input,
 * and reads stepIdx, the step type and the visible layers from the manager. Together they pin down
 * what ends a step and what is released afterwards.
 */
using Bistro.Tests.Pieces;
using static Bistro.Tests.Tutorial.BoardTutorial;

namespace Bistro.Tests.Tutorial;

public class BoardTutorialScriptTests
{
    /// <summary>
    /// Length of a drag that reaches the neighbouring cell: the cell pitch after the game field's
    /// scaling.
    /// </summary>
    const float Cell = BoardGeometry.CellPitch * BoardGeometry.GameFieldScale;
    static readonly string[] Board = ["G R G G", "B Y B Y", "Y B P R"];

    [Fact]
    public void ASwapAPointAndTheWinLeaveAFreeBoard()
    {
        using var host = new HeadlessHost();
        var tutorial = new BoardTutorial(host, Board, [Swap("(0,0)", "(1,0)"), Point("(2,1)", "(2,1) (3,1)"), WaitForWin()]);
        var manager = tutorial.Manager;
        tutorial.PlayBoardIntro(host);
        var raised = tutorial.Level.At("0,0").sprRenderer!;
        Assert.Equal((0.6f, "UI", 6), (manager.darkLayer!.color.a, raised.sortingLayerName, raised.sortingOrder));

        // This is not the scripted swap, so the board must stay as drawn and the step must not
        // advance.
        tutorial.Input.Drag("1,1", 0, Cell);
        Assert.Equal(["G R G G", "B Y B Y", "Y B P R"], tutorial.Level.Render());
        Assert.Equal(0, manager.stepIdx);

        // Swapping the first two cells turns G R G G into R G G G; the three Gs match and clear,
        // leaving "R . . .".
        tutorial.Input.Drag("0,0", Cell, 0);
        Assert.Equal("R . . .", tutorial.Level.Render()[0]);
        Assert.Equal((1, eAPStepType.NarrationWithPoint), (manager.stepIdx, manager.GetCurrStepData()!.StepType));
        Assert.NotEqual("UI", raised.sortingLayerName);
        Assert.True(manager.IsStepPending());
        Assert.False(Item.FTUEAllowsSwap(tutorial.Level.GetSquare(0, 1)!, tutorial.Level.GetSquare(1, 1)!));

        // The narration needs time to appear, since a release before the reveal does not end a
        // point step.
        host.TickSeconds(1f);
        Assert.True(manager.narrationPanel!.activeSelf);
        // Cell 3,2 is not among the cells the step names, so a release elsewhere on the board ends
        // it too.
        tutorial.Input.Tap("3,2");
        Assert.Equal((2, false), (manager.stepIdx, manager.IsStepPending()));
        Assert.False(manager.narrationPanel.activeSelf);
        Assert.Equal(0f, manager.darkLayer.color.a);

        // The last step watches the game status, so the win is noticed on the next tick.
        tutorial.Level.gameStatus = GameState.Win;
        host.Tick();
        Assert.False(manager.gameObject.activeSelf);
        Assert.Null(manager.GetCurrStepData());
        Assert.False(manager.IsStepPending());
        Assert.True(Item.FTUEAllowsSwap(tutorial.Level.GetSquare(0, 1)!, tutorial.Level.GetSquare(1, 1)!));
        Assert.True(tutorial.Level.FTUEAllowsTap(tutorial.Level.GetSquare(0, 2)!));
    }

    [Fact]
    public void ANarrationLocksThePauseButtonUntilItsStepIsOver()
    {
        using var host = new HeadlessHost();
        var tutorial = new BoardTutorial(host, Board, [Point(""), Point(""), WaitForWin()]);
        var pause = tutorial.Level.btnPause = UI.CreateObject("Pause").AddComponent<Button>();
        tutorial.PlayBoardIntro(host);

        // The first narration leads straight into the second, so the pause button must still be
        // locked at step 1 and is freed only at step 2, the wait for the win.
        tutorial.Input.Tap("0,2");
        host.TickSeconds(1f);
        Assert.Equal((1, false), (tutorial.Manager.stepIdx, pause.interactable));
        tutorial.Input.Tap("0,2");

        Assert.Equal((2, true), (tutorial.Manager.stepIdx, pause.interactable));
    }

    [Fact]
    public void APointStepWithoutATargetShowsNoPointerAndEndsOnTheNextRelease()
    {
        using var host = new HeadlessHost();
        var tutorial = new BoardTutorial(host, Board, [Point(""), WaitForWin()]);
        tutorial.PlayBoardIntro(host);
        Assert.False(tutorial.Manager.pointerObj!.gameObject.activeSelf);
        tutorial.Input.Tap("0,2");
        Assert.Equal(eAPStepType.WaitForLevelComplete, tutorial.Manager.GetCurrStepData()!.StepType);
    }

    [Fact]
    public void AReleaseBeforeTheRevealDoesNotEndAPointStep()
    {
        using var host = new HeadlessHost();
        var tutorial = new BoardTutorial(host, Board, [Point("(1,1)"), WaitForWin()]);
        // The intro has not been played, so the step is current but not yet revealed.
        host.Tap(tutorial.Input.Screen("0,2"));
        host.Tick();
        Assert.Equal(eAPStepType.NarrationWithPoint, tutorial.Manager.GetCurrStepData()!.StepType);
    }
}
