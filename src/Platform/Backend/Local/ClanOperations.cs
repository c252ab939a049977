using System.Data.Common;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Bistro.Platform;

/// <summary>
/// The game server's clan operations. The acting player is the session's; ids in the arguments that
/// should name the caller must, and ids of owners are read from the store, never from the call. A
/// call that breaks a clan rule (not the leader, no pending request, a full clan, a level too low, a
/// closed clan joined without a request) answers false and changes nothing.
/// </summary>
sealed class ClanOperations(IBackendStorage database, TimeProvider time, BackendChanges changes)
{
    public const int MaxNameLength = 24;
    public const int MinNameLength = 4;
    public const int MaxDescriptionLength = 200;
    public const int MaxBadgeLength = 64;
    public const int MaxMembers = 50;
    public const int MaxSearchResults = 20;
    const int MaxIdTextLength = 4096;

    /// <summary>A player's repeated request to the same clan within this time is refused.</summary>
    public const long JoinRequestIntervalMs = 60_000;

    long NowMs => time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>(name, type, required level, member cap, clan record) → {"group": the new group}; {"group": null} when the name is taken or the caller is in a clan.</summary>
    public string CreateClan(ServiceCall call)
    {
        call.Arguments.Expect(5);
        long caller = call.RequireCaller();
        var name = call.Arguments.Text(0, MaxNameLength).Trim();
        var type = ClanType(call, call.Arguments.Text(1, 8));
        int requiredLevel = Math.Max(0, (int)Math.Min(call.Arguments.Long(2), int.MaxValue));
        int cap = (int)Math.Clamp(call.Arguments.Long(3), 1, MaxMembers);
        var data = call.Arguments.Record(4);
        if (name.Length < MinNameLength || name.Contains(ClanMarkers.Sign, StringComparison.Ordinal))
            throw new BackendException(call.Service, BackendErrors.InvalidArguments, $"a clan name has {MinNameLength} to {MaxNameLength} characters");
        var description = call.Arguments.TextMember(data, "clanDesc", MaxDescriptionLength) ?? "";
        var badge = call.Arguments.TextMember(data, "clanBadge", MaxBadgeLength) ?? "";
        int score = data.TryGetProperty("score", out var s) && s.ValueKind == System.Text.Json.JsonValueKind.Number && s.TryGetInt32(out var given) ? Math.Max(0, given) : 0;
        var changed = new ClanChanges(changes, NowMs);
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        if (ClanStore.ClanOf(db, caller) != null) return """{"group":null}""";
        var country = PlayerStore.Find(db, caller)?.Country ?? "";
        var clan = new ClanStore.Clan(0, name, country, description, badge, type, requiredLevel, cap, score, changed.NowMs, false);
        if (ClanStore.Create(db, clan, caller) is not { } id) return """{"group":null}""";
        DropJoinRequests(db, changed, caller);
        var group = ClanAnswers.Group(clan with { Id = id }, ClanStore.Members(db, id), caller);
        transaction.Commit();
        changed.MembershipChanged(caller);
        changed.Publish();
        return new JsonObject { ["group"] = group }.ToJsonString();
    }

    /// <summary>(clan id, description, type, required level) → whether the clan's leader changed them.</summary>
    public string UpdateClanData(ServiceCall call)
    {
        call.Arguments.Expect(4);
        long caller = call.RequireCaller();
        long clanId = call.Arguments.Long(0);
        var description = call.Arguments.Text(1, MaxDescriptionLength);
        var type = ClanType(call, call.Arguments.Text(2, 8));
        int requiredLevel = Math.Max(0, (int)Math.Min(call.Arguments.Long(3), int.MaxValue));
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        if (ClanStore.RoleOf(db, clanId, caller) != ClanStore.Leader) return "false";
        ClanStore.Update(db, clanId, description, type, requiredLevel);
        transaction.Commit();
        return "true";
    }

    /// <summary>(clan id, player id) → whether the caller joined the open clan.</summary>
    public string JoinOpenClan(ServiceCall call)
    {
        call.Arguments.Expect(2);
        long clanId = call.Arguments.Long(0);
        long caller = call.RequireSelf(call.Arguments.Long(1));
        return ClanChanges.Run(database, changes, time, (db, changed) =>
        {
            if (!ClanStore.Lock(db, clanId) || ClanStore.Find(db, clanId) is not { IsOpen: true } clan || !MayJoin(db, clan, caller)) return false;
            if (!ClanStore.AddMember(db, clanId, caller, ClanStore.Member, changed.NowMs)) return false;
            DropJoinRequests(db, changed, caller);
            changed.Post(db, clanId, caller, ClanMarkers.JoinedClan);
            changed.MembershipChanged(caller);
            return true;
        });
    }

