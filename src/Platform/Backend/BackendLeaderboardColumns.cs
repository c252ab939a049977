namespace Bistro.Platform;

/// <summary>The value columns of a leaderboard entry.</summary>
public class BackendLeaderboardColumns
{
    public double score;
}
