using Bistro.Game.Base;

namespace Bistro.Game.Data;

/// <summary>A weighted booster draw; each entry's count is its percent weight.</summary>
public class BoosterRewardConfig
{
    public List<BoostersCountData> BoosterProbabilities = new();

    /// <summary>
    /// Draws d from 0 to 99 and walks the entries with a running sum: the first entry with a
    /// positive weight whose sum plus weight reaches d wins; <see cref="BoostType.ExtraMoves"/> when none does.
    /// </summary>
    public BoostType GenerateReward()
    {
        int draw = Bistro.Engine.Services.Random.Range(0, 100);
        int sum = 0;
        foreach (var entry in BoosterProbabilities)
        {
            if (entry.Count > 0 && sum + entry.Count >= draw) return entry.BoosterType;
            sum += entry.Count;
        }
        return BoostType.ExtraMoves;
    }
}