    /// <summary>
    /// (clan id, owner id, player id, request text) → whether the caller's request to the closed clan
    /// stands. The text must be the request marker, the caller's id and a name; the server posts it with
    /// the caller's stored name, and tombstones the caller's earlier request to the clan. A repeated
    /// request within <see cref="JoinRequestIntervalMs"/> is refused. The owner id given is not used.
    /// </summary>
    public string JoinCloseClanRequest(ServiceCall call)
    {
        call.Arguments.Expect(4);
        long clanId = call.Arguments.Long(0);
        call.Arguments.Long(1);
        long caller = call.RequireSelf(call.Arguments.Long(2));
        var text = call.Arguments.Text(3, ChatRules.MaxTextLength);
        var prefix = ClanMarkers.JoinRequest + caller.ToString(CultureInfo.InvariantCulture) + "#";
        var name = text.StartsWith(prefix, StringComparison.Ordinal) ? text[prefix.Length..] : null;
        if (name == null || name.Contains('#', StringComparison.Ordinal) || name.Contains(ClanMarkers.Sign, StringComparison.Ordinal))
            throw new BackendException(call.Service, BackendErrors.NotAuthorized, "a join request names the caller and a name");
        return ClanChanges.Run(database, changes, time, (db, changed) =>
        {
            if (!ClanStore.Lock(db, clanId) || ClanStore.Find(db, clanId) is not { IsOpen: false } clan || !MayJoin(db, clan, caller)) return false;
            if (ClanStore.JoinRequestSentMs(db, clanId, caller) is { } sentMs && changed.NowMs - sentMs < JoinRequestIntervalMs) return false;
            var request = changed.Post(db, clanId, caller, prefix + StoredName(db, caller));
            if (ClanStore.PutJoinRequest(db, clanId, caller, request.Id) is { } older) changed.Post(db, clanId, caller, ClanMarkers.Delete([older]));
            return true;
        });
    }

    /// <summary>
    /// (clan id, owner id, player id, delete text, joined text) → whether the caller, the clan's leader,
    /// took in the player of a pending request. The server posts the request's tombstone and the joined
    /// message itself; the texts given are not used.
    /// </summary>
    public string AcceptClanJoinRequest(ServiceCall call)
    {
        var (caller, clanId, player) = LeaderCall(call);
        return ClanChanges.Run(database, changes, time, (db, changed) =>
        {
            if (!ClanStore.Lock(db, clanId) || ClanStore.RoleOf(db, clanId, caller) != ClanStore.Leader || ClanStore.Find(db, clanId) is not { } clan) return false;
            if (!MayJoin(db, clan, player) || ClanStore.TakeJoinRequest(db, clanId, player) is not { } requestId) return false;
            if (!ClanStore.AddMember(db, clanId, player, ClanStore.Member, changed.NowMs)) return false;
            DropJoinRequests(db, changed, player);
            changed.Post(db, clanId, caller, ClanMarkers.Delete([requestId]));
            changed.Post(db, clanId, player, ClanMarkers.JoinedClan);
            changed.MembershipChanged(player);
            return true;
        });
    }

    /// <summary>
    /// (clan id, owner id, player id, leaderboard id, room id, delete text) → whether the caller left the
    /// clan. The caller's open life requests are tombstoned; a leaving leader hands the clan to the
    /// longest member, and the last member's departure removes the clan.
    /// </summary>
    public string LeaveClan(ServiceCall call)
    {
        call.Arguments.Expect(6);
        long clanId = call.Arguments.Long(0);
        call.Arguments.Long(1);
        long caller = call.RequireSelf(call.Arguments.Long(2));
        for (int i = 3; i < 6; i++) call.Arguments.Text(i, MaxIdTextLength);
        return ClanChanges.Run(database, changes, time, (db, changed) =>
        {
            if (!ClanStore.Lock(db, clanId) || ClanStore.RoleOf(db, clanId, caller) is not { } role) return false;
            Remove(db, changed, clanId, caller, ClanMarkers.LeftClan);
            var rest = ClanStore.Members(db, clanId);
            if (rest.Count == 0)
            {
                ClanStore.Delete(db, clanId);
                ChatStore.DeleteRoom(db, ChatStore.RoomOf(clanId));
            }
            else if (role == ClanStore.Leader)
            {
                var heir = rest[0].UserId;
                ClanStore.SetRole(db, clanId, heir, ClanStore.Leader);
                changed.Post(db, clanId, heir, ClanMarkers.Announcement + StoredName(db, heir));
                changed.MembershipChanged([.. rest.Select(m => m.UserId)]);
            }
            return true;
        });
    }

    /// <summary>(clan id, owner id, player id, room id, delete text) → whether the caller, the clan's leader, removed the member.</summary>
    public string KickClanMember(ServiceCall call)
    {
        var (caller, clanId, player) = LeaderCall(call);
        return ClanChanges.Run(database, changes, time, (db, changed) =>
        {
            if (player == caller || !ClanStore.Lock(db, clanId) || ClanStore.RoleOf(db, clanId, caller) != ClanStore.Leader || ClanStore.RoleOf(db, clanId, player) == null) return false;
            Remove(db, changed, clanId, player, ClanMarkers.KickedMember);
            return true;
        });
    }

