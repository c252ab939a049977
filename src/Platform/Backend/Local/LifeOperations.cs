using System.Data.Common;

namespace Bistro.Platform;

/// <summary>
/// Asking the clan for lives and helping: a player asks at most once in <see cref="AskIntervalMs"/>
/// and not while <see cref="InboxLimit"/> gifted lives wait; a request takes at most
/// <see cref="HelpsPerRequest"/> helps, one from each other member; a member gives at most
/// <see cref="HelpsPerHour"/> helps in one clock hour (UTC). The server posts the request and the
/// help into the clan's room; a help puts one life into the asker's gifted lives. Each call first
/// locks the caller's membership, so that one player's asks and helps are checked one after another.
/// </summary>
sealed class LifeOperations(IBackendStorage database, TimeProvider time, BackendChanges changes)
{
    public const long AskIntervalMs = 21_600_000;
    public const int InboxLimit = 5;
    public const int HelpsPerRequest = 5;
    public const int HelpsPerHour = 10;
    const int MaxIdTextLength = 4096;

    /// <summary>(user id, room id, older request ids) → whether the request was posted; the caller's older open requests are tombstoned.</summary>
    public string AskLife(ServiceCall call)
    {
        call.Arguments.Expect(3);
        long caller = call.RequireSelf(call.Arguments.Long(0));
        var roomId = call.Arguments.Text(1, MaxIdTextLength);
        call.Arguments.Text(2, MaxIdTextLength);
        return ClanChanges.Run(database, changes, time, (db, changed) =>
        {
            if (ClanStore.LockMembership(db, caller) is not { } clanId || (roomId.Length > 0 && roomId != ChatStore.RoomOf(clanId))) return false;
            if (changed.NowMs - LifeRequestStore.LastAskedMs(db, caller) < AskIntervalMs) return false;
            if (GiftedLivesStore.Waiting(db, caller).Count >= InboxLimit) return false;
            var older = LifeRequestStore.CloseAll(db, caller, clanId);
            if (older.Count > 0) changed.Post(db, clanId, caller, ClanMarkers.Delete(older));
            LifeRequestStore.Add(db, changed.Post(db, clanId, caller, ClanMarkers.AskLives).Id, caller, clanId, changed.NowMs);
            return true;
        });
    }

    /// <summary>
    /// (asker id, helper name, room id, request id, clan id) → whether the caller's help was taken: one
    /// life for the asker, the help posted in the room. The helper's name is the caller's own record's.
    /// </summary>
    public string SendLife(ServiceCall call)
    {
        call.Arguments.Expect(5);
        long caller = call.RequireCaller();
        long asker = call.Arguments.Long(0);
        var givenName = call.Arguments.Text(1, GameServerService.MaxDisplayNameLength);
        call.Arguments.Text(2, MaxIdTextLength);
        var requestId = call.Arguments.Text(3, MaxIdTextLength);
        long clanId = call.Arguments.Long(4);
        return ClanChanges.Run(database, changes, time, (db, changed) =>
        {
            if (ClanStore.LockMembership(db, caller) != clanId) return false;
            LifeRequestStore.Lock(db, requestId);
            if (!MayHelp(db, caller, asker, requestId, clanId, changed.NowMs)) return false;
            if (LifeRequestStore.HelpCount(db, requestId) >= HelpsPerRequest) LifeRequestStore.Close(db, requestId);
            var name = PlayerStore.Find(db, caller)?.DisplayName is { Length: > 0 } stored ? stored : givenName;
            GiftedLivesStore.Add(db, asker, caller, name);
            changed.Post(db, clanId, caller, ClanMarkers.SendLife + requestId);
            return true;
        });
    }

    /// <summary>Whether the helper, a member of the clan, may answer the request.</summary>
    static bool MayHelp(DbConnection db, long helper, long asker, string requestId, long clanId, long nowMs) =>
        helper != asker &&
        LifeRequestStore.Find(db, requestId) is { Open: true } request && request.UserId == asker && request.ClanId == clanId &&
        LifeRequestStore.HelpCount(db, requestId) < HelpsPerRequest &&
        LifeRequestStore.HelpsSince(db, helper, HourStartMs(nowMs)) < HelpsPerHour &&
        LifeRequestStore.AddHelp(db, helper, requestId, nowMs);  // last: it records the help, and fails for a second one

    static long HourStartMs(long nowMs) => nowMs - nowMs % 3_600_000;
}
