namespace Bistro.Game.Data;

/// <summary>The booster list ("BOOSTERS_CONFIG").</summary>
public class BoostersList
{
    public List<BoosterData> BoosterList = new();
}
