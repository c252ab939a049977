/*
 * Checks how the level adjusts new pieces to the player's standing. DifficultyDecision compares
 * the share of the limit used with the share of goals completed, then chooses where pieces are
 * generated from and whether powerups or powerup patterns may appear. Most tests change a few
 * fields of the shared Base record and inspect the outcome. The last two go through LevelManager,
 * for the falling make-easy chance and for feeding real level settings into the decision.
 */
namespace Bistro.Tests.Board;

public class DifficultyDecisionTests
{
    /// <summary>
    /// Half the limit is used here. Share used plus offset minus share completed is compared with
    /// the thresholds: above 10 is behind, below -30 is ahead. The four chances are, in order, for
    /// the last move, ahead, behind and neutral standing.
    /// </summary>
    static readonly DifficultyInputs Base = new()
    {
        limit = 20, left = 10, makeEasyThreshold = 10, makeHardThreshold = -30,
        powerupRoom = true, patternRoom = true,
        powerupChance = (100, 0, 0, 0), patternChance = (0, 0, 0, 0),
    };

    /// <summary>
    /// Traced from Base: 20 completed gives 50 - 20 = 30, so easy; 90 gives 50 - 90 = -40, so hard;
    /// an offset of 15 at 50 completed gives 15, so easy. A pending colour is forced only when it
    /// can be generated. A zero limit counts as nothing used, and a completion that is not a number
    /// counts as behind.
    /// </summary>
    public static TheoryData<string, DifficultyInputs, ItemGenFrom, bool, bool, int> Decisions => new()
    {
        // Half the moves used and half the goals done: neither easy nor hard.
        { "even", Base with { percentTargetsCompleted = 50 }, ItemGenFrom.ItemGenConfig, false, false, -1 },
        { "behind", Base with { percentTargetsCompleted = 20 }, ItemGenFrom.MakeEasy, true, false, -1 },
        { "behind with a colour goal", Base with { percentTargetsCompleted = 20, pendingColour = 3 }, ItemGenFrom.Specified, true, false, 3 },
        { "behind, goal colour not generated", Base with { percentTargetsCompleted = 20, pendingColour = 3, pendingColourHasWeight = false },
            ItemGenFrom.MakeEasy, true, false, -1 },
        { "offset pushes behind", Base with { percentTargetsCompleted = 50, percentLimitUsedOffset = 15 }, ItemGenFrom.MakeEasy, true, false, -1 },
        { "ahead", Base with { percentTargetsCompleted = 90 }, ItemGenFrom.MakeHard, false, true, -1 },
        { "ahead in a later wave", Base with { percentTargetsCompleted = 90, combo = 2 }, ItemGenFrom.ItemGenConfig, false, false, -1 },
        { "behind in the last three moves", Base with { left = 3, moveID = 17 }, ItemGenFrom.ItemGenConfig, false, false, -1 },
        { "not a refill", Base with { falling = false, percentTargetsCompleted = 0 }, ItemGenFrom.ItemGenConfig, false, false, -1 },
        { "no limit is no share used", Base with { limit = 0, left = 10, percentTargetsCompleted = 0 }, ItemGenFrom.ItemGenConfig, false, false, -1 },
        { "completion not a number", Base with { percentTargetsCompleted = float.NaN }, ItemGenFrom.MakeEasy, true, false, -1 },
    };

    [Theory]
    [MemberData(nameof(Decisions))]
    public void TheStandingDecidesTheFall(string _, DifficultyInputs inputs, ItemGenFrom genFrom, bool easy, bool hard, int colour)
    {
        using var host = new HeadlessHost();
        var outcome = DifficultyDecision.Decide(inputs);
        Assert.Equal((genFrom, easy, hard, colour), (outcome.genFrom, outcome.bMakeEasy, outcome.bMakeHard, outcome.colPendingCollection));
        // The difference may be absent but never NaN or infinite, even for the zero-limit and NaN
        // rows.
        Assert.True(outcome.limitUsedToCompletionDiff is null || float.IsFinite(outcome.limitUsedToCompletionDiff.Value));
    }

    /// <summary>
    /// Chances of 0 or 100 make the random roll certain, so a row shows which of the four was read.
    /// On a move limit the last move is told by moveID reaching the limit, here 20, although left
    /// is still 10; on a time limit it is one second left.
    /// </summary>
    public static TheoryData<string, DifficultyInputs, bool> PowerupChances => new()
    {
        { "neutral", Base with { percentTargetsCompleted = 50, powerupChance = (0, 0, 0, 100) }, true },
        { "neutral in the last moves", Base with { left = 3, moveID = 17, powerupChance = (0, 0, 0, 100) }, true },
        { "easy", Base with { percentTargetsCompleted = 0, powerupChance = (0, 0, 100, 0) }, true },
        { "hard before easy", Base with { percentTargetsCompleted = 90, powerupChance = (0, 100, 0, 0) }, true },
        { "last move before hard", Base with { percentTargetsCompleted = 90, moveID = 20, powerupChance = (100, 0, 0, 0) }, true },
        { "last move uses its own chance", Base with { moveID = 20, powerupChance = (0, 100, 100, 100) }, false },
        { "last second", Base with { limitType = LIMIT.TIME, limit = 60, left = 1, powerupChance = (100, 0, 0, 0) }, true },
        { "two seconds are not the last", Base with { limitType = LIMIT.TIME, limit = 60, left = 2, powerupChance = (100, 0, 0, 0) }, false },
        { "every goal met", Base with { allTargetsAchieved = true, powerupChance = (100, 100, 100, 100) }, false },
        { "no room", Base with { powerupRoom = false, powerupChance = (100, 100, 100, 100) }, false },
        { "not a refill", Base with { falling = false, powerupChance = (100, 100, 100, 100) }, false },
    };

