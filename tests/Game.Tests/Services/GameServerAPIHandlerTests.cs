/*
 * Tests the GameServerAPIHandler wrappers: what each answers when its call fails or is refused by
 * the call limit, and how some behave against a backend. The Defaults table drives the first two
 * theories, pairing each operation name with a call and its fallback answer. Those tests use the
 * scripted server in GovernorFixture, which records requests. The later ones sign a device in
 * through BackendFixture and build their own handler around it, still using the fixture's time and
 * analytics.
 */
using Bistro.Tests.Platform;

namespace Bistro.Tests.Services;

public sealed class GameServerAPIHandlerTests : IDisposable
{
    readonly GovernorFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>Sentinel for the wrappers that answer nothing.</summary>
    const string Nothing = "nothing";

    /// <summary>
    /// Boxes the typed result so that wrappers with different return types fit into one table.
    /// </summary>
    static Func<GameServerAPIHandler, Task<object?>> Answer<T>(Func<GameServerAPIHandler, Task<T>> call) => async h => await call(h);
    /// <summary>
    /// Returns the sentinel once the call has completed, so a wrapper without a result cannot be
    /// confused with one that answers null.
    /// </summary>
    static Func<GameServerAPIHandler, Task<object?>> Completes(Func<GameServerAPIHandler, Task> call) => async h => { await call(h); return Nothing; };

