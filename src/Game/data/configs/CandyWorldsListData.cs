namespace Bistro.Game;

/// <summary>The restaurant list in play order.</summary>
public class CandyWorldsListData
{
    public List<CandyWorldData> CandyWorldList = new();
}
