/*
 * Keeps one row per user and statistic name, so setting a name again replaces its value.
 */
using System.Data.Common;

namespace Bistro.Platform;

/// <summary>The protected statistics of players: named texts that only administrators set.</summary>
static class PlayerStatsStore
{
    public static void Set(DbConnection db, long userId, string name, string value) =>
        db.Execute("""
            INSERT INTO player_stats (user_id, name, value) VALUES ($user, $name, $value)
            ON CONFLICT (user_id, name) DO UPDATE SET value = excluded.value
            """, ("$user", userId), ("$name", name), ("$value", value));

    /// <summary>
    /// A user without statistics gets an empty dictionary. ToDictionary would throw on a repeated
    /// name, which the key on user and name rules out.
    /// </summary>
    public static Dictionary<string, string> Of(DbConnection db, long userId) =>
        db.Rows("SELECT name, value FROM player_stats WHERE user_id = $user ORDER BY name", r => (r.GetString(0), r.GetString(1)), ("$user", userId))
          .ToDictionary(p => p.Item1, p => p.Item2);
}
