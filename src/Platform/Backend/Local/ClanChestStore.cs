using System.Data.Common;

namespace Bistro.Platform;

/// <summary>The clans' weekly chests and each member's stars in them.</summary>
static class ClanChestStore
{
    public sealed record Chest(int TargetStars, int CurrentStars);

    public sealed record Contribution(long UserId, string Name, int Stars);

    /// <summary>The clan's chest of the week, made with its target (and the seeded members' stars) when the week first touches it.</summary>
    public static Chest Get(DbConnection db, long clanId, string weekId)
    {
        int target = ClanChestRules.Target(ClanStore.MemberCount(db, clanId));
        if (db.Execute("INSERT INTO clan_chests (clan_id, week_id, target_stars, current_stars) VALUES ($clan, $week, $target, 0) ON CONFLICT DO NOTHING",
                ("$clan", clanId), ("$week", weekId), ("$target", target)) == 1)
            foreach (long seeded in SeededMembers(db, clanId)) Add(db, clanId, weekId, seeded, ClanChestRules.SimulatedStars(seeded, weekId));
        return db.Rows("SELECT target_stars, current_stars FROM clan_chests WHERE clan_id = $clan AND week_id = $week",
            r => new Chest((int)r.GetInt64(0), (int)r.GetInt64(1)), ("$clan", clanId), ("$week", weekId)).Single();
    }

    /// <summary>Adds the member's stars to the chest and to the member's own count; the chest exists.</summary>
    public static void Add(DbConnection db, long clanId, string weekId, long userId, int stars)
    {
        db.Execute("UPDATE clan_chests SET current_stars = current_stars + $stars WHERE clan_id = $clan AND week_id = $week",
            ("$stars", stars), ("$clan", clanId), ("$week", weekId));
        db.Execute("""
            INSERT INTO clan_chest_stars (clan_id, week_id, user_id, stars) VALUES ($clan, $week, $user, $stars)
            ON CONFLICT (clan_id, week_id, user_id) DO UPDATE SET stars = clan_chest_stars.stars + excluded.stars
            """, ("$clan", clanId), ("$week", weekId), ("$user", userId), ("$stars", stars));
    }

    /// <summary>Everybody who brought stars to the chest this week, members or not any more, most stars first.</summary>
    public static List<Contribution> Contributions(DbConnection db, long clanId, string weekId) =>
        db.Rows("""
            SELECT s.user_id, COALESCE(p.display_name, ''), s.stars FROM clan_chest_stars s LEFT JOIN players p ON p.user_id = s.user_id
            WHERE s.clan_id = $clan AND s.week_id = $week ORDER BY s.stars DESC, s.user_id
            """, r => new Contribution(r.GetInt64(0), r.GetString(1), (int)r.GetInt64(2)), ("$clan", clanId), ("$week", weekId));

    /// <summary>Records that the player opened the week's chest; true only for the one call that did, also among calls at once.</summary>
    public static bool MarkOpened(DbConnection db, long userId, string weekId) =>
        db.Execute($"""
            INSERT INTO player_stats (user_id, name, value) VALUES ($user, '{ClanChestRules.CollectedStat}', $week)
            ON CONFLICT (user_id, name) DO UPDATE SET value = excluded.value WHERE player_stats.value <> excluded.value
            """, ("$user", userId), ("$week", weekId)) == 1;

    public static string OpenedWeek(DbConnection db, long userId) =>
        db.Scalar($"SELECT value FROM player_stats WHERE user_id = $user AND name = '{ClanChestRules.CollectedStat}'", ("$user", userId)) as string ?? "";

    static List<long> SeededMembers(DbConnection db, long clanId) =>
        db.Rows("SELECT m.user_id FROM clan_members m JOIN players p ON p.user_id = m.user_id WHERE m.clan_id = $clan AND p.simulated = 1 ORDER BY m.user_id",
            r => r.GetInt64(0), ("$clan", clanId));
}
