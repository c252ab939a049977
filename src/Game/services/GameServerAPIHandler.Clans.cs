/*
 * Sends clan, clan chest and life requests to the game server through the shared governor. Most
 * wrappers hand Governed a usage name, a fallback and a lambda: Governed asks CheckforAPIThreshold
 * first, then Timed runs the lambda, logs an exception and records the seconds. A caller therefore
 * sees the fallback both for a refusal and for a failure, not the exception. AskLife goes through
 * the same steps by hand and does not wait for the answer. The usage name is only a key for the
 * report and the log, and may differ from the operation's name on the server.
 */
using Bistro.Engine.Services;

namespace Bistro.Game.Services;

/// <summary>The wrappers of clans, the clan chest and life sharing.</summary>
public sealed partial class GameServerAPIHandler
{
    /// <summary>Null when refused or failed.</summary>
    public Task<BackendGroupCreateResponse?> CreateClan(string clanName, string clanType, int requiredLevel, int maxMemberCount, ClanData data) =>
        Governed("CreateClan", null, client => client.CreateClan(clanName, clanType, requiredLevel, maxMemberCount, data));

    /// <summary>
    /// False has three sources: the server's own answer, a refusal by the governor and a failed
    /// request. It does not prove that the clan's data stayed as it was.
    /// </summary>
    public Task<bool> UpdateClanData(long clanID, string clanDesc, string clanType, int requiredLevel) =>
        Governed("UpdateClanData", false, client => client.UpdateClanData(clanID, clanDesc, clanType, requiredLevel));

    public Task<bool> JoinOpenClan(long clanId, long playerId) =>
        Governed("JoinOpenClan", false, client => client.JoinOpenClan(clanId, playerId));

    /// <summary>
    /// The three ids are all long, so a swapped pair compiles and goes out unnoticed; keep the
    /// client's order.
    /// </summary>
    public Task<bool> JoinCloseClanRequest(long clanId, long clanOwner, long playerId, string message) =>
        Governed("JoinCloseClan", false, client => client.JoinCloseClanRequest(clanId, clanOwner, playerId, message));

    public Task<bool> LeaveClan(long clanId, long clanOwner, long playerId, string clanLBId, string roomId, string deleteAskLife) =>
        Governed("LeaveClan", false, client => client.LeaveClan(clanId, clanOwner, playerId, clanLBId, roomId, deleteAskLife));

    public Task<bool> KickClanMember(long clanId, long clanOwner, long playerId, string roomId, string deleteAskLife) =>
        Governed("KickClanMember", false, client => client.KickClanMember(clanId, clanOwner, playerId, roomId, deleteAskLife));

    public Task<ClanDetailsResponse?> GetClanDetails(long clanId) =>
        Governed("GetClanDetails", null, client => client.GetClanDetails(clanId));

    public Task<SearchClanResponse?> SearchClan(string nameFilter, string country, int level) =>
        Governed("SearchClan", null, client => client.SearchClan(nameFilter, country, level));

    public Task<bool> AcceptClanJoinRequest(long clanId, long clanOwner, long playerId, string deleteMessage, string joinedMessage) =>
        Governed("AcceptClanJoin", false, client => client.AcceptClanJoinRequest(clanId, clanOwner, playerId, deleteMessage, joinedMessage));

    /// <summary>True when the backend's groups service has no group of that name; false when taken, refused or failed.</summary>
    public Task<bool> CheckClanNameAvailability(string clanName) =>
        Governed("ChekClanNameAvl", false, async client => (await client.Context.Groups.CheckNameAvailabilityAsync(clanName, "")).Name);

    /// <summary>-1 when refused or failed.</summary>
    public Task<int> UpdateClanScore(long clanId) => Governed("UpdateClanScore", -1, client => client.UpdateClanScore(clanId));

    public Task<ClanChestEventDataResponse?> GetCurrentClanChestEventData(long userId) =>
        Governed("GetClanChestEvt", null, client => client.GetCurrentClanChestEventData(userId));

    /// <summary>True when the server took the stars; false when it did not, or the call was refused or failed.</summary>
    public Task<bool> UpdateClanChestStars(long userId, long groupId, int stars) =>
        Governed("UpdClanChestStr", false, client => client.UpdateClanChestStars(userId, groupId, stars));

    /// <summary>Starts the request without waiting for the server; nothing is sent when refused.</summary>
    public void AskLife(long userId, string roomId, string deleteMessageIds)
    {
        const string usageName = "AskLife";
        // This counts the call under its usage name as well as testing the latch, so it must run
        // just once per request.
        if (CheckforAPIThreshold(usageName)) return;
        long start = time.GetTimestamp();
        try
        {
            // The task is not awaited, so this continuation is what reports a later failure.
            // OnlyOnFaulted ensures that sent.Exception is not null, and GetBaseException takes
            // the real cause out of the AggregateException.
            gameServerServiceClient.AskLife(userId, roomId, deleteMessageIds).ContinueWith(
                sent => Log.Warning($"GameServerAPIHandler ---- {usageName} failed: {sent.Exception!.GetBaseException().Message}"),
                TaskContinuationOptions.OnlyOnFaulted);
        }
        catch (Exception e)
        {
            // Reached when the client throws before it hands back a task; a failure after that
            // goes to the continuation above.
            Log.Warning($"GameServerAPIHandler ---- {usageName} could not start: {e.Message}");
        }
        // Measures only the time taken to start the request, since nothing waits for the server.
        // It also runs after a failed start, because CheckforAPIThreshold has already counted the
        // call.
        CaptureResponseTimeforAPI(usageName, time.GetElapsedTime(start).TotalSeconds);
    }

    public Task<bool> SendLife(long playerId, string playerName, string roomId, string messageId, long clanId) =>
        Governed("SendLife", false, client => client.SendLife(playerId, playerName, roomId, messageId, clanId));

    public Task<LifeInventoryResponse?> GetLifeInventory(long userId) =>
        Governed("GetLifeInventor", null, client => client.GetLifeInventory(userId));

    /// <summary>
    /// The usage name has exactly 15 characters, so Cut leaves it whole; RemoveLifeFromInventory
    /// would appear in the report as RemoveLifeFromI.
    /// </summary>
    public Task<bool> RemoveLifeFromInventory(string lifeId) =>
        Governed("RmvLifeInventry", false, client => client.RemoveLifeFromInventory(lifeId));
}
