namespace Bistro.Platform;

/// <summary>Leaderboards of a local context. The backend keeps no scores until the score operations arrive, so every board is empty.</summary>
sealed class LocalLeaderboards(LocalBackendContext context) : IBackendLeaderboards
{
    public Task<IReadOnlyList<BackendLeaderboardEntry>> GetTopEntriesAsync(string boardId, int count) =>
        context.Send<IReadOnlyList<BackendLeaderboardEntry>>(() => []);

    public Task<BackendLeaderboardEntry?> GetOwnEntryAsync(string boardId) =>
        context.Send<BackendLeaderboardEntry?>(() => null);
}
