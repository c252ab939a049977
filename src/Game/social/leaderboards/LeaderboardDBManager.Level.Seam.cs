/*
 * Lazily makes one shared instance whose PushScore does nothing when called.
 */
namespace Bistro.Game;

// Replaced by the leaderboards.
public class LeaderboardDBManager
{
    static LeaderboardDBManager? instance;

    public static LeaderboardDBManager Instance => instance ??= new LeaderboardDBManager();

    public void PushScore() { }
}
