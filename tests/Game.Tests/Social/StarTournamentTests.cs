/*
 * Runs StarTournamentManager against a backend whose answers each test scripts. A test normally
 * calls Fetch to load a tournament, calls Win to earn stars, then checks the manager's current and
 * finished tournaments, the stars it still holds and the scores it posted. Signed-in state and
 * connectivity are switched through static hooks that the constructor installs, so they must be in
 * place before a fetch or a win. The backend's request log and Prefs show what left the client and
 * what was saved on it.
 */
using System.Globalization;
using static Bistro.Tests.Social.ClanFixture;

namespace Bistro.Tests.Social;

/// <summary>The star tournament client: the group's order and the player's place, the saved tournament, the finished one and the stars posted or held.</summary>
public sealed class StarTournamentTests : IDisposable
{
    readonly ClanFixture fx = new();
    /// <summary>
    /// The delegate installed in the constructor reads this field at each call, so a test can sign
    /// the player out or in between two wins without installing it again.
    /// </summary>
    bool signedIn = true;

    public StarTournamentTests()
    {
        Utility.InternetOverride = true;
        StarTournamentManager.SignedIn = () => signedIn;
    }

    public void Dispose()
    {
        // The override is static and would otherwise carry over into whichever test runs next.
        Utility.InternetOverride = null;
        fx.Dispose();
    }

    static StarTournamentManager Tournament => StarTournamentManager.Instance;

    static PlayerEntryData Entry(long id, int stars, int entry) => new() { PlayerId = id.ToString(CultureInfo.InvariantCulture), StarCount = stars, EntryNumber = entry, PlayerName = "P" + id };

    /// <summary>
    /// GroupId is "g" whatever id is passed, so a test that expects another group id proves that it
    /// came from elsewhere in the response. Rank is the place the server claims, which a group's
    /// own order can replace.
    /// </summary>
    static RunningStarTournamentData Running(string id, int rank = 0) => new()
    {
        TournamentId = id, StartTime = 1_000, EndTime = 2_000, PoolSize = 20, Rank = rank, GroupId = "g",
        Rewards = [new RewardData { CoinReward = 500, Boosters = [new BoostersRewardData(BoostType.Hand, 2)] }, new RewardData { CoinReward = 300 }],
    };

    static TournamentGroupData Group(string id, params PlayerEntryData[] players) => new() { GroupID = id, Players = [.. players] };

    /// <summary>
    /// Passing null removes the scripted answer, which makes the request fail. The callback must
    /// have run exactly once by the time MainThread.Run returns, on failure as well as on success,
    /// because a caller waiting for it would otherwise hang or continue twice.
    /// </summary>
    void Fetch(StarTournamentDataResponse? answer)
    {
        if (answer == null) fx.Backend.Answers.Remove("GetStarTournamentRunningData");
        else fx.Backend.Answer("GetStarTournamentRunningData", answer);
        int calls = 0;
        MainThread.Run(() => Tournament.GetStarTournamentDetails(() => calls++));
        Assert.Equal(1, calls);
    }

    void Win(int stars) => MainThread.Run(() => Tournament.UpdateTournamentStars(5, stars));

    /// <summary>
    /// Lists the star count of each post sent, in order, including posts the server refused. An
    /// entry here therefore doesn't mean that the stars were accepted.
    /// </summary>
    List<int> Posted => [.. fx.Backend.Requests.Where(r => r.Operation == "UpdateStarTournamentScore").Select(r => WireJson.Decode<int>(r.Args[1]))];

