/*
 * Tests when LeaderboardDBManager fetches, how it turns an answer into board lists and own
 * entries, and what it posts as the score. The constructor puts a sign-in fake and two recording
 * delegates into static members, so a fetch or post lands in a list and completes at once. The
 * cache comes into being on first use of Instance and looks at the sign-in then, so tests that
 * depend on the sign-in set it before they call Cache. Dispose releases the cache, as the next
 * test would otherwise meet its rows.
 */
using Bistro.Tests.Services.Clock;
using static Bistro.Tests.Social.ClanFixture;

namespace Bistro.Tests.Social;

/// <summary>The leaderboard cache: its fetch after sign-in, the rows it reads from an answer, and the values it posts.</summary>
public sealed class LeaderboardCacheTests : IDisposable
{
    readonly ClanFixture fx = new();
    readonly TestBackendSignIn signIn = new();
    readonly List<(string World, string Country, string Clan)> fetches = new();
    readonly List<ScorePost> posts = new();
    /// <summary>
    /// The fetch delegate reads this field when it runs, so a test can replace the answer after the
    /// constructor, as long as it does so before the fetch.
    /// </summary>
    LeaderboardDataResponse? answer = new();

    public LeaderboardCacheTests()
    {
        BackendSignInState.Current = signIn;
        LeaderboardDBManager.FetchBoards = (world, country, clan) =>
        {
            fetches.Add((world, country, clan));
            return Task.FromResult<LeaderboardDataResponse?>(answer);
        };
        LeaderboardDBManager.SendScore = post =>
        {
            posts.Add(post);
            return Task.CompletedTask;
        };
    }

    public void Dispose()
    {
        LeaderboardDBManager.ReleaseLBData();
        fx.Dispose();
    }

    static LeaderboardDBManager Cache() => LeaderboardDBManager.Instance;

    /// <summary>
    /// The score field and the TotalStars stat are separate inputs: clan rows take their score from
    /// the field, player rows their stars from the stat. Player fills both with the same number.
    /// </summary>
    static BackendLeaderboardEntry Entry(long user, long rank, double score, params (string Name, string Value)[] stats) =>
        new() { gt = user, rank = rank, score = score, stats = [.. stats.Select(s => new BackendStat { name = s.Name, value = s.Value })] };

