/*
 * Reads one clan's identity, score and rank out of a backend leaderboard entry at construction,
 * for the clan board to show.
 */
using Bistro.Game.Services;
using Bistro.Platform;

namespace Bistro.Game.Social;

/// <summary>One clan's row of the clan board; read-only once made.</summary>
public sealed class ClanLeaderboardItemInfo(BackendLeaderboardEntry entry)
{
    /// <summary>
    /// ClanLBRankPanel compares this id with the player's clan to mark the row.
    /// </summary>
    readonly string m_clanId = ServerUtilStats.GetStatString(entry.stats, "groupTag", "");
    readonly string m_clanName = ServerUtilStats.GetStatString(entry.stats, "ClanName", "");
    readonly string m_clanBadge = ServerUtilStats.GetStatString(entry.stats, "ClanBadge", "");
    /// <summary>
    /// Cuts the fraction without rounding: 1250.9 becomes 1250.
    /// </summary>
    readonly long m_score = (long)Math.Truncate(entry.score);
    readonly long m_rank = entry.rank;

    public string ClanId => m_clanId;
    public string ClanName => m_clanName;
    public string ClanBadge => m_clanBadge;
    public long Score => m_score;
    public long Rank => m_rank;
}
