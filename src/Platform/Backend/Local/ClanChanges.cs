using System.Data.Common;
using System.Text.Json.Nodes;

namespace Bistro.Platform;

/// <summary>
/// What one clan operation posts and announces: its chat messages are stored in the operation's
/// transaction, and after the commit each goes live to the clan's members at the time it was
/// posted (so a departing member gets the departure), with a note to every player whose
/// memberships changed.
/// </summary>
sealed class ClanChanges(BackendChanges changes, long nowMs)
{
    readonly List<(BackendChatMessage Message, long[] To)> posted = new();
    readonly HashSet<long> membershipsChanged = new();

    public long NowMs => nowMs;

    /// <summary>
    /// Runs the work in one transaction; when it answers true the transaction is committed and its
    /// changes go out. Answers the work's result as JSON.
    /// </summary>
    public static string Run(IBackendStorage database, BackendChanges changes, TimeProvider time, Func<DbConnection, ClanChanges, bool> work)
    {
        var changed = new ClanChanges(changes, time.GetUtcNow().ToUnixTimeMilliseconds());
        using (var db = database.Open())
        using (var transaction = db.BeginTransaction())
        {
            if (!work(db, changed)) return "false";
            transaction.Commit();
        }
        changed.Publish();
        return "true";
    }

    /// <summary>Posts into the clan's room as the sender; the members at this point receive it.</summary>
    public BackendChatMessage Post(DbConnection db, long clanId, long senderId, string content, ChatStore.Kind kind = ChatStore.Kind.Server)
    {
        var message = ChatStore.Post(db, ChatStore.RoomOf(clanId), senderId, content, nowMs, kind);
        posted.Add((message, [.. ClanStore.Members(db, clanId).Select(m => m.UserId)]));
        return message;
    }

    public void MembershipChanged(params long[] userIds) => membershipsChanged.UnionWith(userIds);

    /// <summary>Announces everything; called once the transaction is committed.</summary>
    public void Publish()
    {
        foreach (var (message, to) in posted)
            changes.Publish(BackendChanges.Chat, new JsonObject { ["to"] = Ids(to), ["message"] = ChatJson.Message(message) }.ToJsonString());
        if (membershipsChanged.Count > 0)
            changes.Publish(BackendChanges.Groups, new JsonObject { ["to"] = Ids(membershipsChanged) }.ToJsonString());
    }

    static JsonArray Ids(IEnumerable<long> ids) => new([.. ids.Select(id => (JsonNode)JsonValue.Create(id))]);
}
