using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>Which squares of a shuffled meteor area one batch hits.</summary>
public static class MeteorTargets
{
    /// <summary>
    /// The squares in area order; one holding a pending goal is taken only by the goal chance, the pressed
    /// square always. Evaluated lazily, one chance drawn per square as its turn comes.
    /// </summary>
    public static IEnumerable<Square> Batch(IEnumerable<Square> shuffledArea, Square pressed, Func<Square, bool> hasTarget, float probForSqsWithTarget)
    {
        foreach (var sq in shuffledArea)
        {
            if (sq != pressed && hasTarget(sq) && !Util.IsEventProbable(probForSqsWithTarget)) continue;
            yield return sq;
        }
    }
}
