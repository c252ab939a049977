namespace Bistro.Game.Services;

/// <summary>Who may get an offer the game server sends.</summary>
public class OfferConfigSegment
{
    public int MinLevel;
    public int MaxLevel;
    public string SpenderBrackets = "";
    public string DailyPlayTime = "";
    public string SessionLength = "";
    public bool ExcludeNations;
    public List<string>? Countries;
    public string UserSegment = "";
}
