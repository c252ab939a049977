/*
 * Posts scores through GameServerClient as signed-in players and checks the world, country, clan
 * and friends boards that come back. A test makes players with ClanPlayers, posts with Post or
 * Posted, reads with Boards and reduces the entries to names, ranks and stats. The fixture's clock
 * is moved by hand where the order of posts matters. The tests run in process here and again on a
 * Postgres server through the derived class at the end.
 */
using Bistro.Tests.Platform.Clans;
using Bistro.Tests.Platform.Server;
using static Bistro.Tests.Platform.Clans.ClanPlayers;

namespace Bistro.Tests.Platform.Boards;

/// <summary>The server's boards as the game posts to them and reads them: ranks, ties, countries, clans, friends and refusals.</summary>
public class BoardRulesTests : IDisposable
{
    const string World = "leaderboards.Global", Clans = "leaderboards.ClanLB";

    readonly BackendFixture backend;
    readonly ClanPlayers players;

    /// <summary>
    /// xUnit needs one public constructor, so the backend kind is chosen through the protected one,
    /// which a derived class calls with its own kind.
    /// </summary>
    public BoardRulesTests() : this(BackendKind.InProcess) { }

    protected BoardRulesTests(BackendKind kind)
    {
        backend = new BackendFixture(kind: kind);
        players = new ClanPlayers(backend);
    }

    public void Dispose() => backend.Dispose();

    /// <summary>
    /// The defaults describe a plain German player at level 12 with no clan or Facebook id, so a
    /// test names only the values it is about. The post goes out from the player's own device.
    /// </summary>
    Task Post(Player player, int stars, string country = "DE", int level = 12, string fbId = "", string clanId = "") =>
        new GameServerClient(player.Device).SetScore(World, country, Clans, clanId, 0, player.Name, stars, level, "", "", fbId, 500);

    /// <summary>
    /// An empty country asks for no country board at all, while "DE" asks for "CountryLB_DE".
    /// </summary>
    static Task<LeaderboardDataResponse?> Boards(Player player, string country = "DE", string clanBoard = Clans) =>
        new GameServerClient(player.Device).GetLeaderboard(player.Id, World, country.Length == 0 ? "" : "CountryLB_" + country, clanBoard);

    /// <summary>
    /// Posts one after the other and moves the clock a second after each, so that equal scores have
    /// a clear order of arrival. The players come back in the order of the arguments.
    /// </summary>
    async Task<Player[]> Posted(params (string Name, int Stars, string Country)[] scores)
    {
        var posted = new List<Player>();
        foreach (var (name, stars, country) in scores)
        {
            var player = await players.New(name);
            await Post(player, stars, country);
            backend.Time.Advance(TimeSpan.FromSeconds(1));
            posted.Add(player);
        }
        return [.. posted];
    }

    /// <summary>
    /// Answers "?" when the entry lacks the stat, which lets a test assert that something was left
    /// out.
    /// </summary>
    static string Stat(BackendLeaderboardEntry entry, string name) => ServerUtilStats.GetStatString(entry.stats, name, "?");

    static List<(string Name, long Rank)> Ranks(List<BackendLeaderboardEntry>? board) => [.. board!.Select(e => (Stat(e, "alias"), e.rank))];

    [BackendFact]
    public async Task EqualScoresShareARankAndKeepTheOrderInWhichTheyWereReached()
    {
        var posted = await Posted(("Ann", 30, "DE"), ("Bea", 30, "DE"), ("Cid", 40, "DE"), ("Dan", 10, "DE"));
        var (ann, bea, cid, dan) = (posted[0], posted[1], posted[2], posted[3]);
        // Ann posts the same 30 again, later than Bea. The repeat must not count as reaching the
        // score anew, or she would fall behind Bea.
        await Post(ann, 30);

        var boards = await Boards(bea);

        // A rank is one more than the number of players with a higher score: Ann and Bea have one
        // above them and get 2, Dan has three above him and gets 4.
        Assert.Equal([("Cid", 1L), ("Ann", 2L), ("Bea", 2L), ("Dan", 4L)], Ranks(boards!.worldLB));
        Assert.Equal((2L, "Bea", 30.0), (boards.selfWorld!.rank, Stat(boards.selfWorld, "alias"), boards.selfWorld.score));
        Assert.Equal(("30", "12", "?", "?"), (Stat(boards.selfWorld, "TotalStars"), Stat(boards.selfWorld, "CurrentLevel"), Stat(boards.selfWorld, "groupTag"), Stat(boards.selfWorld, "ClanName")));

        // Bea now ties with Cid and Dan with Ann. The newcomer is listed after the one who was
        // there first, and both 30s have two players above them, hence rank 3.
        await Post(bea, 40);
        await Post(dan, 30);
        Assert.Equal([("Cid", 1L), ("Bea", 1L), ("Ann", 3L), ("Dan", 3L)], Ranks((await Boards(cid))!.worldLB));
        Assert.Equal(3L, (await Boards(dan))!.selfWorld!.rank);
    }

