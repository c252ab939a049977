namespace Bistro.Game;

/// <summary>
/// The leaderboard client. So far it only takes the requests to post the player's entry; the
/// posting to the world, country and team boards hangs on <see cref="ScorePoster"/>.
/// </summary>
public class LeaderboardDBManager
{
    static LeaderboardDBManager? instance;

    public static LeaderboardDBManager Instance => instance ??= new LeaderboardDBManager();

    /// <summary>Posts the player's entry; none while the leaderboard service is not connected.</summary>
    public Action? ScorePoster { get; set; }

    /// <summary>Starts posting the player's entry; the caller does not wait.</summary>
    public void PushScore() => ScorePoster?.Invoke();

    public static void Reset() => instance = null;
}
