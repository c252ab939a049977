using System.Data.Common;

namespace Bistro.Platform;

/// <summary>The game server's player records, one per backend user.</summary>
static class PlayerStore
{
    public static PlayerRecord? Find(DbConnection db, long userId) =>
        db.Rows("SELECT display_name, country, is_hacker FROM players WHERE user_id = $user",
            r => new PlayerRecord(r.GetString(0), r.GetString(1), r.GetInt64(2) != 0), ("$user", userId)).FirstOrDefault();

    /// <summary>The user's record; a new one with the name and country when the user has none.</summary>
    public static PlayerRecord GetOrCreate(DbConnection db, long userId, string displayName, string country)
    {
        if (Find(db, userId) is { } stored) return stored;
        db.Execute("INSERT INTO players (user_id, display_name, country) VALUES ($user, $name, $country) ON CONFLICT DO NOTHING",
            ("$user", userId), ("$name", displayName), ("$country", country));
        return Find(db, userId)!;
    }

    public static void Update(DbConnection db, long userId, string displayName, string country) =>
        db.Execute("UPDATE players SET display_name = $name, country = $country WHERE user_id = $user",
            ("$user", userId), ("$name", displayName), ("$country", country));

    public static void Delete(DbConnection db, long userId) =>
        db.Execute("DELETE FROM players WHERE user_id = $user", ("$user", userId));

    /// <summary>Gives the record of <paramref name="fromUser"/> to <paramref name="toUser"/> unless that one has its own; the rest is dropped.</summary>
    public static void MoveUnlessTaken(DbConnection db, long fromUser, long toUser)
    {
        db.Execute("UPDATE players SET user_id = $to WHERE user_id = $from AND NOT EXISTS (SELECT 1 FROM players WHERE user_id = $to)", ("$from", fromUser), ("$to", toUser));
        Delete(db, fromUser);
    }

    public sealed record Progress(string DisplayName, int Level, int TotalStars);

    /// <summary>The player's name and progress as clans show it; a user without a record shows empty at level 1.</summary>
    public static Progress ProgressOf(DbConnection db, long userId) =>
        db.Rows("SELECT display_name, level, total_stars FROM players WHERE user_id = $user",
            r => new Progress(r.GetString(0), (int)r.GetInt64(1), (int)r.GetInt64(2)), ("$user", userId)).FirstOrDefault() ?? new Progress("", 1, 0);

    /// <summary>Stores the level and total stars the player posted with a score; a user without a record is left alone.</summary>
    public static void SetProgress(DbConnection db, long userId, int level, int totalStars) =>
        db.Execute("UPDATE players SET level = $level, total_stars = $stars WHERE user_id = $user",
            ("$level", Math.Max(1, level)), ("$stars", totalStars), ("$user", userId));

    /// <summary>Stores the level the player reported, never below 1; a user without a record is left alone.</summary>
    public static void SetLevel(DbConnection db, long userId, int level) =>
        db.Execute("UPDATE players SET level = $level WHERE user_id = $user", ("$level", Math.Max(1, level)), ("$user", userId));
}
