namespace Bistro.Game.Data;

/// <summary>One restaurant of the restaurant list.</summary>
public class CandyWorldData
{
    public int CandyWorldId;
    public string CandyWorldName = "";
    /// <summary>For each stage, the cumulative supplies count at which it is complete.</summary>
    public List<int> StagesXpRequired = new();
}
