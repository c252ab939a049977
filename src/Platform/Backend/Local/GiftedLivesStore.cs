using System.Globalization;
using System.Data.Common;

namespace Bistro.Platform;

/// <summary>The lives that clan mates have gifted, each waiting for its receiver until collected.</summary>
static class GiftedLivesStore
{
    public const int MaxLifeIdLength = 64;

    public sealed record GiftedLife(string LifeId, long SenderId, string SenderName);

    /// <summary>Gives the receiver a life from the sender; answers the new life's id.</summary>
    public static string Add(DbConnection db, long receiverId, long senderId, string senderName)
    {
        var lifeId = Guid.NewGuid().ToString("N", CultureInfo.InvariantCulture);
        db.Execute("INSERT INTO gifted_lives (life_id, user_id, sender_id, sender_name) VALUES ($id, $user, $sender, $name)",
            ("$id", lifeId), ("$user", receiverId), ("$sender", senderId), ("$name", senderName));
        return lifeId;
    }

    /// <summary>The receiver's waiting lives in the order they were given.</summary>
    public static List<GiftedLife> Waiting(DbConnection db, long receiverId) =>
        db.Rows("SELECT life_id, sender_id, sender_name FROM gifted_lives WHERE user_id = $user ORDER BY rowid",
            r => new GiftedLife(r.GetString(0), r.GetInt64(1), r.GetString(2)), ("$user", receiverId));

    /// <summary>Removes one of the receiver's lives; false when the receiver has no life of that id.</summary>
    public static bool Remove(DbConnection db, long receiverId, string lifeId) =>
        db.Execute("DELETE FROM gifted_lives WHERE life_id = $id AND user_id = $user", ("$id", lifeId), ("$user", receiverId)) == 1;
}
