/*
 * Fetches boards, tournament data, news and offers and posts scores, each call being counted by
 * the governor. Most wrappers are a single Governed call, which answers its fallback on refusal or
 * failure. GetLeaderboardNew instead delivers its result to a handler, and LoadBoards gathers that
 * result from the leaderboard service in up to six requests. The admission check, the clock
 * readings and the time record are made by hand there, and the whole set counts as one call.
 */
using Bistro.Engine.Services;

namespace Bistro.Game.Services;

/// <summary>The wrappers of leaderboards, the star tournament, news and offers.</summary>
public sealed partial class GameServerAPIHandler
{
    const int BoardLength = 100;

    /// <summary>
    /// The server answers the whole response in one request, whereas GetLeaderboardNew assembles
    /// the same type from separate board requests.
    /// </summary>
    public Task<LeaderboardDataResponse?> GetLeaderboard(long userId, string globalLBId, string countryLBId, string clanLBId) =>
        Governed("GetLeaderboard", null, client => client.GetLeaderboard(userId, globalLBId, countryLBId, clanLBId));

    /// <summary>
    /// Uses the Governed overload without a result: the returned task completes normally even when
    /// the call was refused or failed, so the caller cannot tell whether the score was sent.
    /// </summary>
    public Task SetScore(string globalLBId, string country, string clanLBId, string clanId, long clanOwner, string alias,
                         int totalStars, int currentLevel, string clanName, string clanBadge, string fbId, int coinCount) =>
        Governed("SetScore", client => client.SetScore(globalLBId, country, clanLBId, clanId, clanOwner, alias,
            totalStars, currentLevel, clanName, clanBadge, fbId, coinCount));

    /// <summary>True when this call settled the finished tournament; false when settled before, refused or failed.</summary>
    public Task<bool> StarTournamentRewardCollected(string tournamentId, string starTournamentGroupId) =>
        Governed("StarTourRwrdCol", false, client => client.StarTournamentRewardCollected(tournamentId, starTournamentGroupId));

    public Task<StarTournamentDataResponse?> GetStarTournamentRunningData(long userId) =>
        Governed("GetStarTourData", null, client => client.GetStarTournamentRunningData(userId));

    public Task<bool> UpdateStarTournamentScore(long userId, int stars) =>
        Governed("UpdStarTourScor", false, client => client.UpdateStarTournamentScore(userId, stars));

    /// <summary>
    /// Null means refused, failed or a null answer from the server; an empty list means the server
    /// answered but gave no readable topic.
    /// </summary>
    public Task<List<NewsData>?> GetNews(string platform) => Governed("GetNews", null, client => client.GetNews(platform));

    public Task<GetOffersResponse?> GetOffers(long userId, int currentLevel, string spenderBracket, string playTime, string sessionLength,
                                              string playerCountry, string playerSegment, bool getPlayerSpecificOffer, bool getUniversalOffer) =>
        Governed("GetOffers", null, client => client.GetOffers(userId, currentLevel, spenderBracket, playTime, sessionLength,
            playerCountry, playerSegment, getPlayerSpecificOffer, getUniversalOffer));

    /// <summary>
    /// Builds the boards from the backend's leaderboard service: the first 100 entries of the world,
    /// country and clan boards that are named, and the player's own world and country entries. The
    /// handler gets null when refused or when any request fails.
    /// </summary>
    public async Task GetLeaderboardNew(long userId, string globalLBId, string countryLBId, string clanLBId,
                                        Action<LeaderboardDataResponse?> handler)
    {
        const string usageName = "GetLBNew";
        if (CheckforAPIThreshold(usageName))
        {
            // Nothing has been awaited yet, so on refusal the handler runs before this method
            // returns to its caller.
            handler(null);
            return;
        }
        long start = time.GetTimestamp();
        LeaderboardDataResponse? response;
        try
        {
            response = await LoadBoards(globalLBId, countryLBId, clanLBId);
        }
        catch (Exception e)
        {
            Log.Warning($"GameServerAPIHandler ---- {usageName} failed: {e.Message}");
            response = null;
        }
        // Called outside the try, so an exception thrown by the handler is not mistaken for a
        // failed request.
        handler(response);
        CaptureResponseTimeforAPI(usageName, time.GetElapsedTime(start).TotalSeconds);
    }

    /// <summary>
    /// An exception from here reaches GetLeaderboardNew, which turns it into a null response, so
    /// the handler does not get a partly filled one.
    /// </summary>
    async Task<LeaderboardDataResponse> LoadBoards(string globalLBId, string countryLBId, string clanLBId)
    {
        var boards = gameServerServiceClient.Context.Leaderboards;
        // The two world requests are started without awaiting them, so they are under way while
        // the country board is handled below.
        var world = boards.GetTopEntriesAsync(globalLBId, BoardLength);
        var selfWorld = boards.GetOwnEntryAsync(globalLBId);
        Task<IReadOnlyList<BackendLeaderboardEntry>>? country = null, clan = null;
        Task<BackendLeaderboardEntry?>? selfCountry = null;
        if (!string.IsNullOrEmpty(countryLBId))
        {
            // The two country requests below start only after this one has ended, whether it
            // succeeded or threw.
            try { await boards.GetTopEntriesAsync(countryLBId, 1); }
            catch (Exception) { } // whether the first entry comes plays no part
            country = boards.GetTopEntriesAsync(countryLBId, BoardLength);
            selfCountry = boards.GetOwnEntryAsync(countryLBId);
        }
        if (!string.IsNullOrEmpty(clanLBId)) clan = boards.GetTopEntriesAsync(clanLBId, BoardLength);
        // OfType drops the null entries, which Task.WhenAll would reject with an exception. With
        // only the world board named, { world, null, null } becomes a single task.
        await Task.WhenAll(new Task?[] { world, country, clan }.OfType<Task>());
        await Task.WhenAll(new Task?[] { selfWorld, selfCountry }.OfType<Task>());
        // The started tasks have all succeeded by now, so the awaits below only unwrap their
        // results. A null list means the board was not named; an empty one means it had no
        // entries.
        return new LeaderboardDataResponse
        {
            worldLB = [.. await world],
            selfWorld = await selfWorld,
            countryLB = country == null ? null : [.. await country],
            selfCountry = selfCountry == null ? null : await selfCountry,
            clanLB = clan == null ? null : [.. await clan],
        };
    }
}
