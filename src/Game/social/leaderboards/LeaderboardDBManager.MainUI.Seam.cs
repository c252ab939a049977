namespace Bistro.Game;

// Replaced by the leaderboard service of the leaderboards subsystem.
/// <summary>The leaderboard service as the main UI calls it; nothing is posted or fetched yet.</summary>
public partial class LeaderboardDBManager
{
    static LeaderboardDBManager? instance;

    public static LeaderboardDBManager Instance => instance ??= new LeaderboardDBManager();

    public void PushScore() => Log.Debug("LeaderboardDBManager ---- PushScore: no leaderboards yet.");

    public void UpdateLeaderboardData() => Log.Debug("LeaderboardDBManager ---- UpdateLeaderboardData: no leaderboards yet.");
}
