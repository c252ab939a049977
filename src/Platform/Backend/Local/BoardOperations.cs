using System.Data.Common;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Bistro.Platform;

/// <summary>
/// The game server's leaderboards. The rules:
/// - a score is the player's total stars, posted by the session's own player only (no call names
///   another player); a player has one row, on the world board and on the board of the country posted
///   with it (none for an empty country);
/// - the clan shown with a player, and a clan's score, come from the clan store, never from the call;
///   a post stores the clan's score anew as the sum of its members' stars;
/// - ranks: equal scores share a rank, one more than the players (clans) with a higher score; within
///   equal scores the order is fixed: the earlier to reach the score first, then the lower user id
///   (for clans the older clan);
/// - the world, country and clan boards answer their first <see cref="BoardSize"/> entries; the
///   player's own world and country entries come with them, absent before the first post;
/// - the friends board is the player and the backend users whose Facebook accounts Facebook lists as
///   the player's friends, at most <see cref="MaxFriends"/> of them, who have posted a score; its
///   ranks are the positions on it. The board of a player without a Facebook account is empty, so the
///   game offers to connect one;
/// - the "FacebookId" shown with a player is the Facebook account attached to the player's backend
///   user, and only while the game posts it (logged in to Facebook); any other id posted is dropped.
/// </summary>
sealed class BoardOperations(IBackendStorage database, TimeProvider time, IFacebookAccounts facebook)
{
    public const int BoardSize = 100;
    public const int MaxFriends = 200;
    public const int MaxStars = 1_000_000;
    const int MaxBoardIdLength = 64;
    const int MaxFacebookIdLength = FacebookAccountStore.MaxIdLength;

    /// <summary>
    /// (world board, country, clan board, clan id, clan owner, alias, total stars, level, clan name,
    /// clan badge, Facebook id, coins) → nothing. The clan's id, owner, name and badge and the coins
    /// are not used.
    /// </summary>
    public string SetScore(ServiceCall call)
    {
        call.Arguments.Expect(12);
        long caller = call.RequireCaller();
        RequireBoard(call, call.Arguments.Text(0, MaxBoardIdLength), BoardStore.WorldBoard);
        var country = call.Arguments.Text(1, 2);
        if (country.Length != 0 && !GameServerService.IsCountryCode(country)) throw Invalid(call, "the country is not a country code");
        RequireBoard(call, call.Arguments.Text(2, MaxBoardIdLength), BoardStore.ClanBoard);
        call.Arguments.Text(3, MaxBoardIdLength);
        call.Arguments.Long(4);
        var alias = call.Arguments.Text(5, GameServerService.MaxDisplayNameLength);
        long stars = call.Arguments.Long(6), level = call.Arguments.Long(7);
        if (stars is < 0 or > MaxStars) throw Invalid(call, $"total stars are 0 to {MaxStars}");
        call.Arguments.Text(8, ClanOperations.MaxNameLength);
        call.Arguments.Text(9, ClanOperations.MaxBadgeLength);
        var facebookId = call.Arguments.Text(10, MaxFacebookIdLength);
        call.Arguments.Long(11);
        int playerLevel = (int)Math.Clamp(level, 1, int.MaxValue);
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        var attached = AttachedFacebook(db, caller);
        BoardStore.Post(db, new BoardStore.Score(caller, country, (int)stars, alias, playerLevel, facebookId == attached ? facebookId : ""), NowMs);
        PlayerStore.SetProgress(db, caller, playerLevel, (int)stars);
        if (ClanStore.ClanOf(db, caller) is { } clanId && ClanStore.Lock(db, clanId))
            ClanStore.SetScore(db, clanId, ClanStore.Members(db, clanId).Sum(m => PlayerStore.ProgressOf(db, m.UserId).TotalStars));
        transaction.Commit();
        return "null";
    }

