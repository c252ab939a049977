namespace Bistro.Game.Services;

/// <summary>The world, country, social and clan boards with the player's own entries.</summary>
public class LeaderboardDataResponse
{
    public List<BackendLeaderboardEntry>? worldLB;
    public BackendLeaderboardEntry? selfWorld;
    public List<BackendLeaderboardEntry>? countryLB;
    public BackendLeaderboardEntry? selfCountry;
    public List<BackendLeaderboardEntry>? socialLB;
    public List<BackendLeaderboardEntry>? clanLB;
}
