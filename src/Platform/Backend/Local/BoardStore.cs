using System.Data.Common;
using System.Globalization;

namespace Bistro.Platform;

/// <summary>
/// The players' posted scores, one row per player, read as the world board and as the board of the
/// player's country. Rows are ordered by score, then by when the score was reached (earlier first),
/// then by user id, so equal scores always come in the same order. A board also keeps how many of its
/// players stand at each score, so that a rank is a sum over the distinct scores above it rather than
/// a count of every player ahead.
/// </summary>
static class BoardStore
{
    public const string WorldBoard = "leaderboards.Global";
    public const string CountryBoardPrefix = "CountryLB_";
    public const string ClanBoard = "leaderboards.ClanLB";

    public sealed record Score(long UserId, string Country, int Stars, string Alias, int Level, string FacebookId);

    /// <summary>A board row with the player's clan as the store knows it (empty fields without a clan).</summary>
    public sealed record Row(long UserId, int Stars, string Alias, int Level, string FacebookId, long ClanId, string ClanName, string ClanBadge);

    public sealed record ClanRow(long ClanId, string Name, string Badge, int Score);

    public static string CountryBoard(string country) => CountryBoardPrefix + country;

    const string RowColumns = "b.user_id, b.score, b.alias, b.level, b.facebook_id, COALESCE(c.id, 0), COALESCE(c.name, ''), COALESCE(c.badge, '')";
    const string RowSource = "board_scores b LEFT JOIN clan_members m ON m.user_id = b.user_id LEFT JOIN clans c ON c.id = m.clan_id";
    const string BoardOrder = "b.score DESC, b.reached_ms, b.user_id";

    static Row ReadRow(DbDataReader r) =>
        new(r.GetInt64(0), (int)r.GetInt64(1), r.GetString(2), (int)r.GetInt64(3), r.GetString(4), r.GetInt64(5), r.GetString(6), r.GetString(7));

    /// <summary>
    /// Stores the player's score; the time it was reached moves only when the score changes. The row is
    /// locked first, so that two posts of one player count the player once.
    /// </summary>
    public static void Post(DbConnection db, Score score, long nowMs)
    {
        var old = LockRow(db, score.UserId);
        if (old == null && Insert(db, score, nowMs))
        {
            Count(db, Counts(score.Country, score.Stars, +1));
            return;
        }
        old ??= LockRow(db, score.UserId)!;
        db.Execute("""
            UPDATE board_scores SET country = $country, score = $score, alias = $alias, level = $level, facebook_id = $fb,
                                    reached_ms = CASE WHEN score = $score THEN reached_ms ELSE $now END
            WHERE user_id = $user
            """, ("$country", score.Country), ("$score", score.Stars), ("$alias", score.Alias), ("$level", score.Level),
            ("$fb", score.FacebookId), ("$now", nowMs), ("$user", score.UserId));
        if (old.Value.Stars == score.Stars && old.Value.Country == score.Country) return;
        Count(db, [.. Counts(old.Value.Country, old.Value.Stars, -1), .. Counts(score.Country, score.Stars, +1)]);
    }

    static (int Stars, string Country)? LockRow(DbConnection db, long userId) =>
        db.Rows("UPDATE board_scores SET score = score WHERE user_id = $user RETURNING score, country",
            r => ((int)r.GetInt64(0), r.GetString(1)), ("$user", userId)) is [var row] ? row : null;

    static bool Insert(DbConnection db, Score score, long nowMs) =>
        db.Execute("""
            INSERT INTO board_scores (user_id, country, score, reached_ms, alias, level, facebook_id)
            VALUES ($user, $country, $score, $now, $alias, $level, $fb) ON CONFLICT DO NOTHING
            """, ("$user", score.UserId), ("$country", score.Country), ("$score", score.Stars), ("$now", nowMs),
            ("$alias", score.Alias), ("$level", score.Level), ("$fb", score.FacebookId)) == 1;

    /// <summary>The changes of the world board's count and the country board's (none without a country) at the score.</summary>
    static IEnumerable<(string Board, int Stars, int Change)> Counts(string country, int stars, int change) =>
        country.Length == 0 ? [(WorldBoard, stars, change)] : [(WorldBoard, stars, change), (CountryBoard(country), stars, change)];

    /// <summary>
    /// Moves the counts, in the order of board and score, so that posts that move players between the same
    /// scores in opposite directions take the count rows' locks in one order and never wait for each other.
    /// </summary>
    static void Count(DbConnection db, IEnumerable<(string Board, int Stars, int Change)> changes)
    {
        foreach (var (board, stars, change) in changes.OrderBy(c => c.Board, StringComparer.Ordinal).ThenBy(c => c.Stars))
            db.Execute("""
                INSERT INTO board_score_counts (board, score, players) VALUES ($board, $score, $change)
                ON CONFLICT (board, score) DO UPDATE SET players = board_score_counts.players + $change
                """, ("$board", board), ("$score", stars), ("$change", change));
    }

    /// <summary>The first rows of the world board, or of a country's board when a country is given.</summary>
    public static List<Row> Top(DbConnection db, string? country, int count) =>
        country == null
            ? db.Rows($"SELECT {RowColumns} FROM {RowSource} ORDER BY {BoardOrder} LIMIT $count", ReadRow, ("$count", count))
            : db.Rows($"SELECT {RowColumns} FROM {RowSource} WHERE b.country = $country ORDER BY {BoardOrder} LIMIT $count", ReadRow,
                ("$country", country), ("$count", count));

    /// <summary>The player's row and country, or null before the player's first post.</summary>
    public static (Row Row, string Country)? Find(DbConnection db, long userId) =>
        db.Rows($"SELECT {RowColumns}, b.country FROM {RowSource} WHERE b.user_id = $user", r => (ReadRow(r), r.GetString(8)), ("$user", userId))
            is [var found] ? found : null;

    /// <summary>The rows of these players, in board order.</summary>
    public static List<Row> Of(DbConnection db, IReadOnlyList<long> userIds)
    {
        if (userIds.Count == 0) return [];
        var names = userIds.Select((_, i) => "$u" + i.ToString(CultureInfo.InvariantCulture)).ToArray();
        return db.Rows($"SELECT {RowColumns} FROM {RowSource} WHERE b.user_id IN ({string.Join(", ", names)}) ORDER BY {BoardOrder}", ReadRow,
            [.. names.Zip(userIds, (name, id) => (name, (object?)id))]);
    }

    /// <summary>The rank a score has on a board: one more than the players with a higher score; equal scores share a rank.</summary>
    public static long RankOf(DbConnection db, string board, int stars) =>
        1 + Convert.ToInt64(db.Scalar("SELECT COALESCE(SUM(players), 0) FROM board_score_counts WHERE board = $board AND score > $score",
            ("$board", board), ("$score", stars)), CultureInfo.InvariantCulture);

    /// <summary>The first clans by score; equal scores in the order the clans were made.</summary>
    public static List<ClanRow> TopClans(DbConnection db, int count) =>
        db.Rows("SELECT id, name, badge, score FROM clans ORDER BY score DESC, id LIMIT $count",
            r => new ClanRow(r.GetInt64(0), r.GetString(1), r.GetString(2), (int)r.GetInt64(3)), ("$count", count));
}
