namespace Bistro.Platform;

/// <summary>One ranked entry of a backend leaderboard; the field names are its JSON member names.</summary>
public class BackendLeaderboardEntry
{
    /// <summary>The player's backend user id.</summary>
    public long gt;
    public long rank;
    public double score;
    public BackendStat[]? stats;
    public BackendLeaderboardColumns? columns;
}