    /// <summary>
    /// The first column is the operation name the server receives, which can differ from the
    /// method: GetServerTime sends GetServerTimestamp and DeleteAuthUser sends
    /// DeleteUserOnFirebase. The last column is the fallback: null for fetched data, false for
    /// changes, and -1 for the clan score. The "0" of GetServerTime matters to ServerTime, which
    /// ignores a zero timestamp and keeps its previous time. A new wrapper needs a row here to be
    /// covered by both theories below.
    /// </summary>
    public static TheoryData<string, Func<GameServerAPIHandler, Task<object?>>, object?> Defaults => new()
    {
        { "UpdateUserDetails", Answer(h => h.UpdateUserDetails(new PlayerCollectionDataContainer(), 7)), false },
        { "InsertNewUser", Answer(h => h.InsertNewUser("Ann")), null },
        { "GetUserData", Answer(h => h.GetUserData(7, "Ann")), null },
        { "GetServerTimestamp", Answer(h => h.GetServerTime()), "0" },
        { "GetLeaderboard", Answer(h => h.GetLeaderboard(7, "leaderboards.Global", "CountryLB_DE", "leaderboards.ClanLB")), null },
        { "SetScore", Completes(h => h.SetScore("g", "DE", "c", "1", 2, "Ann", 3, 4, "Cooks", "b", "undefined", 5)), Nothing },
        { "StarTournamentRewardCollected", Answer(h => h.StarTournamentRewardCollected("t", "g")), false },
        { "GetStarTournamentRunningData", Answer(h => h.GetStarTournamentRunningData(7)), null },
        { "UpdateStarTournamentScore", Answer(h => h.UpdateStarTournamentScore(7, 2)), false },
        { "CreateClan", Answer(h => h.CreateClan("Cooks", "open", 1, 50, new ClanData())), null },
        { "UpdateClanData", Answer(h => h.UpdateClanData(1, "d", "open", 1)), false },
        { "JoinOpenClan", Answer(h => h.JoinOpenClan(1, 7)), false },
        { "JoinCloseClanRequest", Answer(h => h.JoinCloseClanRequest(1, 2, 7, "hi")), false },
        { "LeaveClan", Answer(h => h.LeaveClan(1, 2, 7, "leaderboards.ClanLB", "r", "")), false },
        { "KickClanMember", Answer(h => h.KickClanMember(1, 2, 7, "r", "")), false },
        { "GetClanDetails", Answer(h => h.GetClanDetails(1)), null },
        { "SearchClan", Answer(h => h.SearchClan("", "DE", 3)), null },
        { "AcceptClanJoinRequest", Answer(h => h.AcceptClanJoinRequest(1, 2, 7, "d", "j")), false },
        { "SendLife", Answer(h => h.SendLife(7, "Bea", "r", "m", 1)), false },
        { "GetCurrentClanChestEventData", Answer(h => h.GetCurrentClanChestEventData(7)), null },
        { "UpdateClanChestStars", Answer(h => h.UpdateClanChestStars(7, 1, 3)), false },
        { "SetProtectedPlayerStat", Completes(h => h.SetProtectedPlayerStat(7, "k", "v")), Nothing },
        { "GetNews", Answer(h => h.GetNews("android")), null },
        { "GetLifeInventory", Answer(h => h.GetLifeInventory(7)), null },
        { "RemoveLifeFromInventory", Answer(h => h.RemoveLifeFromInventory("life-1")), false },
        { "ResetPlayerProgression", Answer(h => h.ResetPlayerProgression()), false },
        { "CheckStarTournament", Completes(h => h.CheckStarTournament()), Nothing },
        { "DeleteUserOnFirebase", Answer(h => h.DeleteAuthUser("uid-1")), false },
        { "SetProtectedPlayerStats", Completes(h => h.SetProtectedPlayerStats(7, new() { ["k"] = "v" })), Nothing },
        { "UpdateClanScore", Answer(h => h.UpdateClanScore(1)), -1 },
        { "GetOffers", Answer(h => h.GetOffers(7, 3, "non_spender", "1200", "900", "DE", "SEGMENT_A", true, true)), null },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public async Task AFailedCallAnswersItsDefaultAfterSendingOnce(string operation, Func<GameServerAPIHandler, Task<object?>> call, object? fallback)
    {
        fixture.Server.Answer = _ => throw new BackendException("GameServer", BackendErrors.OperationNotAvailable);

        Assert.Equal(fallback, await call(fixture.Handler));

        // Exactly one recorded request also shows that a failed call is not retried.
        Assert.Equal(operation, Assert.Single(fixture.Server.Requests).Operation);
    }

    [Theory]
    [MemberData(nameof(Defaults))]
    public async Task ARefusedCallAnswersItsDefaultWithoutSending(string operation, Func<GameServerAPIHandler, Task<object?>> call, object? fallback)
    {
        // Uses up the whole allowance of the current interval, so the next call that asks for
        // permission is refused.
        for (int i = 0; i < GameServerAPIHandler.MAX_API_CALLS_PER_INTERVAL; i++) fixture.Handler.CheckforAPIThreshold("");

        Assert.Equal(fallback, await call(fixture.Handler));

        // Account deletion is exempt from the limit: its request still goes out, and its false
        // comes after sending, not from a refusal.
        Assert.Equal(operation == "DeleteUserOnFirebase" ? 1 : 0, fixture.Server.Requests.Count);
    }

    /// <summary>
    /// The result follows the Success flag inside the answer, not the mere fact that the call went
    /// through. A JSON null counts as not deleted.
    /// </summary>
    [Theory]
    [InlineData("""{"Success":true,"ErrorMsg":""}""", true)]
    [InlineData("""{"Success":false,"ErrorMsg":"no such user"}""", false)]
    [InlineData("null", false)]
    public async Task TheAccountDeletionAnswersTheServersSuccessFlag(string answer, bool deleted)
    {
        fixture.Server.Answer = _ => answer;

        Assert.Equal(deleted, await fixture.Handler.DeleteAuthUser("uid-1"));
    }

    [Fact]
    public void AskingForALifeSendsWithoutWaitingAndIgnoresFailures()
    {
        fixture.Server.Answer = _ => throw new BackendException("GameServer", BackendErrors.OperationNotAvailable);

        // Nothing can be awaited here, so the server's exception must be swallowed inside the
        // handler and not reach the game code.
        fixture.Handler.AskLife(7, "group.chat.1", ",m1");

        // Each argument is sent as its own JSON text: the number stays bare and the strings keep
        // their quotes.
        Assert.Equal(["7", "\"group.chat.1\"", "\",m1\""], Assert.Single(fixture.Server.Requests).Args);
        fixture.Handler.SendApiUsageData();
        // The call is counted in the usage report even though it failed.
        Assert.Equal(["""{"AskLife":{"C":1,"ART":0}}"""], Assert.Single(fixture.Analytics.UsageReports));
    }

    [Fact]
    public async Task WrappersCalledFromGameCodeResumeOnTheMainThread()
    {
        using var backend = new BackendFixture();
        var device = await backend.SignedInDevice("identity-1");
        var handler = new GameServerAPIHandler(new GameServerClient(device), fixture.Time, fixture.Analytics);
        // If Resume fails before recording anything, -1 and null remain and the asserts at the end
        // fail.
        int resumedOn = -1;
        SynchronizationContext? resumedIn = null;
        Task call;

        var previous = SynchronizationContext.Current;
        // The await inside Resume captures the context that is current when it starts, so the game
        // loop's context has to be set before the call. Resume runs up to its first incomplete
        // await, after which the previous context can be restored without affecting where it
        // continues.
        SynchronizationContext.SetSynchronizationContext(GameLoop.Context);
        try
        {
            call = Resume();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
        // The answer comes from a pool thread in real time; this thread ticks frames while waiting for it.
        fixture.Host.TickUntil(() => { Thread.Sleep(1); return call.IsCompleted; });

        // This compares with the thread that ticked the frames. No await may be placed between
        // starting the call and this line, or the test itself could move to another thread.
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
        Assert.Same(GameLoop.Context, resumedIn);

        async Task Resume()
        {
            // Anything other than the "0" fallback shows that a real answer came back, so the code
            // below did continue after a completed request.
            Assert.NotEqual("0", await handler.GetServerTime());
            resumedOn = Environment.CurrentManagedThreadId;
            resumedIn = SynchronizationContext.Current;
        }
    }

    /// <summary>
    /// The answer comes from the backend fixture's service, not from a scripted reply. A name made
    /// only of spaces is reported as not available.
    /// </summary>
    [Theory]
    [InlineData("Brave Cooks", true)]
    [InlineData("   ", false)]
    public async Task AClanNameIsCheckedWithTheGroupsService(string name, bool free)
    {
        using var backend = new BackendFixture();
        var handler = new GameServerAPIHandler(new GameServerClient(await backend.SignedInDevice("identity-1")), fixture.Time, fixture.Analytics);

        Assert.Equal(free, await handler.CheckClanNameAvailability(name));
    }

    /// <summary>
    /// The world board is built in both rows, while the country and clan boards appear only in the
    /// row that names them and are null in the other.
    /// </summary>
    [Theory]
    [InlineData("CountryLB_DE", "leaderboards.ClanLB", true, true)]
    [InlineData("", "", false, false)]
    public async Task TheNewLeaderboardFetchBuildsTheNamedBoards(string country, string clan, bool hasCountry, bool hasClan)
    {
        using var backend = new BackendFixture();
        var handler = new GameServerAPIHandler(new GameServerClient(await backend.SignedInDevice("identity-1")), fixture.Time, fixture.Analytics);
        var answers = new List<LeaderboardDataResponse?>();

        await handler.GetLeaderboardNew(7, "leaderboards.Global", country, clan, answers.Add);

        var boards = Assert.Single(answers)!;
        Assert.NotNull(boards.worldLB);
        Assert.Equal((hasCountry, hasClan), (boards.countryLB != null, boards.clanLB != null));
    }

    [Fact]
    public async Task TheNewLeaderboardFetchHandsNullOnFailure()
    {
        using var backend = new BackendFixture();
        var device = await backend.SignedInDevice("identity-1");
        // The device goes offline only after signing in, so it is the leaderboard fetch that fails
        // and not the setup.
        device.Conditions.Offline = true;
        var handler = new GameServerAPIHandler(new GameServerClient(device), fixture.Time, fixture.Analytics);
        var answers = new List<LeaderboardDataResponse?>();

        await handler.GetLeaderboardNew(7, "leaderboards.Global", "CountryLB_DE", "", answers.Add);

        // A failure still calls back exactly once, with null, and the awaited call itself does not
        // throw. Callers therefore learn of it only through the callback.
        Assert.Null(Assert.Single(answers));
    }
}
