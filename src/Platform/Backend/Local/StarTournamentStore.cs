using System.Data.Common;
using System.Globalization;

namespace Bistro.Platform;

/// <summary>The star tournaments, their groups and the players' entries with their stars.</summary>
static class StarTournamentStore
{
    public sealed record Entry(string TournamentId, long GroupId, int Stars, int EntryNumber);

    public sealed record GroupPlayer(long UserId, string Name, int Level, int Stars, long ClanId, string ClanName, int EntryNumber);

    /// <summary>Records the tournament once, and takes its row lock for the rest of the transaction, so that groups fill one join at a time.</summary>
    public static void Lock(DbConnection db, StarTournamentRules.Tournament tournament)
    {
        db.Execute("INSERT INTO star_tournaments (id, start_ms, end_ms) VALUES ($id, $start, $end) ON CONFLICT DO NOTHING",
            ("$id", tournament.Id), ("$start", tournament.StartMs), ("$end", tournament.EndMs));
        db.Execute("UPDATE star_tournaments SET end_ms = end_ms WHERE id = $id", ("$id", tournament.Id));
    }

    public static StarTournamentRules.Tournament? Find(DbConnection db, string id) =>
        db.Rows("SELECT id, start_ms, end_ms FROM star_tournaments WHERE id = $id",
            r => new StarTournamentRules.Tournament(r.GetString(0), r.GetInt64(1), r.GetInt64(2)), ("$id", id)).FirstOrDefault();

    public static Entry? EntryOf(DbConnection db, string tournamentId, long userId) =>
        db.Rows("SELECT tournament_id, group_id, stars, entry_number FROM star_tournament_entries WHERE tournament_id = $t AND user_id = $user",
            ReadEntry, ("$t", tournamentId), ("$user", userId)).FirstOrDefault();

    /// <summary>The player's newest entry of a tournament that ended by <paramref name="nowMs"/> and that the player has not settled.</summary>
    public static Entry? UnsettledFinished(DbConnection db, long userId, long nowMs) =>
        db.Rows("""
            SELECT e.tournament_id, e.group_id, e.stars, e.entry_number FROM star_tournament_entries e
            JOIN star_tournaments t ON t.id = e.tournament_id
            WHERE e.user_id = $user AND e.collected_ms = 0 AND t.end_ms <= $now
            ORDER BY t.end_ms DESC LIMIT 1
            """, ReadEntry, ("$user", userId), ("$now", nowMs)).FirstOrDefault();

    /// <summary>
    /// Puts the player into the open group of the pool, or into a new group with seeded players; the caller
    /// holds the tournament's lock. Answers the player's entry.
    /// </summary>
    public static Entry Enter(DbConnection db, string tournamentId, long userId, int pool)
    {
        if (EntryOf(db, tournamentId, userId) is { } entered) return entered;
        var open = db.Rows("SELECT id, size FROM star_tournament_groups WHERE tournament_id = $t AND pool = $pool AND size < $cap ORDER BY id DESC LIMIT 1",
            r => (Id: r.GetInt64(0), Size: (int)r.GetInt64(1)), ("$t", tournamentId), ("$pool", pool), ("$cap", StarTournamentRules.PoolSize)).FirstOrDefault();
        if (open.Id == 0)
        {
            long id = Convert.ToInt64(db.Scalar("INSERT INTO star_tournament_groups (tournament_id, pool, size) VALUES ($t, $pool, 0) RETURNING id",
                ("$t", tournamentId), ("$pool", pool)), CultureInfo.InvariantCulture);
            open = (id, 0);
            foreach (long seeded in SeededOutside(db, tournamentId))
                Add(db, tournamentId, seeded, open.Id, StarTournamentRules.SimulatedStars(seeded, tournamentId), ++open.Size);
        }
        Add(db, tournamentId, userId, open.Id, 0, ++open.Size);
        db.Execute("UPDATE star_tournament_groups SET size = $size WHERE id = $id", ("$size", open.Size), ("$id", open.Id));
        return EntryOf(db, tournamentId, userId)!;
    }

    public static void AddStars(DbConnection db, string tournamentId, long userId, int stars) =>
        db.Execute("UPDATE star_tournament_entries SET stars = stars + $stars WHERE tournament_id = $t AND user_id = $user",
            ("$stars", stars), ("$t", tournamentId), ("$user", userId));

    /// <summary>Marks the player's entry of that finished group settled; true only for the one call that did, also among calls at once.</summary>
    public static bool Settle(DbConnection db, string tournamentId, long groupId, long userId, long nowMs) =>
        db.Execute("""
            UPDATE star_tournament_entries SET collected_ms = $now
            WHERE tournament_id = $t AND group_id = $group AND user_id = $user AND collected_ms = 0
              AND EXISTS (SELECT 1 FROM star_tournaments WHERE id = $t AND end_ms <= $now)
            """, ("$now", Math.Max(1, nowMs)), ("$t", tournamentId), ("$group", groupId), ("$user", userId)) == 1;

    /// <summary>The group's players with their names, levels and clans, in place order.</summary>
    public static List<GroupPlayer> Group(DbConnection db, long groupId) =>
        db.Rows("""
            SELECT e.user_id, COALESCE(p.display_name, ''), COALESCE(p.level, 1), e.stars, COALESCE(c.id, 0), COALESCE(c.name, ''), e.entry_number
            FROM star_tournament_entries e
            LEFT JOIN players p ON p.user_id = e.user_id
            LEFT JOIN clan_members m ON m.user_id = e.user_id
            LEFT JOIN clans c ON c.id = m.clan_id
            WHERE e.group_id = $group
            ORDER BY e.stars DESC, e.entry_number
            """, r => new GroupPlayer(r.GetInt64(0), r.GetString(1), (int)r.GetInt64(2), (int)r.GetInt64(3), r.GetInt64(4), r.GetString(5), (int)r.GetInt64(6)),
            ("$group", groupId));

    static IEnumerable<long> SeededOutside(DbConnection db, string tournamentId) =>
        db.Rows("""
            SELECT p.user_id FROM players p WHERE p.simulated = 1
              AND NOT EXISTS (SELECT 1 FROM star_tournament_entries e WHERE e.tournament_id = $t AND e.user_id = p.user_id)
            ORDER BY p.user_id LIMIT $n
            """, r => r.GetInt64(0), ("$t", tournamentId), ("$n", StarTournamentRules.SimulatedPerGroup));

    static void Add(DbConnection db, string tournamentId, long userId, long groupId, int stars, int entryNumber) =>
        db.Execute("INSERT INTO star_tournament_entries (tournament_id, user_id, group_id, stars, entry_number) VALUES ($t, $user, $group, $stars, $n)",
            ("$t", tournamentId), ("$user", userId), ("$group", groupId), ("$stars", stars), ("$n", entryNumber));

    static Entry ReadEntry(DbDataReader r) => new(r.GetString(0), r.GetInt64(1), (int)r.GetInt64(2), (int)r.GetInt64(3));
}
