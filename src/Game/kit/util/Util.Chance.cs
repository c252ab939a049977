namespace Bistro.Game.Kit;

/// <summary>Shared helper functions of the whole game; stateless, main thread.</summary>
public static partial class Util
{
    /// <summary>A float from <c>minmax.X</c> to <c>minmax.Y</c>, both ends included.</summary>
    public static float GetRandomFloat(Vector2 minmax) => Bistro.Engine.Services.Random.Range(minmax.X, minmax.Y);

    /// <summary>The same draw as <see cref="GetRandomFloat"/>.</summary>
    public static float RandomRange(Vector2 minMax) => GetRandomFloat(minMax);

    /// <summary>A percent chance: never at 0 or less (or NaN), always at 100 or more.</summary>
    public static bool IsEventProbable(float eventProbability)
    {
        if (!(eventProbability > 0)) return false;
        return eventProbability >= 100f * Bistro.Engine.Services.Random.value;
    }

    /// <summary>
    /// True with a chance of <paramref name="probability"/> percent: a whole number drawn from
    /// 0 to 99 is below it. 0 or less never happens, 100 or more always does.
    /// </summary>
    public static bool CheckProbability(int probability) => Bistro.Engine.Services.Random.Range(0, 100) < probability;

    /// <summary>Shuffles in place: each position i swaps with a position drawn from i to the end.</summary>
    public static void ShuffleList<T>(IList<T> list)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            int j = Bistro.Engine.Services.Random.Range(i, count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>
    /// Draws <paramref name="numOfItemsToSelect"/> indexes with replacement, each with a chance
    /// proportional to its weight. Weights of 0 or less are never drawn; no positive weight gives
    /// an empty result.
    /// </summary>
    public static List<int> SelectItemsFromProbabilitiesList(IReadOnlyList<float> weights, int numOfItemsToSelect)
    {
        var selected = new List<int>();
        float total = weights.Sum(w => MathF.Max(0, w));
        if (total <= 0) return selected;
        for (int n = 0; n < numOfItemsToSelect; n++)
            selected.Add(PickWeighted(weights, Bistro.Engine.Services.Random.Range(0f, total)));
        return selected;
    }

    /// <summary>The first index whose running sum passes the draw; a draw at the very total takes the last positive weight.</summary>
    static int PickWeighted(IReadOnlyList<float> weights, float draw)
    {
        float runningSum = 0;
        int lastPositive = -1;
        for (int i = 0; i < weights.Count; i++)
        {
            if (weights[i] <= 0) continue;
            runningSum += weights[i];
            lastPositive = i;
            if (draw < runningSum) return i;
        }
        return lastPositive;
    }
}
