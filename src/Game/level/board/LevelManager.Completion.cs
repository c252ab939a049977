using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>How far the targets are completed, with partial credit for half-finished ones.</summary>
public partial class LevelManager
{
    /// <summary>Weight of each target kind in the completion percentage.</summary>
    public float[] targetTypeCompletionScales = Enumerable.Repeat(1f, (int)TargetType.PWR_VERT_HORI_STRIPPED + 1).ToArray();

    /// <summary>
    /// The weighted share of the targets completed, in percent; score targets never count as completed. Without
    /// targets, or with every weight 0, nothing is left to do and the answer is 100.
    /// </summary>
    public float GetPercentTargetsCompleted(bool bIncludePartial)
    {
        float done = 0, total = 0;
        foreach (var t in LC.targets)
        {
            float w = Weight(t.type);
            float left = t.type == TargetType.SCORE ? t.count : Math.Max(0, t.left);
            if (bIncludePartial && t.left > 0) left -= GetPartialCompletion(t.type);
            done += w * (t.count - left);
            total += w * t.count;
        }
        return total > 0 ? 100f * done / total : 100f;
    }

    float Weight(TargetType type) => (int)type < targetTypeCompletionScales.Length ? targetTypeCompletionScales[(int)type] : 0f;

    /// <summary>
    /// A fraction of one more unit of the target: from the pieces or cells on the board that serve it (an
    /// ingredient counts one layer, a special piece its layers left), the hidden objects, the multi-stage
    /// large obstacles, and for every goal the item generators' estimate.
    /// </summary>
    public float GetPartialCompletion(TargetType type) => BoardPartialCompletion(type) + features.ItemGenerators.GetPartialCompletion(type);

    float BoardPartialCompletion(TargetType type)
    {
        var squares = LC.squaresArray.Where(s => s != null).Select(s => s!).ToList();
        switch (type)
        {
            case TargetType.INGREDIENT1 or TargetType.INGREDIENT2 or >= TargetType.SI_SINGLESTAGE and <= TargetType.SI_MULTISTAGE_COLORED:
            {
                var pieces = squares.Select(s => s.item).OfType<Item>().Where(p => PieceMatchesTarget(p, type, eitherStripe: false)).ToList();
                if (pieces.Count == 0) return 0;
                float layers = pieces.Sum(p => p.currentType == ItemsTypes.SPECIAL ? p.startAtLayer + 1 : 1);
                return pieces.Count / 1000f + 1f / MathF.Pow(2, layers / pieces.Count);
            }
            case TargetType.SOLID_BLOCK or TargetType.WIRE_BLOCK or TargetType.DOUBLE_BLOCK:
            {
                var matching = squares.Where(s => SquareTypeMatchesTargetType(s.type, type)).ToList();
                if (matching.Count == 0) return 0;
                float layers = matching.Sum(s => Math.Max(1, s.block.Count));
                return 1f / MathF.Pow(2, layers / matching.Count);
            }
            case TargetType.HIDDEN_OBJECT:
                return features.HiddenObjects.GetPartialCompletion(type);
            case TargetType.LO_MULTISTAGE or TargetType.LO_MULTISTAGE_PINATA or TargetType.LO_MULTISTAGE_HIDDEN or TargetType.LO_MULTISTAGE_COLORED:
                return features.LargeObstacles.GetPartialCompletion(type);
            default:
                return 0;
        }
    }
}
