using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>
/// The per-fall difficulty decision: when the player has used more of the limit than the share of the goals
/// done, the fall is made easy; when less, hard; the same comparison picks the chance of automatic powerups.
/// </summary>
public partial class LevelManager
{
    public enum eMakeEasyProbDropFunc { Exponential = 0, Cos = 1, Sync = 2 }

    /// <summary>The last difference between the share of the limit used and the share of the goals done.</summary>
    public float movesUsedToCompletionDiff;
    /// <summary>Per skill level: a difference above this makes the fall easy.</summary>
    public float[] makeEasyThresholds = [5, 10, 15, 20, 25];
    /// <summary>Per skill level: a difference below this makes the fall hard.</summary>
    public float[] makeHardThresholds = [-40, -30, -25, -20, -15];
    public int dynamicDifficultyStopForLastNMoves = 3, dynamicDifficultyStopForLastNSecs = 3, dynamicDifficultyOperatesOverNCombos = 1;
    public const string makeEasyProbDropTip = "Exponential: p / P2^(n / P1); Cos: p × cos(P1 × n); Sync: p × sin(P1 × n) / (P1 × n)";
    public float makeEasyProbDropP1 = 0.4f, makeEasyProbDropP2 = 3;
    public eMakeEasyProbDropFunc makeEasyDropFunc = eMakeEasyProbDropFunc.Cos;
    /// <summary>Extra share of the limit counted as used for the pre-level powerups placed on the board.</summary>
    public int prelevelPowerupPLUODelta;

    /// <summary>
    /// Decides one fall before its pieces are made: the generation mode (<paramref name="genFrom"/>, left as it is
    /// unless the fall is made easy or hard), whether automatic powerups and patterns may come, whether the fall is
    /// easy and the goal colour it should bring. Nothing is steered when the fall is not a refill.
    /// </summary>
    public void UpdateDynamiDifficultyParams(ref ItemGenFrom genFrom, out bool bGenPowerups, out bool bGenPowerupPatterns,
                                             out bool bMakeEasy, out int colPendingCollection, bool falling)
    {
        var outcome = DifficultyDecision.Decide(DifficultyInputsNow(genFrom, falling));
        genFrom = outcome.genFrom;
        bGenPowerups = outcome.bGenPowerups;
        bGenPowerupPatterns = outcome.bGenPowerupPatterns;
        bMakeEasy = outcome.bMakeEasy;
        colPendingCollection = outcome.colPendingCollection;
        if (outcome.limitUsedToCompletionDiff is { } d) movesUsedToCompletionDiff = d;
    }

    /// <summary>The level's standing for the decision of a fall.</summary>
    public DifficultyInputs DifficultyInputsNow(ItemGenFrom genFrom, bool falling)
    {
        int skill = (int)playerSkillLevel, pending = GetItemColorPendingCollection();
        return new DifficultyInputs
        {
            falling = falling,
            genFrom = genFrom,
            limitType = LC.limitType,
            limit = LC.limit,
            left = Limit,
            moveID = moveID,
            combo = combo,
            stopForLastN = LC.limitType == LIMIT.MOVES ? dynamicDifficultyStopForLastNMoves : dynamicDifficultyStopForLastNSecs,
            operatesOverNCombos = dynamicDifficultyOperatesOverNCombos,
            percentLimitUsedOffset = GetPercentLimitUsedOffset(),
            percentTargetsCompleted = GetPercentTargetsCompleted(false),
            makeEasyThreshold = makeEasyThresholds[skill],
            makeHardThreshold = makeHardThresholds[skill],
            pendingColour = pending,
            pendingColourHasWeight = !(pending >= 0 && pending < LC.colorLimit && GetColProbBasedOnItemGenConfig(pending) == 0),
            powerupRoom = nPowupGeneratedInCurrMove < GetPowupGenMaxPerMove() && GetTotalPowerupsOnGrid() < GetPowupMaxTotalOnGrid(),
            patternRoom = nPowupPatternsGeneratedInCurrMove < GetPowupPatternGenMaxPerMove() && GetTotalPowerupPatternsOnGrid() < GetPowupPatternMaxTotalOnGrid(),
            allTargetsAchieved = AllTargetsAchieved(),
            powerupChance = (LC.powupGenProbLastMoveOrTime, LC.powupGenProbMakeHard, LC.powupGenProbMakeEasy, LC.powupGenProbMakeNeutral),
            patternChance = (LC.powupPatternGenProbLastMoveOrTime, LC.powupPatternGenProbMakeHard, LC.powupPatternGenProbMakeEasy, LC.powupPatternGenProbMakeNeutral),
        };
    }

    public float GetPercentLimitUsedOffset() => LC.percentLimitUsedOffset[(int)playerSkillLevel] + prelevelPowerupPLUODelta;

    public float GetMakeEasyTargetColorProb(int nItemsGenerated) =>
        MakeEasyProbProcessDrop(LC.makeEasyTargetColorProb[(int)playerSkillLevel], nItemsGenerated);

    public float GetMakeEasyProb(int nItemsGenerated) => MakeEasyProbProcessDrop(LC.makeEasyProb[(int)playerSkillLevel], nItemsGenerated);

    /// <summary>The chance lowered for the <paramref name="nItemsGenerated"/> pieces already made in the fall; never below 0.</summary>
    public float MakeEasyProbProcessDrop(float prob, int nItemsGenerated)
    {
        float a = makeEasyProbDropP1 * nItemsGenerated;
        float p = makeEasyDropFunc switch
        {
            eMakeEasyProbDropFunc.Exponential => prob / MathF.Pow(makeEasyProbDropP2, nItemsGenerated / makeEasyProbDropP1),
            _ when a == 0 => prob,
            eMakeEasyProbDropFunc.Cos => prob * MathF.Cos(a),
            _ => prob * MathF.Sin(a) / a,
        };
        return p < 0 || float.IsNaN(p) ? 0 : p;
    }
}