    /// <summary>
    /// (user id, world board, country board, clan board) → the world, country, friends and clan boards
    /// with the caller's own world and country entries. An empty country or clan board id leaves that
    /// board out of the answer.
    /// </summary>
    public string GetLeaderboard(ServiceCall call)
    {
        call.Arguments.Expect(4);
        long caller = call.RequireSelf(call.Arguments.Long(0));
        RequireBoard(call, call.Arguments.Text(1, MaxBoardIdLength), BoardStore.WorldBoard);
        var countryBoard = call.Arguments.Text(2, MaxBoardIdLength);
        var country = countryBoard.StartsWith(BoardStore.CountryBoardPrefix, StringComparison.Ordinal) ? countryBoard[BoardStore.CountryBoardPrefix.Length..] : null;
        if (countryBoard.Length != 0 && (country == null || (country.Length != 0 && !GameServerService.IsCountryCode(country))))
            throw Invalid(call, "the country board is not a country's");
        var clanBoard = call.Arguments.Text(3, MaxBoardIdLength);
        if (clanBoard.Length != 0) RequireBoard(call, clanBoard, BoardStore.ClanBoard);
        var friends = FriendsOf(caller);
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        var own = BoardStore.Find(db, caller);
        var answer = new JsonObject
        {
            ["worldLB"] = Ranked(BoardStore.Top(db, null, BoardSize)),
            ["selfWorld"] = own == null ? null : Entry(own.Value.Row, BoardStore.RankOf(db, BoardStore.WorldBoard, own.Value.Row.Stars)),
            ["socialLB"] = Positioned(friends == null ? [] : BoardStore.Of(db, [caller, .. UsersOf(db, friends)])),
        };
        if (country != null)
        {
            answer["countryLB"] = country.Length == 0 ? new JsonArray() : Ranked(BoardStore.Top(db, country, BoardSize));
            answer["selfCountry"] = own is { } mine && country.Length != 0 && mine.Country == country
                ? Entry(mine.Row, BoardStore.RankOf(db, countryBoard, mine.Row.Stars)) : null;
        }
        if (clanBoard.Length != 0) answer["clanLB"] = RankedClans(BoardStore.TopClans(db, BoardSize));
        transaction.Commit();
        return answer.ToJsonString();
    }

    /// <summary>The Facebook ids of the caller's friends as Facebook lists them, the well-formed ones; null without a Facebook account.</summary>
    List<string>? FriendsOf(long caller)
    {
        string own;
        using (var db = database.Open()) own = AttachedFacebook(db, caller);
        return own.Length == 0 ? null : [.. facebook.FriendsOf(own).Where(FacebookAccount.IsWellFormedId).Take(MaxFriends)];
    }

    static List<long> UsersOf(DbConnection db, IReadOnlyList<string> facebookIds) =>
        [.. facebookIds.Select(id => AccountStore.UserOfFacebook(db, id)).OfType<long>()];

    static string AttachedFacebook(DbConnection db, long userId) =>
        (string?)db.Scalar("SELECT facebook_id FROM facebook_logins WHERE user_id = $user", ("$user", userId)) ?? "";

    /// <summary>The top rows with their shared ranks: a row's rank is its position unless it ties with the row before.</summary>
    static JsonArray Ranked<T>(List<T> rows, Func<T, int> score, Func<T, long, JsonObject> entry)
    {
        var entries = new JsonArray();
        long rank = 0;
        for (int i = 0; i < rows.Count; i++)
        {
            if (i == 0 || score(rows[i]) != score(rows[i - 1])) rank = i + 1;
            entries.Add(entry(rows[i], rank));
        }
        return entries;
    }

    static JsonArray Ranked(List<BoardStore.Row> rows) => Ranked(rows, row => row.Stars, Entry);

    static JsonArray Positioned(List<BoardStore.Row> rows) => [.. rows.Select((row, i) => (JsonNode)Entry(row, i + 1))];

    static JsonArray RankedClans(List<BoardStore.ClanRow> clans) => Ranked(clans, clan => clan.Score, (clan, rank) => new JsonObject
    {
        ["gt"] = clan.ClanId, ["rank"] = rank, ["score"] = clan.Score, ["columns"] = new JsonObject { ["score"] = clan.Score },
        ["stats"] = Stats(("groupTag", Id(clan.ClanId)), ("ClanName", clan.Name), ("ClanBadge", clan.Badge)),
    });

    static JsonObject Entry(BoardStore.Row row, long rank) => new()
    {
        ["gt"] = row.UserId, ["rank"] = rank, ["score"] = row.Stars, ["columns"] = new JsonObject { ["score"] = row.Stars },
        ["stats"] = Stats(("alias", row.Alias), ("TotalStars", row.Stars.ToString(CultureInfo.InvariantCulture)),
            ("CurrentLevel", row.Level.ToString(CultureInfo.InvariantCulture)), ("FacebookId", row.FacebookId),
            ("groupTag", row.ClanId == 0 ? "" : Id(row.ClanId)), ("ClanName", row.ClanName), ("ClanBadge", row.ClanBadge)),
    };

    static JsonArray Stats(params (string Name, string Value)[] stats) =>
        [.. stats.Select(s => (JsonNode)new JsonObject { ["name"] = s.Name, ["value"] = s.Value })];

    static string Id(long id) => id.ToString(CultureInfo.InvariantCulture);

    long NowMs => time.GetUtcNow().ToUnixTimeMilliseconds();

    static void RequireBoard(ServiceCall call, string given, string board)
    {
        if (given != board) throw Invalid(call, $"the board is \"{board}\"");
    }

    static BackendException Invalid(ServiceCall call, string detail) => new(call.Service, BackendErrors.InvalidArguments, detail);
}
