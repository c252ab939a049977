namespace Bistro.Platform;

/// <summary>
/// The backend SDK's own leaderboard service on a local context. The scores live in the game server's
/// boards ("SetScore", "GetLeaderboard"), which this service does not read, so every board here is empty.
/// </summary>
sealed class LocalLeaderboards(LocalBackendContext context) : IBackendLeaderboards
{
    public Task<IReadOnlyList<BackendLeaderboardEntry>> GetTopEntriesAsync(string boardId, int count) =>
        context.Send<IReadOnlyList<BackendLeaderboardEntry>>(() => []);

    public Task<BackendLeaderboardEntry?> GetOwnEntryAsync(string boardId) =>
        context.Send<BackendLeaderboardEntry?>(() => null);
}
