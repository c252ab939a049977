using Bistro.Game.Services;
using Bistro.Platform;

namespace Bistro.Game.Social;

/// <summary>One player's row of a board, read from the board entry's rank, user id, score and named stats.</summary>
public sealed class LeaderboardUserData
{
    public int Rank;
    public string GSUserID = "";
    public string FacebookId = "";
    public string UserName = "";
    public int TotalStars;
    public int CurrentLevel;
    public string ClanId = "";
    public string ClanName = "";
    public string ClanBadge = "";

    public LeaderboardUserData() { }

    /// <summary>The row of an entry; a number stat that is not a number raises a format error.</summary>
    public LeaderboardUserData(BackendLeaderboardEntry entry)
    {
        var stats = entry.stats;
        Rank = (int)entry.rank;
        GSUserID = ServerUtil.ToString(entry.gt);
        FacebookId = ServerUtilStats.GetStatString(stats, "FacebookId", "undefined");
        UserName = ServerUtilStats.GetStatString(stats, "alias", "");
        TotalStars = ServerUtilStats.GetStatInt(stats, "TotalStars");
        CurrentLevel = ServerUtilStats.GetStatInt(stats, "CurrentLevel");
        ClanId = ServerUtilStats.GetStatString(stats, "groupTag", "");
        ClanName = ServerUtilStats.GetStatString(stats, "ClanName", "");
        ClanBadge = ServerUtilStats.GetStatString(stats, "ClanBadge", "");
    }
}