    [BackendFact]
    public async Task ACountrysBoardHoldsThePlayersWhoPostedThatCountryAndFollowsAMove()
    {
        var posted = await Posted(("Ann", 20, "DE"), ("Bea", 50, "ES"), ("Cid", 35, "DE"));
        var (ann, cid) = (posted[0], posted[2]);

        var german = await Boards(ann);
        var spanish = await Boards(ann, "ES");
        // Empty board names give null for those boards, whereas a prefix without a country, asked
        // for below, gives an empty list and no own entry.
        var none = await Boards(ann, "", "");

        Assert.Equal([("Cid", 1L), ("Ann", 2L)], Ranks(german!.countryLB));
        Assert.Equal(2L, german.selfCountry!.rank);
        Assert.Equal(3L, german.selfWorld!.rank);
        Assert.Equal([("Bea", 1L)], Ranks(spanish!.countryLB));
        // Ann asks for the Spanish board but posted for Germany, so she has no entry of her own
        // there.
        Assert.Null(spanish.selfCountry);
        Assert.Equal((null, null, null), (none!.countryLB, none.selfCountry, none.clanLB));
        var unknown = await new GameServerClient(ann.Device).GetLeaderboard(ann.Id, World, "CountryLB_", Clans);
        Assert.Equal((0, null, 3), (unknown!.countryLB!.Count, unknown.selfCountry, unknown.worldLB!.Count));

        // Cid keeps his 35 stars and changes only the country. He must leave the German board,
        // which lifts Ann from 2 to 1, and appear below Bea's 50 on the Spanish one.
        await Post(cid, 35, "ES");
        Assert.Equal(1L, (await Boards(ann))!.selfCountry!.rank);
        Assert.Equal([("Bea", 1L), ("Cid", 2L)], Ranks((await Boards(cid, "ES"))!.countryLB));
    }

    [BackendFact]
    public async Task APlayerWithoutAPostHasNoOwnEntriesAndEmptyBoards()
    {
        var ann = await players.New("Ann");

        var boards = await Boards(ann);

        // Boards that were asked for but hold nobody are empty lists, not null. Only the player's
        // own entries are null.
        Assert.Empty(boards!.worldLB!);
        Assert.Empty(boards.countryLB!);
        Assert.Empty(boards.socialLB!);
        Assert.Empty(boards.clanLB!);
        Assert.Equal((null, null), (boards.selfWorld, boards.selfCountry));
    }

    [BackendFact]
    public async Task AClansScoreIsItsMembersStarsAndAMemberShowsTheStoresClanWhateverThePostSays()
    {
        var (ann, bea, cid) = (await players.New("Ann"), await players.New("Bea"), await players.New("Cid"));
        long spice = await Create(ann, "Spice Cooks");
        await Join(bea, spice);
        long salt = await Create(cid, "Salt Bakers");
        await Post(ann, 30);
        // Bea sends a clan id that is not hers and Cid sends the rival clan's. Neither may change
        // where the stars are counted.
        await Post(bea, 25, clanId: "99999");
        await Post(cid, 40, clanId: ToText(spice));

        var boards = await Boards(cid);

        var clans = boards!.clanLB!.Select(e => (Stat(e, "groupTag"), Stat(e, "ClanName"), Stat(e, "ClanBadge"), e.score, e.rank));
        // Spice Cooks gets 30 from Ann and 25 from Bea, 55 in all. Cid's 40 stay with Salt Bakers
        // although his post named the other clan.
        Assert.Equal([(ToText(spice), "Spice Cooks", "clan_badge_3", 55.0, 1L), (ToText(salt), "Salt Bakers", "clan_badge_3", 40.0, 2L)], clans);
        Assert.Equal([("Cid", ToText(salt)), ("Ann", ToText(spice)), ("Bea", ToText(spice))], boards.worldLB!.Select(e => (Stat(e, "alias"), Stat(e, "groupTag"))));
        Assert.Equal("Salt Bakers", Stat(boards.selfWorld!, "ClanName"));
    }

