/*
 * Runs the first-board routine on drawn level grids and checks the board it leaves behind.
 * FirstBoardRun turns a drawing into a level text, builds the level and ticks the host until the
 * routine ends; the tests then read colours, ready matches and possible moves. Fixed seeds make
 * the random colours repeatable. The cases cover free wildcards, grids that cannot be changed, the
 * blocking of input, the start effect of a timed level and the recolouring rule for match groups.
 */
using Bistro.Tests.Levels;

namespace Bistro.Tests.Board.FirstBoard;

/// <summary>The first-board routine on drawn level grids.</summary>
public class FirstBoardTests
{
    /// <summary>Colours (col + 2 × row) mod 5: no match and no move.</summary>
    static readonly string[] FixedWithoutMove = ["01234", "23401", "40123"];
    /// <summary>
    /// The top row starts with 000, a ready match that fixed colours cannot lose. A move exists
    /// too: swapping (3,0) with the 0 below it lengthens the run to four.
    /// </summary>
    static readonly string[] FixedWithMatch = ["00012", "23401", "40123"];

    [Theory]
    [InlineData("******", "******", "******", "******", "******", "******")]
    [InlineData("00****", "0*****", "******", "******", "******")]
    [InlineData("**-***", "******", "***1**", "**11**", "******")]
    public void WildcardsAreRecolouredUntilNoMatchIsReadyAndAMoveExists(params string[] drawing)
    {
        using var host = new HeadlessHost(seed: 5);
        using var log = new LogCapture();
        var level = FirstBoardRun.Level(FirstBoardRun.Text(drawing));
        FirstBoardRun.Settle(host, level);
        Assert.Empty(log.Messages);
        Assert.Empty(FirstBoardRun.ReadyMatches(level));
        Assert.True(FirstBoardRun.HasMove(level));
        var colours = FirstBoardRun.Colours(level);
        // Only wildcards may change. A '-' in the drawing is also '-' in Colours, so this loop
        // checks the cells left empty along with the fixed digits.
        for (int row = 0; row < drawing.Length; row++)
            for (int col = 0; col < drawing[row].Length; col++)
                if (drawing[row][col] != '*') Assert.Equal(drawing[row][col], colours[row][col]);
    }

    [Theory]
    [MemberData(nameof(FixedGrids))]
    public void AFixedGridIsKeptAndLoggedAfterFiftyAttemptsAndGetsAStripeWithoutAMove(string[] drawing, bool hasMoveAfter)
    {
        using var host = new HeadlessHost(seed: 5);
        using var log = new LogCapture();
        var level = FirstBoardRun.Level(FirstBoardRun.Text(drawing));
        int frames = FirstBoardRun.Settle(host, level);
        Assert.Single(log.Messages, m => m == $"Failed to generate level: 7 in 50 iterations without automatch and with move possible. Possibly a match is forced by Level Saved Items. Or too few items to work with and too many item colors");
        // The attempts are spread over frames, more than two for each on average, so a routine
        // that gave up early would end below this bound.
        Assert.True(frames > 2 * LevelManager.FirstBoardMaxAttempts, $"{frames} frames");
        var colours = FirstBoardRun.Colours(level);
        int stripes = colours.Sum(row => row.Count(c => c == 'V'));
        Assert.Equal(hasMoveAfter ? 0 : 1, stripes);
        // A cell may differ from its drawing only by having become the vertical stripe, which is
        // placed just when the grid has no move.
        for (int row = 0; row < drawing.Length; row++)
            for (int col = 0; col < drawing[row].Length; col++)
                Assert.True(colours[row][col] == drawing[row][col] || colours[row][col] == 'V', $"{col},{row}");
    }

    public static TheoryData<string[], bool> FixedGrids => new()
    {
        { FixedWithoutMove, false },
        { FixedWithMatch, true },
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InputStaysBlockedUntilTheFirstCascadeSettlesUnlessATutorialStepWaits(bool tutorialStep)
    {
        using var host = new HeadlessHost(seed: 3);
        var level = FirstBoardRun.Level(FirstBoardRun.Text(["*****", "*****", "*****", "*****"]));
        if (tutorialStep) StartTutorialStep(host, level);
        FirstBoardRun.Settle(host, level);
        Assert.Equal(!tutorialStep, level.dragBlocked);
        Assert.False(level.bFallDownInProgress);
        // The fall flag is still down when the routine ends, so waiting on it at once could
        // succeed before any cascade had begun. The 0.9 seconds give the cascade time to start.
        host.TickSeconds(0.9f);
        host.TickUntil(() => !level.bFallDownInProgress, 600);
        Assert.False(level.dragBlocked);
    }

    static void StartTutorialStep(HeadlessHost host, LevelManager level)
    {
        // The level number has to equal the level of the stage below for its step to become
        // pending. The helper runs after FirstBoardRun.Level, because that call sets
        // APFtueManager.mInstance to null.
        level.currentLevel = 1;
        var tutorial = new GameObject("Tutorial").AddComponent<APFtueManager>();
        tutorial.script = new APFTUEScriptData
        {
            StagesData = [new APFTUEStage { level = 1, StepsData = [new APFTUEStepData { StepType = eAPStepType.NarrationWithPoint, Data = ["Bottom", "strAPFTUEBoardIntro", "", "", "0", ""] }] }],
        };
        host.Tick();
        Assert.True(tutorial.IsStepPending());
    }

    [Fact]
    public void ATimedLevelShowsItsStartEffectForTheLengthOfItsClip()
    {
        using var host = new HeadlessHost(seed: 3);
        Templates.Register("Tests/LevelStartTimeBased", () =>
        {
            var go = new GameObject("LevelStartTimeBased");
            go.AddComponent<AnimationPlayer>().clip = new AnimationClip("start", 0.7f);
            return go;
        });
        var level = FirstBoardRun.Level(FirstBoardRun.Text(["*****", "*****", "*****", "*****"], "LIMIT 1/60"));
        level.levelStartTimeBasedEffect = "Tests/LevelStartTimeBased";
        int frames = FirstBoardRun.Settle(host, level);
        Assert.True(frames >= 30, $"{frames} frames");
        Assert.NotNull(level.transform.Find("LevelStartTimeBased"));
        // The clip lasts 0.7 seconds, so 0.75 seconds more outlasts it wherever in the clip the
        // routine ended.
        host.TickSeconds(0.75f);
        Assert.Null(level.transform.Find("LevelStartTimeBased"));
    }

    [Fact]
    public void TheKthRecolouredPieceOfAGroupAvoidsItsOldColourPlusK()
    {
        using var host = new HeadlessHost(seed: 3);
        var level = FirstBoardRun.Level(FirstBoardRun.Text(["***"], "Item Prob Data " + string.Join(",", Enumerable.Repeat("50,0,50,0,0,0,0,0,0,0,0,0", LevelConfig.SkillLevels))));
        // The pieces must exist before they are painted, so the level gets two frames to create
        // them.
        host.Tick(2);
        foreach (var square in level.LC.squaresArray) square!.item!.COLOR = 0;
        level.RecolourMatchGroups(level.GetMatches(FindSeparating.NONE, 3), _ => true, false);
        // K counts from 0: the first piece avoids colour 0 and becomes 1, the second avoids colour
        // 1 and becomes 0. The third piece is not checked.
        Assert.Equal("10", FirstBoardRun.Colours(level)[0][..2]);
    }
}
