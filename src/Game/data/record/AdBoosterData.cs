namespace Bistro.Game.Data;

/// <summary>State of the free-booster ad panel.</summary>
public class AdBoosterData
{
    public string LastWatchTime = "";
    public int WatchCount;
}
