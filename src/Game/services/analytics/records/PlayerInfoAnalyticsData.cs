namespace Bistro.Game.Services;

/// <summary>The player's sign-in kind, the build kind and the current world's name.</summary>
public class PlayerInfoAnalyticsData(string a, string b, string w)
{
    public string a = a;
    public string b = b;
    public string w = w;
}
