using System.Data.Common;
using System.Globalization;

namespace Bistro.Platform;

/// <summary>The players' requests for lives in their clans and the helps that answered them.</summary>
static class LifeRequestStore
{
    public sealed record LifeRequest(string MessageId, long UserId, long ClanId, long AskedMs, bool Open);

    public static void Add(DbConnection db, string messageId, long userId, long clanId, long nowMs) =>
        db.Execute("INSERT INTO life_asks (message_id, user_id, clan_id, asked_ms, open) VALUES ($id, $user, $clan, $now, 1)",
            ("$id", messageId), ("$user", userId), ("$clan", clanId), ("$now", nowMs));

    /// <summary>Takes the request's row lock for the rest of the transaction, so that concurrent helps count one after another.</summary>
    public static void Lock(DbConnection db, string messageId) =>
        db.Execute("UPDATE life_asks SET open = open WHERE message_id = $id", ("$id", messageId));

    public static LifeRequest? Find(DbConnection db, string messageId) =>
        db.Rows("SELECT message_id, user_id, clan_id, asked_ms, open FROM life_asks WHERE message_id = $id",
            r => new LifeRequest(r.GetString(0), r.GetInt64(1), r.GetInt64(2), r.GetInt64(3), r.GetInt64(4) != 0), ("$id", messageId)).FirstOrDefault();

    /// <summary>Unix milliseconds of the user's last request, 0 when the user never asked.</summary>
    public static long LastAskedMs(DbConnection db, long userId) =>
        db.Scalar("SELECT MAX(asked_ms) FROM life_asks WHERE user_id = $user", ("$user", userId)) is { } ms ? Convert.ToInt64(ms, CultureInfo.InvariantCulture) : 0;

    /// <summary>Closes the user's open requests in the clan; answers their message ids, oldest first.</summary>
    public static List<string> CloseAll(DbConnection db, long userId, long clanId)
    {
        var ids = db.Rows("SELECT message_id FROM life_asks WHERE user_id = $user AND clan_id = $clan AND open = 1 ORDER BY asked_ms",
            r => r.GetString(0), ("$user", userId), ("$clan", clanId));
        db.Execute("UPDATE life_asks SET open = 0 WHERE user_id = $user AND clan_id = $clan", ("$user", userId), ("$clan", clanId));
        return ids;
    }

    public static void Close(DbConnection db, string messageId) =>
        db.Execute("UPDATE life_asks SET open = 0 WHERE message_id = $id", ("$id", messageId));

    public static int HelpCount(DbConnection db, string messageId) =>
        Convert.ToInt32(db.Scalar("SELECT COUNT(*) FROM life_helps WHERE message_id = $id", ("$id", messageId)), CultureInfo.InvariantCulture);

    public static int HelpsSince(DbConnection db, long helperId, long sinceMs) =>
        Convert.ToInt32(db.Scalar("SELECT COUNT(*) FROM life_helps WHERE helper_id = $helper AND helped_ms >= $since",
            ("$helper", helperId), ("$since", sinceMs)), CultureInfo.InvariantCulture);

    /// <summary>Records the help; false when the helper answered that request already.</summary>
    public static bool AddHelp(DbConnection db, long helperId, string messageId, long nowMs) =>
        db.Execute("INSERT INTO life_helps (helper_id, message_id, helped_ms) VALUES ($helper, $id, $now) ON CONFLICT DO NOTHING",
            ("$helper", helperId), ("$id", messageId), ("$now", nowMs)) == 1;
}
