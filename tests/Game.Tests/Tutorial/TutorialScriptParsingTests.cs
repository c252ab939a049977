/*
 * Checks how tutorial scripts are parsed and how the board tutorial copes with faulty steps.
 * Broken text goes straight to ConfigText.Parse, while faulty steps run in a real BoardTutorial;
 * both tests collect log entries by subscribing to Log.MessageReceived for the length of the test.
 * The last test loads the default board script and checks its steps against what their kinds need.
 */
using static Bistro.Tests.Tutorial.BoardTutorial;

namespace Bistro.Tests.Tutorial;

public class TutorialScriptParsingTests
{
    static readonly string[] Board = ["G R G G", "B Y B Y", "Y B P R"];

    /// <summary>
    /// Three kinds of damage: JSON cut off midway, text that is not JSON, and valid JSON with a
    /// string where a list belongs. Parsing must return null for each and not throw.
    /// </summary>
    [Theory]
    [InlineData("{ \"StagesData\": [ { \"StepsData\": ")]
    [InlineData("not json")]
    [InlineData("{ \"StagesData\": \"three\" }")]
    public void ABrokenScriptIsLoggedAndReadAsNone(string text)
    {
        using var host = new HeadlessHost();
        var logged = new List<LogEntry>();
        // The event is static, so without the removal in finally the handler would outlive this
        // test and go on collecting entries from others.
        Log.MessageReceived += logged.Add;
        try
        {
            Assert.Null(ConfigText.Parse<APFTUEScriptData>("APFTUE_SCRIPT_CONFIG", null, text));
            Assert.Null(ConfigText.Parse<FTUEScriptData>("FTUE_SCRIPT_CONFIG", null, text));
            Assert.Contains(logged, e => e.Level == LogLevel.Error && e.Message.Contains("APFTUE_SCRIPT_CONFIG", StringComparison.Ordinal));
        }
        finally { Log.MessageReceived -= logged.Add; }
    }

    /// <summary>Faulty steps; those that could never end are skipped, the others run.</summary>
    public static TheoryData<string, APFTUEStepData, bool> FaultySteps => new()
    {
        { "a swap step without cells", Step(eAPStepType.NarrationWithSwap, "Top"), true },
        { "a swap step with a malformed target cell", Step(eAPStepType.NarrationWithSwap, "Top", "id", "(1,1)", "(1;2)", "PointerSwipe", "0", ""), true },
        { "a tap step with a malformed cell", Step(eAPStepType.NarrationWithTap, "Top", "id", "1,1", "PointerTap", "0"), true },
        { "a double-tap step without a cell", Step(eAPStepType.NarrationWithDoubleTap, "Top", "id"), true },
        { "a booster step with an unknown booster", Step(eAPStepType.NarrationWithPowerupSelect, "Bottom", "id", "Spoon", "PointerTap", "0"), true },
        { "a booster step naming no booster", Step(eAPStepType.NarrationWithPowerupSelect, "Bottom", "id", "None", "PointerTap", "0"), true },
        { "an unknown step kind", Step((eAPStepType)42, "Top", "id"), true },
        { "a point step with a malformed highlight", Step(eAPStepType.NarrationWithPoint, "Bottom", "id", "(x,1)", "PointerTap", "0", "(1,1) 2,2 (9"), false },
        { "an unknown character position", Step(eAPStepType.NarrationWithTap, "Left", "id", "(1,1)", "PointerTap", "0"), false },
    };

    /// <summary>
    /// What matters is whether the step can still be finished. A tap cell written "1,1" without
    /// brackets leaves nothing to tap, so the step is skipped. A point step with a bad highlight
    /// still ends on a release, and one with the unknown position "Left" still has its cell (1,1),
    /// so both are logged but run.
    /// </summary>
    [Theory]
    [MemberData(nameof(FaultySteps))]
    public void AFaultyStepIsLoggedAndOneThatCouldNeverEndIsSkippedSoTheBoardStaysFree(string because, APFTUEStepData step, bool skipped)
    {
        using var host = new HeadlessHost();
        var logged = new List<LogEntry>();
        Log.MessageReceived += logged.Add;
        try
        {
            var tutorial = new BoardTutorial(host, Board, [step, WaitForWin()]);
            tutorial.PlayBoardIntro(host);
            Assert.True(logged.Any(e => e.Level == LogLevel.Error), because);
            // After a skip the script's second step, the wait for the win, is current; otherwise
            // the faulty step itself still is.
            Assert.Equal(skipped ? eAPStepType.WaitForLevelComplete : step.StepType, tutorial.Manager.GetCurrStepData()!.StepType);
            if (skipped)
            {
                Assert.Contains(logged, e => e.Message.StartsWith("APFtueManager ---- step 0 of the level", StringComparison.Ordinal));
                // With the faulty step gone, an ordinary swap must pass; had it stayed current,
                // the player would be stuck.
                Assert.True(Item.FTUEAllowsSwap(tutorial.Level.GetSquare(0, 0)!, tutorial.Level.GetSquare(1, 0)!), because);
            }
        }
        finally { Log.MessageReceived -= logged.Add; }
    }

    [Fact]
    public void TheShippedBoardScriptGivesEveryStepItsEntriesAndCells()
    {
        using var host = new HeadlessHost();
        var script = ConfigText.Parse<APFTUEScriptData>("APFTUE_SCRIPT_CONFIG", null, Assets.LoadText(LocalDataManager.DefaultConfigsFolder + "APFTUE_SCRIPT_CONFIG"));
        Assert.NotNull(script);
        // Stages are chosen by level, so two for the same level would make the choice ambiguous.
        Assert.Equal(script.StagesData.Count, script.StagesData.Select(s => s.level).Distinct().Count());
        foreach (var step in script.StagesData.SelectMany(s => s.StepsData).Where(s => s.StepType != eAPStepType.WaitForLevelComplete))
        {
            var args = APFtueStepArguments.Build(step, step.StepType);
            Assert.Contains((string)args[0], new[] { "Top", "Middle", "Bottom" });
            // A swap holds its two cells in entries 3 and 4, and a tap or double tap holds its one
            // in entry 3. Other kinds give an empty list, for which the check below passes.
            var cells = step.StepType switch
            {
                eAPStepType.NarrationWithSwap => new[] { (string)args[3], (string)args[4] },
                eAPStepType.NarrationWithTap or eAPStepType.NarrationWithDoubleTap => [(string)args[3]],
                _ => [],
            };
            Assert.All(cells, c => Assert.NotNull(APFtueCells.Parse(c)));
            if (step.StepType == eAPStepType.NarrationWithPowerupSelect) Util.GetBoostTypeFromStr((string)args[3]);
        }
        // Each stage must end by waiting for the win, which leaves the board free for the rest of
        // the level. A stage with no steps fails here too, since [^1] throws on an empty list.
        Assert.All(script.StagesData, s => Assert.Equal(eAPStepType.WaitForLevelComplete, s.StepsData[^1].StepType));
    }
}
