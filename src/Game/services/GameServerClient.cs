/*
 * Maps each game-server operation to one request: the operation's name and its arguments go to
 * Call, which yields a typed answer, or to Post, which yields none. Both come from the base class
 * WireServiceClient, which is given the context. Counting, timing and fallbacks are not done here;
 * GameServerAPIHandler puts them around the calls it wraps. GetNews does more than pass its answer
 * on: it asks for raw JSON records and has Readable turn them into topics one by one.
 */
using System.Text.Json;
using Bistro.Engine.Services;

namespace Bistro.Game.Services;

/// <summary>
/// The client of the game's server service "GameServer": one request per operation, named after
/// it, with the arguments in parameter order.
/// </summary>
public sealed class GameServerClient(IBackendContext? context = null) : WireServiceClient(context)
{
    /// <summary>
    /// Can be used without a client instance; ServiceName hands the same text to the base class.
    /// </summary>
    public const string Service = "GameServer";

    public override string ServiceName => Service;

    // The player record.
    public Task<PlayerCollectionDataContainer?> InsertNewUser(string displayName) =>
        Call<PlayerCollectionDataContainer>("InsertNewUser", displayName);

    /// <summary>
    /// The operation's text and the argument order make up the request. Renaming the C# method
    /// leaves the request unchanged, but changing the text or the order does not.
    /// </summary>
    public Task<PlayerCollectionDataContainer?> GetUserData(long userId, string displayName) =>
        Call<PlayerCollectionDataContainer>("GetUserData", userId, displayName);

    /// <summary>
    /// A null data is still passed as the first argument, so userId keeps its second place.
    /// </summary>
    public Task<bool> UpdateUserDetails(PlayerCollectionDataContainer? data, long userId) =>
        Call<bool>("UpdateUserDetails", data, userId);

    /// <summary>The server's time: milliseconds since 1970-01-01 UTC as decimal text.</summary>
    public Task<string?> GetServerTimestamp() => Call<string>("GetServerTimestamp");

    /// <summary>
    /// Takes no user id, unlike the calls around it, so the arguments do not say whose progression
    /// is meant.
    /// </summary>
    public Task<bool> ResetPlayerProgression() => Call<bool>("ResetPlayerProgression");

    /// <summary>
    /// Takes a text id, whereas the neighbouring player calls take the long userId; the two are not
    /// interchangeable.
    /// </summary>
    public Task<AuthUserDeleteResponse?> DeleteUserOnFirebase(string identityUserId) =>
        Call<AuthUserDeleteResponse>("DeleteUserOnFirebase", identityUserId);

    /// <summary>
    /// Post gives no answer value, so the task tells the caller only that the request ended or
    /// failed.
    /// </summary>
    public Task SetProtectedPlayerStat(long userId, string key, string value) =>
        Post("SetProtectedPlayerStat", userId, key, value);

    /// <summary>
    /// The dictionary goes out as one argument, so several stats need one request instead of one
    /// per key.
    /// </summary>
    public Task SetProtectedPlayerStats(long userId, Dictionary<string, string>? stats) =>
        Post("SetProtectedPlayerStats", userId, stats);

    // Leaderboards and the star tournament.
    public Task<LeaderboardDataResponse?> GetLeaderboard(long userId, string globalLBId, string countryLBId, string clanLBId) =>
        Call<LeaderboardDataResponse>("GetLeaderboard", userId, globalLBId, countryLBId, clanLBId);

    /// <summary>
    /// Strings stand next to strings and totalStars next to currentLevel, so the compiler does not
    /// catch a swapped pair. Any change of order must be made here, in the handler's wrapper and on
    /// the server together.
    /// </summary>
    public Task SetScore(string globalLBId, string country, string clanLBId, string clanId, long clanOwner, string alias,
                         int totalStars, int currentLevel, string clanName, string clanBadge, string fbId, int coinCount) =>
        Post("SetScore", globalLBId, country, clanLBId, clanId, clanOwner, alias, totalStars, currentLevel, clanName, clanBadge, fbId, coinCount);

    public Task CheckStarTournament() => Post("CheckStarTournament");

    public Task<StarTournamentDataResponse?> GetStarTournamentRunningData(long userId) =>
        Call<StarTournamentDataResponse>("GetStarTournamentRunningData", userId);

    public Task<bool> UpdateStarTournamentScore(long userId, int stars) => Call<bool>("UpdateStarTournamentScore", userId, stars);

    /// <summary>Whether this call settled the finished tournament; a tournament settled before answers false.</summary>
    public Task<bool> StarTournamentRewardCollected(string tournamentId, string starTournamentGroupId) =>
        Call<bool>("StarTournamentRewardCollected", tournamentId, starTournamentGroupId);

    // Clans.
    public Task<BackendGroupCreateResponse?> CreateClan(string clanName, string clanType, int requiredLevel, int maxMemberCount, ClanData? data) =>
        Call<BackendGroupCreateResponse>("CreateClan", clanName, clanType, requiredLevel, maxMemberCount, data);

    public Task<bool> UpdateClanData(long clanID, string clanDesc, string clanType, int requiredLevel) =>
        Call<bool>("UpdateClanData", clanID, clanDesc, clanType, requiredLevel);

    public Task<bool> JoinOpenClan(long clanId, long playerId) => Call<bool>("JoinOpenClan", clanId, playerId);

    public Task<bool> JoinCloseClanRequest(long clanId, long clanOwner, long playerId, string message) =>
        Call<bool>("JoinCloseClanRequest", clanId, clanOwner, playerId, message);

    public Task<bool> AcceptClanJoinRequest(long clanId, long clanOwner, long playerId, string deleteMessage, string joinedMessage) =>
        Call<bool>("AcceptClanJoinRequest", clanId, clanOwner, playerId, deleteMessage, joinedMessage);

