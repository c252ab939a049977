namespace Bistro.Game;

/// <summary>The restaurant list in play order.</summary>
public class CandyWorldsListData : IConfigCheck
{
    public List<CandyWorldData> CandyWorldList = new();

    /// <summary>Every stage needs more supplies than the one before it, across the restaurants too, so no stage spans nothing.</summary>
    public string? Problem()
    {
        int previous = 0;
        foreach (var world in CandyWorldList ?? [])
            foreach (var threshold in world.StagesXpRequired ?? [])
            {
                if (threshold <= previous) return $"restaurant {world.CandyWorldId} has a stage threshold of {threshold} after {previous}";
                previous = threshold;
            }
        return null;
    }
}