    static BackendLeaderboardEntry Player(long user, long rank, string name, int stars = 9) =>
        Entry(user, rank, stars, ("alias", name), ("TotalStars", stars.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    static IEnumerable<(string, int)> Names(List<LeaderboardUserData> rows) => rows.Select(r => (r.UserName, r.Rank));

    [Fact]
    public void RowsKeepTheServersOrderAndRanksAndReadTheirStatsWithDefaults()
    {
        var cache = Cache();

        cache.HandleResponse(new LeaderboardDataResponse
        {
            worldLB =
            [
                Entry(12345678901, 0, 27, ("alias", "Ann"), ("TotalStars", "27"), ("CurrentLevel", "10"), ("groupTag", "77"), ("ClanName", "Cooks"),
                      ("ClanBadge", "clan_badge_2"), ("FacebookId", "fb-ann")),
                Player(2, 3, "Bea"),
                Player(3, 2, "Cid"),
            ],
            clanLB = [Entry(77, 1, 55.9, ("groupTag", "77"), ("ClanName", "Cooks"), ("ClanBadge", "clan_badge_2")), Entry(78, 0, -3.7)],
        });

        var ann = cache.WorldLbList[0];
        // Ranks 0, 3, 2 come out as sent, so the list is neither sorted nor renumbered. Ann's user
        // id, 12345678901, is also too large for an int and must survive as text.
        Assert.Equal([("Ann", 0), ("Bea", 3), ("Cid", 2)], Names(cache.WorldLbList));
        Assert.Equal(("12345678901", "fb-ann", 27, 10, "77", "Cooks", "clan_badge_2"), (ann.GSUserID, ann.FacebookId, ann.TotalStars, ann.CurrentLevel, ann.ClanId, ann.ClanName, ann.ClanBadge));
        var bea = cache.WorldLbList[1];
        // Bea's entry lacks these stats. A missing FacebookId reads as "undefined", a missing
        // level as 0 and the clan texts as empty.
        Assert.Equal(("undefined", 0, "", "", ""), (bea.FacebookId, bea.CurrentLevel, bea.ClanId, bea.ClanName, bea.ClanBadge));
        // Clan scores lose their fraction toward zero: 55.9 gives 55, and -3.7 gives -3 where
        // rounding down would give -4.
        Assert.Equal([("77", "Cooks", "clan_badge_2", 55L, 1L), ("", "", "", -3L, 0L)], cache.ClanLBList.Select(c => (c.ClanId, c.ClanName, c.ClanBadge, c.Score, c.Rank)));
        Assert.Empty(cache.CountryLbList);
        Assert.Empty(cache.InvitePlList);
    }

    [Fact]
    public void APartialAnswerReplacesEachBoardButKeepsTheOwnEntriesItLacksAndANullAnswerChangesNothing()
    {
        var cache = Cache();
        cache.HandleResponse(new LeaderboardDataResponse
        {
            worldLB = [Player(1, 1, "Ann")], selfWorld = Player(9, 40, "Me"), countryLB = [Player(2, 1, "Bea")], selfCountry = Player(9, 4, "Me"),
            socialLB = [Player(3, 1, "Cid")], clanLB = [Entry(77, 1, 5)],
        });

        // Lists and own entries follow different rules. The missing worldLB, socialLB and clanLB
        // empty their lists, while the missing selfCountry keeps rank 4; selfWorld is present and
        // moves from 40 to 38.
        cache.HandleResponse(new LeaderboardDataResponse { selfWorld = Player(9, 38, "Me"), countryLB = [Player(4, 1, "Dan")] });

        Assert.Empty(cache.WorldLbList);
        Assert.Equal(38, cache.SelfWorldRank!.Rank);
        Assert.Equal([("Dan", 1)], Names(cache.CountryLbList));
        Assert.Equal(4, cache.SelfCountryRank!.Rank);
        Assert.Empty(cache.FBLbList);
        Assert.Empty(cache.ClanLBList);

        cache.HandleResponse(null);
        Assert.Equal([("Dan", 1)], Names(cache.CountryLbList));
        Assert.Equal(38, cache.SelfWorldRank!.Rank);
    }

    [Fact]
    public void AnEntryWhoseNumbersCannotBeReadIsLeftOutWithALogLine()
    {
        var cache = Cache();

        // "many" is no number and 99999999999 is beyond the int range. Each drops only its own
        // entry and logs one warning, hence the count of 2; the own entry stays null because
        // nothing was stored before.
        cache.HandleResponse(new LeaderboardDataResponse
        {
            worldLB = [Player(1, 1, "Ann"), Entry(2, 2, 5, ("alias", "Bea"), ("TotalStars", "many")), Player(3, 3, "Cid")],
            selfWorld = Entry(9, 4, 1, ("CurrentLevel", "99999999999")),
        });

        Assert.Equal([("Ann", 1), ("Cid", 3)], Names(cache.WorldLbList));
        Assert.Null(cache.SelfWorldRank);
        Assert.Equal(2, fx.Data.LogEntries.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("LeaderboardDBManager ---- the entry of user", StringComparison.Ordinal)));
    }

    [Fact]
    public void ACacheMadeSignedInFetchesAtOnceWithTheBoardNamesOfThePlayersCountry()
    {
        fx.Record.AssignCountry("ES");
        signIn.IsBackendAuthenticated = true;
        answer = new LeaderboardDataResponse { worldLB = [Player(1, 1, "Ann")] };

        var cache = Cache();
        // Making the cache while signed in has already fetched, so this further signal must not
        // add a second entry to fetches.
        cache.OnBackendAuth();

        Assert.Equal([("leaderboards.Global", "CountryLB_ES", "leaderboards.ClanLB")], fetches);
        Assert.Equal([("Ann", 1)], Names(cache.WorldLbList));
    }

    [Fact]
    public void AnAnswerThatComesAfterTheAnswerOfALaterFetchIsDropped()
    {
        signIn.IsBackendAuthenticated = true;
        var cache = Cache();
        var (earlier, later) = (new TaskCompletionSource<LeaderboardDataResponse?>(), new TaskCompletionSource<LeaderboardDataResponse?>());
        var pending = new Queue<TaskCompletionSource<LeaderboardDataResponse?>>([earlier, later]);
        // Swapped only after Cache(), whose own fetch on creation would otherwise take the first
        // queued task. The queue hands out tasks in call order, so the first update gets earlier
        // and the second gets later.
        LeaderboardDBManager.FetchBoards = (_, _, _) => pending.Dequeue().Task;

        var updates = new[] { cache.UpdateLeaderboardData(), cache.UpdateLeaderboardData() };
        later.SetResult(new LeaderboardDataResponse { worldLB = [Player(1, 1, "Ann"), Player(2, 2, "Bea")] });
        // This answer arrives last but belongs to the older fetch. If it were applied, the board
        // would hold Bea alone at rank 1.
        earlier.SetResult(new LeaderboardDataResponse { worldLB = [Player(2, 1, "Bea")] });
        // The update whose answer is dropped still has to finish without an error.
        Assert.All(updates, u => Assert.True(u.IsCompletedSuccessfully));

        Assert.Equal([("Ann", 1), ("Bea", 2)], Names(cache.WorldLbList));
    }

    [Fact]
    public void ACacheMadeSignedOutFetchesOnceWhenTheBackendSignsInAndNotAfterItsRelease()
    {
        answer = new LeaderboardDataResponse { worldLB = [Player(1, 1, "Ann")] };
        var cache = Cache();
        // An explicit update while signed out sends no request; the fetch waits for the sign-in.
        _ = cache.UpdateLeaderboardData();
        Assert.Empty(fetches);

        signIn.SignIn();
        // The repeated sign-in signal must not fetch again.
        signIn.SignIn();
        Assert.Single(fetches);
        Assert.Equal([("Ann", 1)], Names(cache.WorldLbList));

        LeaderboardDBManager.ReleaseLBData();
        // Signed out again so that the fresh cache does not fetch on creation but waits. It is
        // released while waiting, and the sign-in that follows must not reach it.
        signIn.IsBackendAuthenticated = false;
        var fresh = Cache();
        LeaderboardDBManager.ReleaseLBData();
        signIn.SignIn();
        Assert.Single(fetches);
        Assert.Empty(fresh.WorldLbList);
    }

    /// <summary>
    /// The rebuilt totals match 3 × (level − 1): level 10 gives 27 and level 3 gives 6. Level 2
    /// stays at 0 because the rebuild starts past it, and a total that is not zero, such as 14, is
    /// posted as it stands without a save.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 27, true)]
    [InlineData(3, 0, 6, true)]
    [InlineData(2, 0, 0, false)]
    [InlineData(1, 0, 0, false)]
    [InlineData(10, 14, 14, false)]
    public void AZeroTotalPastLevelTwoIsRebuiltFromTheLevelAndSavedBeforeItIsPosted(int level, int stars, int posted, bool saved)
    {
        fx.Record.CurrentMatchThreeLevel = level;
        if (stars > 0) fx.Record.AddToTotalStars(1, stars, false);
        // Counted after the setup, so that saves made by AddToTotalStars are not taken for the
        // rebuild's.
        int saves = fx.Data.Saves;

        Cache().PushScore();

        Assert.Equal((posted, level), (posts.Single().TotalStars, posts.Single().CurrentLevel));
        Assert.Equal(posted, fx.Record.TotalStars);
        Assert.Equal(saved, fx.Data.Saves > saves);
    }

    [Fact]
    public void APlayerWithoutALoadedClanPostsEmptyClanFieldsAndOwnerZero()
    {
        fx.Record.AssignCountry("DE");
        fx.Record.SetFactoryName("Ann's Bistro");

        Cache().PushScore();

        var post = posts.Single();
        // The whole post is compared at once, so a change to any field shows here. The country
        // goes out as the bare code "DE", while a fetch asks for a board name such as
        // "CountryLB_ES".
        Assert.Equal(new ScorePost("leaderboards.Global", "DE", "leaderboards.ClanLB", "", 0, "Ann's Bistro", 0, fx.Record.CurrentMatchThreeLevel, "", "", "", fx.Record.CoinsCount), post);
    }

    /// <summary>
    /// An owner id that does not parse becomes 0 and does not hold back the post; the other clan
    /// fields are sent as usual.
    /// </summary>
    [Theory]
    [InlineData("2002", 2002L)]
    [InlineData("not a number", 0L)]
    public void APlayerInAClanPostsItsIdNameBadgeAndOwner(string ownerId, long owner)
    {
        fx.LoadClan(Leader, Me);
        fx.Clans.m_myClan!.m_ownerId = ownerId;

        Cache().PushScore();

        var post = posts.Single();
        Assert.Equal(("77", "Cooks", "b1", owner), (post.ClanId, post.ClanName, post.ClanBadge, post.ClanOwner));
    }

    [Fact]
    public void AFailedPostIsLoggedAndNothingElseHappens()
    {
        // The error sits in the returned task and is not thrown by the call. The task has already
        // failed, so the log line can be checked right after PushScore.
        LeaderboardDBManager.SendScore = _ => Task.FromException(new InvalidOperationException("the server is gone"));

        Cache().PushScore();

        Assert.Contains(fx.Data.LogEntries, e => e.Level == LogLevel.Warning && e.Message == "LeaderboardDBManager ---- PushScore failed: the server is gone");
    }
}
