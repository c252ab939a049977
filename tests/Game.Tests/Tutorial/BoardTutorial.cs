/*
 * Puts a board and the tutorial manager on a headless host, with a script of a single stage made
 * from the steps a test passes in. The constructor sets up the level, attaches the manager and
 * ticks once so the tutorial can start; a test may then play the board's intro and act through
 * `Input`. The static helpers build the steps, whose `Data` is a list of strings read by position.
 */
using Bistro.Tests.Pieces;

namespace Bistro.Tests.Tutorial;

/// <summary>A level on the headless host with the board tutorial running one stage for it.</summary>
sealed class BoardTutorial
{
    public const int LevelNumber = 3;
    public readonly BoardInput Input;
    public readonly APFtueManager Manager;

    /// <param name="beforeStart">Sets the level up further before the tutorial starts its first step.</param>
    public BoardTutorial(HeadlessHost host, string[] rows, APFTUEStepData[] steps, int stageLevel = LevelNumber, int levelNumber = LevelNumber,
                         Action<LevelManager>? beforeStart = null)
    {
        // The order matters: the level number and `beforeStart` must be in place before the
        // manager exists, and the script before the tick. Passing different `stageLevel` and
        // `levelNumber` gives a level for which the script has no stage.
        Input = new BoardInput(host, rows);
        Input.Level.currentLevel = levelNumber;
        beforeStart?.Invoke(Input.Level);
        Manager = new GameObject("APFtueManager").AddComponent<APFtueManager>();
        Manager.script = new APFTUEScriptData { StagesData = [new APFTUEStage { level = stageLevel, StepsData = steps.ToList() }] };
        host.Tick();
    }

    public LevelManager Level => Input.Level;

    /// <summary>Plays the board's slide-in, after which the narration reveals itself.</summary>
    public void PlayBoardIntro(HeadlessHost host)
    {
        Level.AnimateField(0, 0, 0);
        // Runs half a second past the end of the slide-in, so what follows it has time to start.
        host.TickSeconds(Level.fieldAnimEventTime_End + 0.5f);
    }

    /// <summary>
    /// The strings' order and number depend on the step type, so an empty one, as at the end of
    /// `Swap`, holds its place and must not be dropped.
    /// </summary>
    public static APFTUEStepData Step(eAPStepType type, params string[] data) =>
        new() { StepType = type, Data = data.ToList(), DarkLayerOpacity = 0.6f };

    public static APFTUEStepData Swap(string from, string to) =>
        Step(eAPStepType.NarrationWithSwap, "Top", "strAPFTUEHandUse", from, to, TutorialPointer.SwipeClip, "0", "");

    public static APFTUEStepData Tap(string cell) => Step(eAPStepType.NarrationWithTap, "Top", "strAPFTUERowUse", cell, "PointerTap", "0");

    public static APFTUEStepData DoubleTap(string cell) => Step(eAPStepType.NarrationWithDoubleTap, "Top", "strAPFTUERowUse", cell, "PointerTap", "0");

    public static APFTUEStepData Point(string target, string highlight = "") =>
        Step(eAPStepType.NarrationWithPoint, "Bottom", "strAPFTUEBlocks", target, "PointerTap", "0", highlight);

    public static APFTUEStepData Select(string booster) => Step(eAPStepType.NarrationWithPowerupSelect, "Bottom", "strAPFTUEShovelSelect", booster, "PointerTap", "0");

    public static APFTUEStepData WaitForWin() => Step(eAPStepType.WaitForLevelComplete);
}
