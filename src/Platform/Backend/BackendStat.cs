namespace Bistro.Platform;

/// <summary>A named text statistic of a leaderboard entry.</summary>
public class BackendStat
{
    public string name = "";
    public string value = "";
}