    [BackendFact]
    public async Task TheFriendsBoardIsThePlayerAndTheFacebookFriendsWhoPostedWithTheirAttachedIdsAndEmptyWithoutFacebook()
    {
        var (ann, bea, cid, dan) = (await players.New("Ann"), await players.New("Bea"), await players.New("Cid"), await players.New("Dan"));
        var annFb = await AttachFacebook(ann, "Ann");
        var beaFb = await AttachFacebook(bea, "Bea");
        await AttachFacebook(dan, "Dan");
        await Post(ann, 10, fbId: annFb);
        // Bea posts with Ann's Facebook id, which is not the one attached to her, so her entry
        // must show no id until she posts her own further down.
        await Post(bea, 20, fbId: annFb);
        await Post(cid, 30);

        var annBoard = (await Boards(ann))!.socialLB!;
        var cidBoard = (await Boards(cid))!.socialLB!;

        // Dan attached Facebook but never posted, and Cid posted but never attached it, so neither
        // is on Ann's board.
        Assert.Equal([("Bea", 1L, "?"), ("Ann", 2L, annFb)], annBoard.Select(e => (Stat(e, "alias"), e.rank, Stat(e, "FacebookId"))));
        Assert.Empty(cidBoard);
        await Post(bea, 20, fbId: beaFb);
        Assert.Equal(beaFb, Stat((await Boards(ann))!.socialLB![0], "FacebookId"));
    }

    /// <summary>
    /// Logs a test account in to the store in the fixture's services folder and attaches its token
    /// to the player. The answer is the Facebook user id that a post must carry to be shown.
    /// </summary>
    async Task<string> AttachFacebook(Player player, string name)
    {
        var token = new FacebookAccountStore(backend.ServicesFolder).LogIn(new FacebookAccount("fb-" + name, name));
        await player.Device.Authentication.AttachFacebookAsync(token.TokenString);
        return token.UserId;
    }

    /// <summary>
    /// The four arguments are raw JSON whose meaning depends on the operation: player id, world,
    /// country and clan board for GetLeaderboard, but board, country, stars and level for SetScore.
    /// </summary>
    [BackendTheory]
    [InlineData("GetLeaderboard", "{other}", "\"leaderboards.Global\"", "\"CountryLB_DE\"", "\"leaderboards.ClanLB\"", BackendErrors.NotAuthorized)]
    [InlineData("GetLeaderboard", "{me}", "\"leaderboards.Other\"", "\"CountryLB_DE\"", "\"leaderboards.ClanLB\"", BackendErrors.InvalidArguments)]
    [InlineData("GetLeaderboard", "{me}", "\"leaderboards.Global\"", "\"CountryLB_de\"", "\"leaderboards.ClanLB\"", BackendErrors.InvalidArguments)]
    [InlineData("GetLeaderboard", "{me}", "\"leaderboards.Global\"", "\"DE\"", "\"leaderboards.ClanLB\"", BackendErrors.InvalidArguments)]
    [InlineData("SetScore", "\"leaderboards.Other\"", "\"DE\"", "-1", "12", BackendErrors.InvalidArguments)]
    [InlineData("SetScore", "\"leaderboards.Global\"", "\"Germany\"", "10", "12", BackendErrors.InvalidArguments)]
    [InlineData("SetScore", "\"leaderboards.Global\"", "\"DE\"", "-1", "12", BackendErrors.InvalidArguments)]
    public async Task ACallForAnotherPlayerOrAnUnknownBoardIsRefusedAndChangesNothing(string operation, string a0, string a1, string a2, string a3, string error)
    {
        var (ann, bea) = (await players.New("Ann"), await players.New("Bea"));
        await Post(bea, 5);
        // Player ids exist only once the test runs, so the attribute data holds placeholders for
        // them.
        string Fill(string arg) => arg.Replace("{me}", ToText(ann.Id), StringComparison.Ordinal).Replace("{other}", ToText(bea.Id), StringComparison.Ordinal);
        // SetScore takes twelve arguments. The last two values from the row land at the places of
        // stars and level, and the rest are fixed, valid fillers.
        List<string> args = operation == "GetLeaderboard"
            ? [Fill(a0), a1, a2, a3]
            : [a0, a1, "\"leaderboards.ClanLB\"", "\"\"", "0", "\"Ann\"", a2, a3, "\"\"", "\"\"", "\"\"", "0"];

        var refused = await Assert.ThrowsAsync<BackendException>(() => ann.Device.CallServiceAsync("GameServer", operation, args));

        Assert.Equal(error, refused.Error);
        // Ann is absent and Bea is still first, so the refused call left no trace on the board.
        Assert.Equal([("Bea", 1L)], Ranks((await Boards(ann))!.worldLB));
    }

