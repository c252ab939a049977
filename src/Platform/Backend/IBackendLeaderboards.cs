namespace Bistro.Platform;

/// <summary>The backend's leaderboards by board id.</summary>
public interface IBackendLeaderboards
{
    /// <summary>The first <paramref name="count"/> entries of the board, by rank.</summary>
    Task<IReadOnlyList<BackendLeaderboardEntry>> GetTopEntriesAsync(string boardId, int count);

    /// <summary>The calling player's entry on the board, or null when it has none.</summary>
    Task<BackendLeaderboardEntry?> GetOwnEntryAsync(string boardId);
}