    /// <summary>
    /// In the first case Leader leads with 9 stars, and Me and Mate tie on 4, so entry 1 puts Me
    /// ahead of entry 2, in place 2. In the second, Mate and Leader tie on both stars and entry and
    /// stay as sent, while Me is last with 0 stars despite the lower entry number. In the third,
    /// the player isn't in the group, which gives place 0.
    /// </summary>
    public static TheoryData<PlayerEntryData[], long[], int> Groups => new()
    {
        { [Entry(Mate, 4, 2), Entry(Me, 4, 1), Entry(Leader, 9, 3)], [Leader, Me, Mate], 2 },
        { [Entry(Mate, 1, 5), Entry(Leader, 1, 5), Entry(Me, 0, 1)], [Mate, Leader, Me], 3 },
        { [Entry(Mate, 3, 1), Entry(Leader, 2, 2)], [Mate, Leader], 0 },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void TheGroupRanksByStarsThenEntryKeepingTheServersOrderOnTiesAndFindsThePlayer(PlayerEntryData[] players, long[] order, int rank)
    {
        // The tournament's own id "other" and rank 7 are deliberately wrong, so the assertions
        // show which source wins.
        Fetch(new StarTournamentDataResponse { currentTournamentId = "st-9", currentTournament = Running("other", rank: 7), currentGroup = Group("g", players) });

        var current = Tournament.CurrentTournament!;
        Assert.Equal(order.Select(id => id.ToString(CultureInfo.InvariantCulture)), current.GroupData!.Players!.Select(p => p.PlayerId));
        // The id comes from the response and the place from the sorted group, even when that place
        // is 0 rather than the server's 7. The numeric end time is read back as text.
        Assert.Equal((rank, "st-9", "2000"), (current.Rank, current.TournamentId, current.EndTime));
        Assert.Equal([500, 300], current.Rewards!.Select(r => r.CoinReward));
        Assert.Equal(BoostType.Hand, current.Rewards![0].Boosters![0].BoosterType);
    }

    [Fact]
    public void ATournamentWithoutAGroupKeepsTheServersPlaceAndIsSavedForOffline()
    {
        // With no group there is nothing to rank, so the server's place 4 stands.
        Fetch(new StarTournamentDataResponse { currentTournamentId = "st-9", currentTournament = Running("st-9", rank: 4) });
        Assert.Equal(4, Tournament.CurrentTournament!.Rank);
        // Pins the names and the order of the saved properties, so renaming, adding or moving one
        // changes the stored form and fails here.
        using (var saved = System.Text.Json.JsonDocument.Parse(Prefs.GetString(StarTournamentData.SaveKey)))
            Assert.Equal(["TournamentId", "StartTime", "EndTime", "PoolSize", "PoolRange", "Rewards", "GroupData", "GroupId", "Rank"],
                saved.RootElement.EnumerateObject().Select(p => p.Name));

        Utility.InternetOverride = false;
        // Emptying the property leaves the saved copy in Prefs, so whatever the next fetch shows
        // can only have been loaded from there.
        Tournament.CurrentTournament = null;
        Fetch(null);
        Assert.Equal(("st-9", 4, 2), (Tournament.CurrentTournament!.TournamentId, Tournament.CurrentTournament.Rank, Tournament.CurrentTournament.Rewards!.Count));
    }

    [Fact]
    public void AFailedFetchShowsTheSavedTournamentAndKeepsTheFinishedOne()
    {
        Fetch(new StarTournamentDataResponse
        {
            currentTournamentId = "st-9", currentTournament = Running("st-9"),
            oldTournamentId = "st-8", oldGroupId = "g8", oldTournament = Running("st-8"), oldGroup = Group("g8", Entry(Me, 3, 1)),
        });
        Fetch(null);

        // The finished tournament was built with group "g" and rank 0, but ends with "g8" from the
        // response and place 1, computed from its only player. The failed second fetch must leave
        // these values alone.
        Assert.Equal(("st-9", "st-8", "g8", 1), (Tournament.CurrentTournament!.TournamentId, Tournament.OldTournamentData!.TournamentId,
            Tournament.OldTournamentData.GroupId, Tournament.OldTournamentData.Rank));
    }

    [Fact]
    public void AnAnswerWithoutARunningTournamentForgetsTheSavedOneAndTheHeldStarsEvenWithAFinishedOne()
    {
        Fetch(new StarTournamentDataResponse { currentTournamentId = "st-9", currentTournament = Running("st-9") });
        // Signing out makes the win below be held instead of posted, so there is something for the
        // next answer to discard.
        signedIn = false;
        Win(3);
        Assert.Equal(3, StarTournamentManager.CachedStars);

        signedIn = true;
        Fetch(new StarTournamentDataResponse { oldTournamentId = "st-9", oldGroupId = "g", oldTournament = Running("st-9"), oldGroup = Group("g", Entry(Me, 3, 1)) });
        Assert.Null(Tournament.CurrentTournament);

        // The held 3 stars were won for a tournament that no longer runs, so they are dropped with
        // the saved copy. The finished tournament has the same id, yet that must not keep either
        // of them alive.
        Assert.Equal((0, false), (StarTournamentManager.CachedStars, Prefs.HasKey(StarTournamentData.SaveKey)));
        Assert.Equal("st-9", Tournament.OldTournamentData!.TournamentId);
    }

    [Fact]
    public void ASettledTournamentIsReportedCollectedAgainAndNotOfferedAgain()
    {
        // The mark has to be set before the fetch, since the finished tournament is compared with
        // it while the answer is handled.
        fx.Record.UserDataPairs[StarTournamentManager.LAST_TOURNAMENT_COLLECTED, ""] = "st-8";
        // Even when the server answers false to the repeated report, the reward must not be
        // offered a second time.
        fx.Backend.Answer("StarTournamentRewardCollected", false);

        Fetch(new StarTournamentDataResponse
        {
            currentTournamentId = "st-9", currentTournament = Running("st-9"),
            oldTournamentId = "st-8", oldGroupId = "g8", oldTournament = Running("st-8"), oldGroup = Group("g8", Entry(Me, 3, 1)),
        });

        Assert.Null(Tournament.OldTournamentData);
        // Arguments are recorded as JSON, hence the quotes inside the expected strings.
        Assert.Equal(["\"st-8\"", "\"g8\""], fx.Backend.ArgsOf("StarTournamentRewardCollected"));
    }

    [Fact]
    public void StarsWonSignedOutOrRefusedAreHeldAndJoinTheNextPostUntilTheServerTakesThem()
    {
        Fetch(new StarTournamentDataResponse { currentTournamentId = "st-9", currentTournament = Running("st-9") });
        signedIn = false;
        Win(2);
        Win(1);
        Assert.Empty(Posted);

        signedIn = true;
        // The 2 and 1 held so far join these 3, so one post of 6 goes out. No answer is scripted
        // for it, so it counts as refused and all 6 stay held.
        Win(3);
        Assert.Equal([6], Posted);
        Assert.Equal(6, StarTournamentManager.CachedStars);

        fx.Backend.Answer("UpdateStarTournamentScore", true);
        // Now the server accepts: 6 held plus 1 makes 7, and only this success brings the held
        // count to 0.
        Win(1);
        Assert.Equal([6, 7], Posted);
        Assert.Equal(0, StarTournamentManager.CachedStars);
    }

    [Fact]
    public void StarsWonWhileAPostIsOnItsWayAreNotSentTwice()
    {
        Fetch(new StarTournamentDataResponse { currentTournamentId = "st-9", currentTournament = Running("st-9") });
        fx.Backend.Answer("UpdateStarTournamentScore", true);
        // Keeps the post unanswered until the source completes. The local variable is needed
        // because the dictionary is cleared before the release.
        var hold = fx.Backend.Holds["UpdateStarTournamentScore"] = new TaskCompletionSource();
        Win(2);
        Win(3);
        fx.Backend.Holds.Clear();
        MainThread.Run(hold.SetResult);
        // The held post's answer resumes on the frame loop once its continuation has run, in real time.
        fx.Data.Host.TickUntilReal(() =>
        {
            MainThread.Settle();
            return StarTournamentManager.CachedStars == 0;
        }, 10);

        // The second post carries only its own 3 stars. A 5 here would mean that the 2 already on
        // their way were counted twice.
        Assert.Equal([2, 3], Posted);
        Assert.Equal(0, StarTournamentManager.CachedStars);
    }

    [Fact]
    public void ATournamentWithoutRewardsOrPlayersInItsGroupStillShows()
    {
        var running = Running("st-9", rank: 3);
        running.Rewards = null;
        Fetch(new StarTournamentDataResponse { currentTournamentId = "st-9", currentTournament = running, currentGroup = new TournamentGroupData { GroupID = "g" } });

        var current = Tournament.CurrentTournament!;
        // Missing rewards become an empty list, and a group with no player list keeps the server's
        // place 3. That differs from a group whose list merely lacks the player, which gives 0.
        Assert.Equal((3, 0), (current.Rank, current.Rewards!.Count));
    }

    [Fact]
    public void WithoutATournamentStarsAreNeitherPostedNorHeld()
    {
        // Nothing was fetched, so there is no tournament to credit and the stars are dropped
        // rather than kept for a later one.
        Win(3);
        Assert.Equal((0, 0), (Posted.Count, StarTournamentManager.CachedStars));
    }
}