    /// <summary>
    /// Has one argument more than KickClanMember: clanLBId stands before roomId, so the argument
    /// list of one does not fit the other.
    /// </summary>
    public Task<bool> LeaveClan(long clanId, long clanOwner, long playerId, string clanLBId, string roomId, string deleteAskLife) =>
        Call<bool>("LeaveClan", clanId, clanOwner, playerId, clanLBId, roomId, deleteAskLife);

    public Task<bool> KickClanMember(long clanId, long clanOwner, long playerId, string roomId, string deleteAskLife) =>
        Call<bool>("KickClanMember", clanId, clanOwner, playerId, roomId, deleteAskLife);

    public Task<ClanDetailsResponse?> GetClanDetails(long clanId) => Call<ClanDetailsResponse>("GetClanDetails", clanId);

    public Task<SearchClanResponse?> SearchClan(string nameFilter, string country, int level) =>
        Call<SearchClanResponse>("SearchClan", nameFilter, country, level);

    /// <summary>
    /// An exception from the request passes through to the caller; the -1 that stands for failure
    /// is put in by GameServerAPIHandler.
    /// </summary>
    public Task<int> UpdateClanScore(long clanId) => Call<int>("UpdateClanScore", clanId);

    public Task<ClanChestEventDataResponse?> GetCurrentClanChestEventData(long userId) =>
        Call<ClanChestEventDataResponse>("GetCurrentClanChestEventData", userId);

    /// <summary>Whether the stars went into the chest of the player's clan.</summary>
    public Task<bool> UpdateClanChestStars(long userId, long groupId, int stars) => Call<bool>("UpdateClanChestStars", userId, groupId, stars);

    // Lives.
    public Task AskLife(long userId, string roomId, string deleteMessageIds) => Post("AskLife", userId, roomId, deleteMessageIds);

    /// <summary>
    /// The player's id comes first and the clan's id last. Both are long, so exchanging them would
    /// still compile.
    /// </summary>
    public Task<bool> SendLife(long playerId, string playerName, string roomId, string messageId, long clanId) =>
        Call<bool>("SendLife", playerId, playerName, roomId, messageId, clanId);

    public Task<LifeInventoryResponse?> GetLifeInventory(long userId) => Call<LifeInventoryResponse>("GetLifeInventory", userId);

    /// <summary>
    /// The life is named by lifeId alone; no user id goes with it.
    /// </summary>
    public Task<bool> RemoveLifeFromInventory(string lifeId) => Call<bool>("RemoveLifeFromInventory", lifeId);

    // Purchases.
    public Task<bool> RecordPurchase(string transactionId, string productId, long paidAt) =>
        Call<bool>("RecordPurchase", transactionId, productId, paidAt);

    // Invites.
    /// <summary>Whether the server recorded the caller as invited by <paramref name="inviterId"/>; an invite counts once per player.</summary>
    public Task<bool> ReportInvite(long inviterId) => Call<bool>("ReportInvite", inviterId);

    public Task<InviteRewardsResponse?> CollectInviteRewards() => Call<InviteRewardsResponse>("CollectInviteRewards");

    // News and offers.
    /// <summary>The topics, each read on its own: one whose fields the game cannot read is skipped with a log line.</summary>
    public async Task<List<NewsData>?> GetNews(string platform) => Readable(await Call<List<JsonElement>>("GetNews", platform).ConfigureAwait(false));

    public Task<string?> AddNews(List<NewsData>? news) => Call<string>("AddNews", news);

    /// <summary>
    /// Topics are named by their ids here, while AddNews takes whole records.
    /// </summary>
    public Task<string?> DeleteNews(List<string>? topicIds) => Call<string>("DeleteNews", topicIds);

    /// <summary>
    /// Five string arguments stand in a row, from spenderBracket to playerSegment, and two bools
    /// end the list. A swap within either group compiles, so check the order against the Call
    /// below.
    /// </summary>
    public Task<GetOffersResponse?> GetOffers(long userId, int currentLevel, string spenderBracket, string playTime, string sessionLength,
                                              string playerCountry, string playerSegment, bool getPlayerSpecificOffer, bool getUniversalOffer) =>
        Call<GetOffersResponse>("GetOffers", userId, currentLevel, spenderBracket, playTime, sessionLength, playerCountry, playerSegment,
            getPlayerSpecificOffer, getUniversalOffer);

    /// <summary>
    /// GetNews asks for raw JsonElement records, so a field of the wrong type shows up here for one
    /// record instead of failing the whole list. Three records with an unreadable second one give
    /// two topics and one log line. GetNews awaits with ConfigureAwait(false), so this may run on a
    /// pool thread and should not touch main-thread state.
    /// </summary>
    static List<NewsData>? Readable(List<JsonElement>? records)
    {
        // A null answer stays null, which keeps it apart from the empty list that results when no
        // record is readable.
        if (records == null) return null;
        var news = new List<NewsData>();
        foreach (var record in records)
        {
            try
            {
                // A record that deserializes to null is left out as well, without a log line.
                if (record.Deserialize<NewsData>(WireJson.Options) is { } topic) news.Add(topic);
            }
            catch (JsonException e)
            {
                // TryGetProperty throws on anything but an object, so the kind is tested first.
                // ToString accepts any JSON kind: a topicId of 7 is logged as '7', while a record
                // that is a bare array, or has no topicId, is logged as ''.
                var id = record.ValueKind == JsonValueKind.Object && record.TryGetProperty("topicId", out var topicId) ? topicId.ToString() : "";
                Log.Warning($"GameServerClient.GetNews ---- the topic '{id}' is skipped: {e.Message}");
            }
        }
        // The readable topics keep the order in which the server sent them.
        return news;
    }
}
