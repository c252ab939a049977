using System.Data.Common;
using System.Globalization;

namespace Bistro.Platform;

/// <summary>The stored messages of the chat rooms, oldest first; nothing is ever removed from a room but the room itself.</summary>
static class ChatStore
{
    public const string ClanRoomPrefix = ClanMarkers.RoomPrefix;
    /// <summary>How many of a room's latest messages a member reads when the room opens.</summary>
    public const int HistoryLength = 200;

    public static string RoomOf(long clanId) => ClanRoomPrefix + clanId.ToString(CultureInfo.InvariantCulture);

    /// <summary>Who wrote a message: the server, or a member (a text, or a tombstone of the room's messages); stored as its number.</summary>
    public enum Kind { Server = 0, Text = 1, Tombstone = 2 }

    public static BackendChatMessage Post(DbConnection db, string roomId, long senderId, string content, long nowMs, Kind kind)
    {
        var message = new BackendChatMessage(Guid.NewGuid().ToString("N", CultureInfo.InvariantCulture), roomId, senderId, content, nowMs);
        db.Execute("INSERT INTO chat_messages (message_id, room_id, sender_id, content, sent_ms, typed) VALUES ($id, $room, $sender, $content, $now, $typed)",
            ("$id", message.Id), ("$room", roomId), ("$sender", senderId), ("$content", content), ("$now", nowMs), ("$typed", (int)kind));
        return message;
    }

    /// <summary>The room's latest messages, oldest first.</summary>
    public static List<BackendChatMessage> History(DbConnection db, string roomId) =>
        db.Rows("SELECT message_id, sender_id, content, sent_ms FROM (SELECT seq, message_id, sender_id, content, sent_ms FROM chat_messages " +
                "WHERE room_id = $room ORDER BY seq DESC LIMIT $limit) AS latest ORDER BY seq",
            r => new BackendChatMessage(r.GetString(0), roomId, r.GetInt64(1), r.GetString(2), r.GetInt64(3)), ("$room", roomId), ("$limit", HistoryLength));

    /// <summary>How many of the ids name messages of the room.</summary>
    public static int CountInRoom(DbConnection db, string roomId, IReadOnlyCollection<string> ids) =>
        ids.Count(id => db.Scalar("SELECT 1 FROM chat_messages WHERE room_id = $room AND message_id = $id", ("$room", roomId), ("$id", id)) != null);

    /// <summary>How many messages of the kind the player posted since the time.</summary>
    public static int PostedSince(DbConnection db, long senderId, long sinceMs, Kind kind) =>
        Convert.ToInt32(db.Scalar("SELECT COUNT(*) FROM chat_messages WHERE sender_id = $sender AND sent_ms > $since AND typed = $kind",
            ("$sender", senderId), ("$since", sinceMs), ("$kind", (int)kind)), CultureInfo.InvariantCulture);

    public static void DeleteRoom(DbConnection db, string roomId) =>
        db.Execute("DELETE FROM chat_messages WHERE room_id = $room", ("$room", roomId));
}
