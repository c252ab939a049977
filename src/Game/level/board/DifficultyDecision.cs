using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// The per-fall difficulty rule: outside the last moves or seconds, a player who has used a larger share of
/// the limit than the share of the goals done gets an easy fall, one far ahead a hard fall; the same standing
/// picks the chance of automatic powerups and patterns, which never come once every goal is met.
/// </summary>
public static class DifficultyDecision
{
    public static DifficultyOutcome Decide(DifficultyInputs i)
    {
        if (!i.falling) return new DifficultyOutcome(i.genFrom, false, false, false, false, -1, null);
        bool lastMoveOrSecond = i.limitType == LIMIT.MOVES ? i.moveID >= i.limit : i.left < 2;
        bool makeEasy = false, makeHard = false;
        int colour = -1;
        float? diff = null;
        var genFrom = i.genFrom;
        if (i.left > i.stopForLastN)
        {
            float d = LimitUsedToCompletionDiff(i);
            diff = d;
            if (i.combo <= i.operatesOverNCombos)
            {
                makeEasy = d > i.makeEasyThreshold;
                makeHard = d < i.makeHardThreshold;
            }
            colour = i.pendingColourHasWeight ? i.pendingColour : -1;
            if (makeEasy) genFrom = colour != -1 ? ItemGenFrom.Specified : ItemGenFrom.MakeEasy;
            else if (makeHard) genFrom = ItemGenFrom.MakeHard;
        }
        bool powerups = i.powerupRoom && !i.allTargetsAchieved && Util.IsEventProbable(Chance(i.powerupChance, lastMoveOrSecond, makeHard, makeEasy));
        bool patterns = i.patternRoom && !i.allTargetsAchieved && Util.IsEventProbable(Chance(i.patternChance, lastMoveOrSecond, makeHard, makeEasy));
        return new DifficultyOutcome(genFrom, powerups, patterns, makeEasy, makeHard, colour, diff);
    }

    /// <summary>
    /// The share of the limit used, plus the offset, minus the share of the goals done, in percent. A level
    /// without a limit has used none of it, and a completion that is not a number counts as none.
    /// </summary>
    public static float LimitUsedToCompletionDiff(DifficultyInputs i)
    {
        float used = i.limit > 0 ? (i.limit - i.left) * 100f / i.limit : 0;
        float done = float.IsFinite(i.percentTargetsCompleted) ? i.percentTargetsCompleted : 0;
        float offset = float.IsFinite(i.percentLimitUsedOffset) ? i.percentLimitUsedOffset : 0;
        return offset + used - done;
    }

    static float Chance((float last, float hard, float easy, float neutral) c, bool lastMoveOrSecond, bool makeHard, bool makeEasy) =>
        lastMoveOrSecond ? c.last : makeHard ? c.hard : makeEasy ? c.easy : c.neutral;
}
