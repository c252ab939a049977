namespace Bistro.Game.Services;

/// <summary>The player's average session length and average daily play time, as texts.</summary>
public class PlayerEngagementAnalyticsData(string s, string d)
{
    public string s = s;
    public string d = d;
}
