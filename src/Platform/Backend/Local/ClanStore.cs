using System.Data.Common;

namespace Bistro.Platform;

/// <summary>The clans (the backend's groups): their records, members with roles and pending join requests.</summary>
static class ClanStore
{
    public const string Leader = "leader";
    public const string Member = "member";
    public const string Open = "Open";
    public const string Close = "Close";

    public sealed record Clan(long Id, string Name, string Country, string Description, string Badge, string Type,
                              int RequiredLevel, int MaxMembers, int Score, long CreatedMs, bool Simulated)
    {
        public bool IsOpen => Type == Open;
    }

    public sealed record ClanMember(long UserId, string Role, long JoinedMs);

    /// <summary>How names are compared: trimmed, case ignored.</summary>
    public static string NameKey(string name) => name.Trim().ToUpperInvariant();

    const string ClanColumns = "id, name, country, description, badge, clan_type, required_level, max_members, score, created_ms, simulated";

    static Clan ReadClan(DbDataReader r) => new(r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4), r.GetString(5),
        (int)r.GetInt64(6), (int)r.GetInt64(7), (int)r.GetInt64(8), r.GetInt64(9), r.GetInt64(10) != 0);

    public static bool IsNameTaken(DbConnection db, string name) =>
        db.Scalar("SELECT 1 FROM clans WHERE name_key = $key", ("$key", NameKey(name))) != null;

    /// <summary>Stores a new clan led by the leader; null when the name is taken or the leader is in a clan already (the caller rolls back).</summary>
    public static long? Create(DbConnection db, Clan clan, long leaderId, bool simulated = false)
    {
        var id = db.Scalar(
            "INSERT INTO clans (name, name_key, country, description, badge, clan_type, required_level, max_members, score, created_ms, simulated) " +
            "VALUES ($name, $key, $country, $description, $badge, $type, $level, $max, $score, $created, $simulated) ON CONFLICT DO NOTHING RETURNING id",
            ("$name", clan.Name.Trim()), ("$key", NameKey(clan.Name)), ("$country", clan.Country), ("$description", clan.Description),
            ("$badge", clan.Badge), ("$type", clan.Type), ("$level", clan.RequiredLevel), ("$max", clan.MaxMembers), ("$score", clan.Score),
            ("$created", clan.CreatedMs), ("$simulated", simulated ? 1 : 0));
        if (id == null) return null;
        long clanId = Convert.ToInt64(id, System.Globalization.CultureInfo.InvariantCulture);
        return AddMember(db, clanId, leaderId, Leader, clan.CreatedMs) ? clanId : null;
    }

    /// <summary>
    /// Takes the clan's row lock for the rest of the transaction, so that concurrent joins count the
    /// members one after another; answers whether the clan exists.
    /// </summary>
    public static bool Lock(DbConnection db, long clanId) =>
        db.Execute("UPDATE clans SET max_members = max_members WHERE id = $id", ("$id", clanId)) == 1;

    /// <summary>
    /// Takes the row lock of the user's membership for the rest of the transaction, so that the user's
    /// own calls run one after another; answers the user's clan, or null.
    /// </summary>
    public static long? LockMembership(DbConnection db, long userId) =>
        db.Scalar("UPDATE clan_members SET role = role WHERE user_id = $user RETURNING clan_id", ("$user", userId)) is { } id
            ? Convert.ToInt64(id, System.Globalization.CultureInfo.InvariantCulture) : null;

    public static Clan? Find(DbConnection db, long clanId) =>
        db.Rows($"SELECT {ClanColumns} FROM clans WHERE id = $id", ReadClan, ("$id", clanId)).FirstOrDefault();

    public static void Update(DbConnection db, long clanId, string description, string type, int requiredLevel) =>
        db.Execute("UPDATE clans SET description = $description, clan_type = $type, required_level = $level WHERE id = $id",
            ("$description", description), ("$type", type), ("$level", requiredLevel), ("$id", clanId));

    public static void SetScore(DbConnection db, long clanId, int score) =>
        db.Execute("UPDATE clans SET score = $score WHERE id = $id", ("$score", score), ("$id", clanId));

    /// <summary>
    /// Clans whose name holds the filter (case ignored), or with an empty filter the clans a player
    /// of that level and country may join: open first, then the player's country, then the fullest.
    /// </summary>
    public static List<Clan> Search(DbConnection db, string filter, string country, int level, int limit)
    {
        var counted = $"SELECT {string.Join(", ", ClanColumns.Split(", ").Select(c => "c." + c))}, " +
                      "(SELECT COUNT(*) FROM clan_members m WHERE m.clan_id = c.id) AS members FROM clans c";
        if (filter.Length > 0)
            return db.Rows($"{counted} WHERE c.name_key LIKE $pattern ESCAPE '\\' ORDER BY c.name_key LIMIT $limit", ReadClan,
                ("$pattern", "%" + EscapeLike(NameKey(filter)) + "%"), ("$limit", limit));
        return db.Rows($"SELECT * FROM ({counted}) AS found WHERE members < max_members AND required_level <= $level " +
                       "ORDER BY CASE WHEN clan_type = 'Open' THEN 0 ELSE 1 END, CASE WHEN country = $country THEN 0 ELSE 1 END, members DESC, id LIMIT $limit",
            ReadClan, ("$level", level), ("$country", country), ("$limit", limit));
    }

    static string EscapeLike(string text) => text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("%", "\\%", StringComparison.Ordinal).Replace("_", "\\_", StringComparison.Ordinal);

    public static List<ClanMember> Members(DbConnection db, long clanId) =>
        db.Rows("SELECT user_id, role, joined_ms FROM clan_members WHERE clan_id = $clan ORDER BY joined_ms, user_id",
            r => new ClanMember(r.GetInt64(0), r.GetString(1), r.GetInt64(2)), ("$clan", clanId));

    public static int MemberCount(DbConnection db, long clanId) =>
        Convert.ToInt32(db.Scalar("SELECT COUNT(*) FROM clan_members WHERE clan_id = $clan", ("$clan", clanId)), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The clan the user belongs to, or null.</summary>
    public static long? ClanOf(DbConnection db, long userId) =>
        db.Scalar("SELECT clan_id FROM clan_members WHERE user_id = $user", ("$user", userId)) is { } id
            ? Convert.ToInt64(id, System.Globalization.CultureInfo.InvariantCulture) : null;

    public static string? RoleOf(DbConnection db, long clanId, long userId) =>
        (string?)db.Scalar("SELECT role FROM clan_members WHERE clan_id = $clan AND user_id = $user", ("$clan", clanId), ("$user", userId));

    /// <summary>Adds the user to the clan; false when the user belongs to a clan already.</summary>
    public static bool AddMember(DbConnection db, long clanId, long userId, string role, long nowMs) =>
        db.Execute("INSERT INTO clan_members (user_id, clan_id, role, joined_ms) VALUES ($user, $clan, $role, $now) ON CONFLICT DO NOTHING",
            ("$user", userId), ("$clan", clanId), ("$role", role), ("$now", nowMs)) == 1;

    public static void RemoveMember(DbConnection db, long clanId, long userId) =>
        db.Execute("DELETE FROM clan_members WHERE clan_id = $clan AND user_id = $user", ("$clan", clanId), ("$user", userId));

    public static void SetRole(DbConnection db, long clanId, long userId, string role) =>
        db.Execute("UPDATE clan_members SET role = $role WHERE clan_id = $clan AND user_id = $user", ("$role", role), ("$clan", clanId), ("$user", userId));

    /// <summary>Removes a clan that has no members left, with its pending requests; its name is free again.</summary>
    public static void Delete(DbConnection db, long clanId)
    {
        db.Execute("DELETE FROM clan_join_requests WHERE clan_id = $clan", ("$clan", clanId));
        db.Execute("DELETE FROM clans WHERE id = $clan", ("$clan", clanId));
    }

    public sealed record JoinRequest(long ClanId, string MessageId);

    /// <summary>When the user's pending request to the clan was posted (Unix milliseconds), or null when there is none.</summary>
    public static long? JoinRequestSentMs(DbConnection db, long clanId, long userId) =>
        db.Scalar("SELECT m.sent_ms FROM clan_join_requests r JOIN chat_messages m ON m.message_id = r.message_id WHERE r.clan_id = $clan AND r.user_id = $user",
            ("$clan", clanId), ("$user", userId)) is { } ms ? Convert.ToInt64(ms, System.Globalization.CultureInfo.InvariantCulture) : null;

    /// <summary>Records the user's pending request with its chat message; an earlier request of the user is replaced, and its message id answered.</summary>
    public static string? PutJoinRequest(DbConnection db, long clanId, long userId, string messageId)
    {
        var older = TakeJoinRequest(db, clanId, userId);
        db.Execute("INSERT INTO clan_join_requests (clan_id, user_id, message_id) VALUES ($clan, $user, $message)",
            ("$clan", clanId), ("$user", userId), ("$message", messageId));
        return older;
    }

    /// <summary>Removes the user's pending request to the clan; answers its chat message id, or null when there was none.</summary>
    public static string? TakeJoinRequest(DbConnection db, long clanId, long userId)
    {
        var messageId = (string?)db.Scalar("SELECT message_id FROM clan_join_requests WHERE clan_id = $clan AND user_id = $user", ("$clan", clanId), ("$user", userId));
        if (messageId != null) db.Execute("DELETE FROM clan_join_requests WHERE clan_id = $clan AND user_id = $user", ("$clan", clanId), ("$user", userId));
        return messageId;
    }

    /// <summary>Drops every pending request of the user (who joined a clan); answers them, so that their messages can be tombstoned.</summary>
    public static List<JoinRequest> DropJoinRequests(DbConnection db, long userId)
    {
        var dropped = db.Rows("SELECT clan_id, message_id FROM clan_join_requests WHERE user_id = $user ORDER BY clan_id",
            r => new JoinRequest(r.GetInt64(0), r.GetString(1)), ("$user", userId));
        db.Execute("DELETE FROM clan_join_requests WHERE user_id = $user", ("$user", userId));
        return dropped;
    }
}
