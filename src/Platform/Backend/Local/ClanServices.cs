using System.Text.Json;
using System.Text.Json.Nodes;

namespace Bistro.Platform;

/// <summary>
/// The backend's groups service "Groups" (name availability, the caller's memberships) and chat
/// service "Chat" (the caller's rooms with their history, and sending), as devices reach them.
/// </summary>
sealed class ClanServices(IBackendStorage database, TimeProvider time, BackendChanges changes)
{
    public const string GroupsName = "Groups";
    public const string ChatName = "Chat";

    public string Call(ServiceCall call) => (call.Service, call.Operation) switch
    {
        (GroupsName, "CheckNameAvailability") => CheckNameAvailability(call),
        (GroupsName, "GetMemberships") => GetMemberships(call),
        (ChatName, "GetRooms") => GetRooms(call),
        (ChatName, "Send") => Send(call),
        _ => throw new BackendException(call.Service, BackendErrors.OperationNotAvailable, call.Operation),
    };

    /// <summary>(name, tag) → {"Name": free, "Tag": free}; names compare trimmed and without case, and a name too short or with a marker is never free.</summary>
    string CheckNameAvailability(ServiceCall call)
    {
        call.Arguments.Expect(2);
        call.RequireCaller();
        var name = call.Arguments.Text(0, ClanOperations.MaxNameLength * 4).Trim();
        call.Arguments.Text(1, ClanOperations.MaxNameLength);
        bool acceptable = name.Length is >= ClanOperations.MinNameLength and <= ClanOperations.MaxNameLength && !name.Contains(ClanMarkers.Sign, StringComparison.Ordinal);
        using var db = database.Open();
        return JsonSerializer.Serialize(new { Name = acceptable && !ClanStore.IsNameTaken(db, name), Tag = true });
    }

    /// <summary>(user id) → the caller's groups (none or one).</summary>
    string GetMemberships(ServiceCall call)
    {
        call.Arguments.Expect(1);
        long caller = call.RequireSelf(call.Arguments.Long(0));
        using var db = database.Open();
        if (ClanStore.ClanOf(db, caller) is not { } clanId || ClanStore.Find(db, clanId) is not { } clan) return "[]";
        return new JsonArray(ClanAnswers.Group(clan, ClanStore.Members(db, clanId), caller)).ToJsonString();
    }

    /// <summary>() → the caller's rooms, each with its id, name and latest messages.</summary>
    string GetRooms(ServiceCall call)
    {
        call.Arguments.Expect(0);
        long caller = call.RequireCaller();
        using var db = database.Open();
        if (ClanStore.ClanOf(db, caller) is not { } clanId || ClanStore.Find(db, clanId) is not { } clan) return "[]";
        var room = ChatStore.RoomOf(clanId);
        return new JsonArray(new JsonObject
        {
            ["id"] = room,
            ["name"] = clan.Name,
            ["messages"] = new JsonArray([.. ChatStore.History(db, room).Select(m => (JsonNode)ChatJson.Message(m))]),
        }).ToJsonString();
    }

    /// <summary>(room id, text) → the stored message; only a member sends, within the chat rules.</summary>
    string Send(ServiceCall call)
    {
        call.Arguments.Expect(2);
        long caller = call.RequireCaller();
        var roomId = call.Arguments.Text(0, 64);
        var text = call.Arguments.Text(1, ChatRules.MaxTextLength);
        if (text.Trim().Length == 0) throw new BackendException(call.Service, BackendErrors.InvalidArguments, "an empty text");
        var changed = new ClanChanges(changes, time.GetUtcNow().ToUnixTimeMilliseconds());
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        if (ClanStore.ClanOf(db, caller) is not { } clanId || ChatStore.RoomOf(clanId) != roomId)
            throw new BackendException(call.Service, BackendErrors.NotAuthorized, "the caller is not in that room");
        var kind = text.Contains(ClanMarkers.Sign, StringComparison.Ordinal) ? ChatStore.Kind.Tombstone : ChatStore.Kind.Text;
        if (kind == ChatStore.Kind.Tombstone && (ChatRules.DeletedIds(text) is not { } ids || ChatStore.CountInRoom(db, roomId, ids) != ids.Count))
            throw new BackendException(call.Service, BackendErrors.NotAuthorized, "a typed text carries a marker");
        if (ChatStore.PostedSince(db, caller, changed.NowMs - ChatRules.WindowMs, kind) >= ChatRules.MaxPerWindow(kind))
            throw new BackendException(call.Service, BackendErrors.TooManyRequests, "too many texts in a minute");
        var message = changed.Post(db, clanId, caller, text, kind);
        transaction.Commit();
        changed.Publish();
        return ChatJson.Message(message).ToJsonString();
    }
}
