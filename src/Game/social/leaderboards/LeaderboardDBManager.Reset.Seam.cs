namespace Bistro.Game.Social;

// Replaced by the leaderboard service of the leaderboards subsystem.
public partial class LeaderboardDBManager
{
    /// <summary>Drops the leaderboard cache; the next use creates a fresh service.</summary>
    public static void ReleaseLBData() => instance = null;
}