    [BackendFact]
    public async Task PostsOfOnePlayerAtOnceCountThePlayerOnce()
    {
        var (ann, bea) = (await players.New("Ann"), await players.New("Bea"));
        await Post(bea, 20);

        // Eight posts alternate between 30 and 40 stars, so the player's old score keeps changing
        // under the others. Which one ends last is open, and the single post of 10 afterwards
        // makes the final score certain.
        await AtOnce([.. Enumerable.Range(0, 8).Select(i => (Func<Task<bool>>)(async () => { await Post(ann, 30 + i % 2 * 10); return true; }))]);
        await Post(ann, 10);

        var boards = await Boards(ann);
        // Had a racing post left Ann counted at 30 or 40 as well, that leftover would stand above
        // Bea's 20 and push these ranks down.
        Assert.Equal([("Bea", 1L), ("Ann", 2L)], Ranks(boards!.worldLB));
        Assert.Equal((2L, 2L), (boards.selfWorld!.rank, boards.selfCountry!.rank));
    }

    [BackendFact]
    public async Task PlayersTradingPlacesAtOnceAreAllPostedAndCountedRight()
    {
        var (ann, bea, cid, dan, eve) = (await players.New("Ann"), await players.New("Bea"), await players.New("Cid"), await players.New("Dan"), await players.New("Eve"));
        await Post(cid, 35);
        for (int round = 0; round < 6; round++)
        {
            // The pairs swap roles every round, so two players cross between 30 and 40 in opposite
            // directions at the same moment, in both countries. Round 5 is the last and odd, which
            // leaves Bea and Eve at 40 and Ann and Dan at 30.
            var (up, down, upAbroad, downAbroad) = round % 2 == 0 ? (ann, bea, dan, eve) : (bea, ann, eve, dan);
            var taken = await AtOnce(
                async () => { await Post(up, 40); return true; },
                async () => { await Post(down, 30); return true; },
                async () => { await Post(upAbroad, 40, "ES"); return true; },
                async () => { await Post(downAbroad, 30, "ES"); return true; });
            // AtOnce turns a refused call into false, so this fails if the backend gave up on one
            // of the colliding posts.
            Assert.All(taken, Assert.True);
        }

        var boards = await Boards(cid);
        // The order within a tie depends on which post got in first, so the list is sorted by name
        // within a rank before it is compared.
        Assert.Equal([("Bea", 1L), ("Eve", 1L), ("Cid", 3L), ("Ann", 4L), ("Dan", 4L)], Ranks(boards!.worldLB).OrderBy(r => r.Rank).ThenBy(r => r.Name));
        Assert.Equal([("Bea", 1L), ("Cid", 2L), ("Ann", 3L)], Ranks(boards.countryLB));
        var danBoards = await Boards(dan, "ES");
        // Bea, Eve and Cid are above Dan in the world, giving 4. In Spain only Eve is, giving 2.
        Assert.Equal((4L, 2L), (danBoards!.selfWorld!.rank, danBoards.selfCountry!.rank));
    }

    static string ToText(long id) => id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>
/// xUnit runs inherited tests too, so this class repeats the board rules on the Postgres server
/// without code of its own.
/// </summary>
public sealed class BoardRulesOnPostgresServerTests() : BoardRulesTests(BackendKind.ServerOnPostgres), IOnPostgres;
