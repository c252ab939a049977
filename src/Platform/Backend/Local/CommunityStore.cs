using System.Data.Common;
using System.Globalization;

namespace Bistro.Platform;

/// <summary>
/// A seeded community of simulated players in open clans. Its players are users without logins or
/// sessions, so nobody signs in as them, and its players and clans carry the simulated mark. Its
/// players' stars stand on the world board and on the board of their clan's country.
/// </summary>
static class CommunityStore
{
    public static bool HasAny(DbConnection db) => db.Scalar("SELECT 1 FROM clans WHERE simulated = 1 LIMIT 1") != null;

    /// <summary>Adds the clans whose names are free; answers how many were added.</summary>
    public static int Add(DbConnection db, IReadOnlyList<SimulatedClan> clans, long nowMs)
    {
        int added = 0;
        foreach (var seeded in clans)
        {
            if (ClanStore.IsNameTaken(db, seeded.Name) || seeded.Members.Count == 0) continue;
            var members = seeded.Members.Select(p => NewPlayer(db, p, seeded.Country, nowMs)).ToList();
            var clan = new ClanStore.Clan(0, seeded.Name, seeded.Country, seeded.Description, seeded.Badge, ClanStore.Open, seeded.RequiredLevel,
                ClanOperations.MaxMembers, seeded.Members.Sum(m => m.TotalStars), nowMs, true);
            long clanId = ClanStore.Create(db, clan, members[0], simulated: true)!.Value;
            foreach (var member in members.Skip(1)) ClanStore.AddMember(db, clanId, member, ClanStore.Member, nowMs);
            foreach (var line in seeded.Chat.Where(l => l.Member >= 0 && l.Member < members.Count).OrderByDescending(l => l.Ago))
                ChatStore.Post(db, ChatStore.RoomOf(clanId), members[line.Member], line.Text, nowMs - (long)line.Ago.TotalMilliseconds, ChatStore.Kind.Server);
            added++;
        }
        return added;
    }

    static long NewPlayer(DbConnection db, SimulatedPlayer player, string country, long nowMs)
    {
        long id = Convert.ToInt64(db.Scalar("INSERT INTO users (created_ms) VALUES ($now) RETURNING id", ("$now", nowMs)), CultureInfo.InvariantCulture);
        db.Execute("INSERT INTO players (user_id, display_name, country, level, total_stars, simulated) VALUES ($user, $name, '', $level, $stars, 1)",
            ("$user", id), ("$name", player.Name), ("$level", player.Level), ("$stars", player.TotalStars));
        BoardStore.Post(db, new BoardStore.Score(id, country, player.TotalStars, player.Name, player.Level, ""), nowMs);
        return id;
    }
}
