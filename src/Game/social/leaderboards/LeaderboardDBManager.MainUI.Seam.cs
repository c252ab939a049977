using Bistro.Engine.Core;
using Bistro.Engine.Services;

namespace Bistro.Game.Social;

// Replaced by the leaderboard service of the leaderboards subsystem.
/// <summary>The leaderboard service as the main UI calls it; nothing is posted or fetched yet.</summary>
public partial class LeaderboardDBManager
{
    static ref LeaderboardDBManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<LeaderboardDBManager?> instanceSlot = new();

    public static LeaderboardDBManager Instance => instance ??= new LeaderboardDBManager();

    /// <summary>Posts the player's entry; none until the leaderboards land.</summary>
    public Action? ScorePoster { get; set; }

    public void PushScore()
    {
        if (ScorePoster == null) Log.Debug("LeaderboardDBManager ---- PushScore: no leaderboards yet.");
        else ScorePoster();
    }

    public void UpdateLeaderboardData() => Log.Debug("LeaderboardDBManager ---- UpdateLeaderboardData: no leaderboards yet.");
}