    [Theory]
    [MemberData(nameof(PowerupChances))]
    public void ThePowerupChanceFollowsTheStanding(string _, DifficultyInputs inputs, bool powerups)
    {
        using var host = new HeadlessHost();
        Assert.Equal(powerups, DifficultyDecision.Decide(inputs).bGenPowerups);
        // Patterns follow the same rules as single powerups, so the same chances and room are
        // copied over and the same answer is expected.
        Assert.Equal(powerups, DifficultyDecision.Decide(inputs with { patternChance = inputs.powerupChance, patternRoom = inputs.powerupRoom }).bGenPowerupPatterns);
    }

    [Fact]
    public void AHalfChanceComesAboutHalfTheTime()
    {
        using var host = new HeadlessHost(seed: 7);
        var inputs = Base with { percentTargetsCompleted = 50, powerupChance = (0, 0, 0, 50) };
        int hits = Enumerable.Range(0, 4000).Count(_ => DifficultyDecision.Decide(inputs).bGenPowerups);
        // The mean is 2000 with a standard deviation near 32, so the bounds lie over six
        // deviations away; the fixed seed makes the run repeatable.
        Assert.InRange(hits, 1800, 2200);
    }

    /// <summary>
    /// The values follow from the piece's index n. Cos is 100·cos(0.4n), held at 0 once negative,
    /// from n = 4. Exponential multiplies by about 0.064 per piece. Sync is 100·sin(0.4n)/(0.4n),
    /// which must give 100 at n = 0 rather than divide zero by zero.
    /// </summary>
    [Theory]
    [InlineData(LevelManager.eMakeEasyProbDropFunc.Cos, new[] { 100f, 92.11f, 69.67f, 36.24f, 0f, 0f })]
    [InlineData(LevelManager.eMakeEasyProbDropFunc.Exponential, new[] { 100f, 6.415f, 0.4115f, 0.0264f, 0.0017f, 0.0001f })]
    [InlineData(LevelManager.eMakeEasyProbDropFunc.Sync, new[] { 100f, 97.35f, 89.67f, 77.67f, 62.47f, 45.46f })]
    public void TheMakeEasyChanceFallsWithEveryPieceOfTheFall(LevelManager.eMakeEasyProbDropFunc func, float[] expected)
    {
        using var host = new HeadlessHost();
        var level = new GameObject("Level").AddComponent<LevelManager>();
        level.makeEasyDropFunc = func;
        for (int n = 0; n < expected.Length; n++) Assert.Equal(expected[n], level.MakeEasyProbProcessDrop(100, n), 0.01f);
    }

    [Fact]
    public void TheLevelFeedsItsLimitSkillAndChancesIntoTheDecision()
    {
        using var host = new HeadlessHost();
        var level = BoardFixture.Build<LevelManager>(BoardFixture.LevelText(BoardFixture.Plain(3, 3), "LIMIT 1/60", "TARGETS SCORE:1000",
            "autoPowGenProbLastMovOrTm 100", "autoPowGenPerMove2 1,1,1,1,1", "autoPowGenMaxTotalOnGrid2 5,5,5,5,5"));
        int limit = LevelManager.Limit;
        // One second left of 60 selects the last-second chance of 100. It also keeps the standing
        // neutral, although nearly all the time is used and the score is 0.
        LevelManager.Limit = 1;
        LevelManager.Score = 0;
        try
        {
            var genFrom = ItemGenFrom.ItemGenConfig;
            level.UpdateDynamiDifficultyParams(ref genFrom, out bool powerups, out _, out bool easy, out int colour, true);
            Assert.Equal((ItemGenFrom.ItemGenConfig, true, false, -1), (genFrom, powerups, easy, colour));
            // One powerup already made in this move reaches the per-move cap of 1, so there is no
            // room left and the chance of 100 no longer helps.
            level.nPowupGeneratedInCurrMove = 1;
            level.UpdateDynamiDifficultyParams(ref genFrom, out powerups, out _, out _, out _, true);
            Assert.False(powerups);
        }
        finally
        {
            // Limit is static, so the value from the built level is put back even when an
            // assertion fails.
            LevelManager.Limit = limit;
        }
    }
}
