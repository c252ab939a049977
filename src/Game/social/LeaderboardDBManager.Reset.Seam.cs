namespace Bistro.Game;

// Replaced by the leaderboards.
/// <summary>The leaderboard cache as the reset flows see it: nothing is cached yet.</summary>
public static class LeaderboardDBManager
{
    public static void ReleaseLBData() { }
}
