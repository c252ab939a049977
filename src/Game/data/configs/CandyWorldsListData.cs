using Bistro.Game.Kit;

namespace Bistro.Game.Data;

/// <summary>The restaurant list in play order.</summary>
public class CandyWorldsListData : IConfigCheck
{
    /// <summary>The stages of every restaurant: the home screen's stage markers, the delivered order's marker and the buildings assume this many.</summary>
    public const int StagesPerRestaurant = 3;

    public List<CandyWorldData> CandyWorldList = new();

    /// <summary>
    /// Every restaurant has <see cref="StagesPerRestaurant"/> stages, and every stage needs more supplies
    /// than the one before it, across the restaurants too, so no stage spans nothing.
    /// </summary>
    public string? Problem()
    {
        int previous = 0;
        foreach (var world in CandyWorldList ?? [])
        {
            int stages = world.StagesXpRequired?.Count ?? 0;
            if (stages != StagesPerRestaurant) return $"restaurant {world.CandyWorldId} has {stages} stages, not {StagesPerRestaurant}";
            foreach (var threshold in world.StagesXpRequired ?? [])
            {
                if (threshold <= previous) return $"restaurant {world.CandyWorldId} has a stage threshold of {threshold} after {previous}";
                previous = threshold;
            }
        }
        return null;
    }
}