    /// <summary>The arguments of a leader's call about a player: (clan id, owner id, player id, two texts); the owner id and the texts are not used.</summary>
    static (long Caller, long ClanId, long Player) LeaderCall(ServiceCall call)
    {
        call.Arguments.Expect(5);
        long caller = call.RequireCaller();
        long clanId = call.Arguments.Long(0);
        call.Arguments.Long(1);
        long player = call.Arguments.Long(2);
        call.Arguments.Text(3, MaxIdTextLength);
        call.Arguments.Text(4, MaxIdTextLength);
        return (caller, clanId, player);
    }

    /// <summary>
    /// Takes the member out: the open life requests' tombstone, then the departure message, which the
    /// member receives too. The membership is locked first, in the order the member's own life calls take.
    /// </summary>
    static void Remove(DbConnection db, ClanChanges changed, long clanId, long member, string marker)
    {
        ClanStore.LockMembership(db, member);
        var asks = LifeRequestStore.CloseAll(db, member, clanId);
        if (asks.Count > 0) changed.Post(db, clanId, member, ClanMarkers.Delete(asks));
        changed.Post(db, clanId, member, marker);
        ClanStore.RemoveMember(db, clanId, member);
        changed.MembershipChanged(member);
    }

    /// <summary>Drops the player's pending requests to other clans and tombstones their messages there.</summary>
    static void DropJoinRequests(DbConnection db, ClanChanges changed, long player)
    {
        foreach (var dropped in ClanStore.DropJoinRequests(db, player))
            changed.Post(db, dropped.ClanId, player, ClanMarkers.Delete([dropped.MessageId]));
    }

    /// <summary>The player's stored display name as a marker text may end with it: no '#' and no marker sign.</summary>
    static string StoredName(DbConnection db, long player) =>
        new([.. PlayerStore.ProgressOf(db, player).DisplayName.Where(c => c != '#' && c != ClanMarkers.Sign)]);

    /// <summary>(clan id) → the clan's group, record, member rows and the caller's last life request.</summary>
    public string GetClanDetails(ServiceCall call)
    {
        call.Arguments.Expect(1);
        long caller = call.RequireCaller();
        long clanId = call.Arguments.Long(0);
        using var db = database.Open();
        return ClanAnswers.Details(db, clanId, caller, NowMs).ToJsonString();
    }

    /// <summary>(name filter, country, level) → the clans found; the caller's level is kept for the join rules.</summary>
    public string SearchClan(ServiceCall call)
    {
        call.Arguments.Expect(3);
        long caller = call.RequireCaller();
        var filter = call.Arguments.Text(0, MaxNameLength).Trim();
        var country = call.Arguments.Text(1, 8);
        int level = (int)Math.Clamp(call.Arguments.Long(2), 0, int.MaxValue);
        using var db = database.Open();
        PlayerStore.SetLevel(db, caller, level);
        var (week, _) = ClanAnswers.Week(NowMs);
        var found = ClanStore.Search(db, filter, country, level, MaxSearchResults).Select(clan =>
        {
            var members = ClanStore.Members(db, clan.Id);
            return (JsonNode)new JsonObject { ["group"] = ClanAnswers.Group(clan, members, caller), ["clanData"] = ClanAnswers.Record(clan, members.Count, 0, week) };
        });
        return new JsonObject { ["clans"] = new JsonArray([.. found]) }.ToJsonString();
    }

    /// <summary>(clan id) → the clan's score, the sum of its members' stars, stored anew; -1 for a caller outside the clan.</summary>
    public string UpdateClanScore(ServiceCall call)
    {
        call.Arguments.Expect(1);
        long caller = call.RequireCaller();
        long clanId = call.Arguments.Long(0);
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        if (ClanStore.RoleOf(db, clanId, caller) == null) return "-1";
        int score = ClanStore.Members(db, clanId).Sum(m => PlayerStore.ProgressOf(db, m.UserId).TotalStars);
        ClanStore.SetScore(db, clanId, score);
        transaction.Commit();
        return score.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Whether the player may become a member: in no clan yet, of the required level, and the clan not full.</summary>
    static bool MayJoin(DbConnection db, ClanStore.Clan clan, long player) =>
        ClanStore.ClanOf(db, player) == null &&
        PlayerStore.ProgressOf(db, player).Level >= clan.RequiredLevel &&
        ClanStore.MemberCount(db, clan.Id) < clan.MaxMembers;

    static string ClanType(ServiceCall call, string type) =>
        type is ClanStore.Open or ClanStore.Close ? type : throw new BackendException(call.Service, BackendErrors.InvalidArguments, "a clan type is Open or Close");
}
