/*
 * Checks how GameServerAPIHandler limits calls per window, counts them, measures their response
 * times and reports slow ones. GovernorFixture supplies a handler over a recording server, a
 * manual clock and recording analytics, so a test moves time itself and reads the outcome from the
 * recorded requests and events. Counts and times also pass through Prefs, which a later handler
 * reads when it is made, so saved values must be set before NewHandler is called. Two tests step
 * outside the fixture's handler: one uses the system clock, the other the static Instance.
 */
using System.Text.Json;
using Bistro.Tests.Platform;

namespace Bistro.Tests.Services;

public sealed class GovernorTests : IDisposable
{
    readonly GovernorFixture fixture = new();

    /// <summary>
    /// Read from the fixture at each use, because NewHandler replaces the handler there.
    /// </summary>
    GameServerAPIHandler Handler => fixture.Handler;

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// The calls run one after another within the same window, as the manual clock does not tick by
    /// itself. Their usage name is UpdateUserData, not the name of the method.
    /// </summary>
    async Task Calls(int count)
    {
        for (int i = 0; i < count; i++) await Handler.UpdateUserDetails(new PlayerCollectionDataContainer(), 7);
    }

    /// <summary>
    /// Sends the usage and merges the sets of the newest report into one dictionary. A set
    /// {"GetNews":{"C":3,"ART":2}} gives GetNews the pair (3, 2): the number of calls and the
    /// average response time in seconds. Sending clears the counts, so a second call without new
    /// usage would read the old report again, and with no report at all the index throws.
    /// </summary>
    Dictionary<string, (int C, int ART)> Report()
    {
        Handler.SendApiUsageData();
        return fixture.Analytics.UsageReports[^1]
            .SelectMany(set => JsonDocument.Parse(set).RootElement.EnumerateObject())
            .ToDictionary(p => p.Name, p => (p.Value.GetProperty("C").GetInt32(), p.Value.GetProperty("ART").GetInt32()));
    }

    [Fact]
    public async Task TwentyNineCallsPassAndTheThirtiethLatchesForTheRestOfTheRun()
    {
        await Calls(29);
        Assert.Equal(29, fixture.Server.Requests.Count);

        // The 30th call is answered with false and does not reach the server.
        Assert.False(await Handler.UpdateUserDetails(new PlayerCollectionDataContainer(), 7));
        // A tick would normally open a new window. After the latch it must not, so the next call
        // is refused with null.
        fixture.Time.FireTimers();
        Assert.Null(await Handler.GetUserData(7, "Ann"));

        Assert.Equal(29, fixture.Server.Requests.Count);
        // Two calls were refused, but the limit is reported once.
        Assert.Equal([30], fixture.Analytics.LimitsReached);
        Assert.True(Assert.Single(fixture.Time.Timers).Disposed);
        // Refused calls are left out of the count, which stays at 29. The average is 0 because the
        // clock never moved.
        Assert.Equal((29, 0), Report()["UpdateUserData"]);
    }

    [Fact]
    public async Task TheAccountDeletionIsNeverGovernedAndStillSendsAfterTheLatch()
    {
        // The deletion decodes an object with a Success field, while the calls that trip the limit
        // decode a plain true.
        fixture.Server.Answer = r => r.Operation == "DeleteUserOnFirebase" ? """{"Success":true,"ErrorMsg":""}""" : "true";
        await Calls(30);

        Assert.True(await Handler.DeleteAuthUser("uid-1"));

        Assert.Equal("DeleteUserOnFirebase", fixture.Server.Last.Operation);
        // The deletion is not counted either; the key looked for is its usage name cut to 15
        // characters.
        Assert.False(Report().ContainsKey("DeleteFirebaseU"));
    }

    /// <summary>
    /// If the tick did not reset the window, the first call of the second batch would be the 30th
    /// and would latch.
    /// </summary>
    [Fact]
    public async Task EachTimerTickStartsANewWindow()
    {
        await Calls(29);
        fixture.Time.FireTimers();
        await Calls(29);

        Assert.Equal(58, fixture.Server.Requests.Count);
        Assert.Empty(fixture.Analytics.LimitsReached);
    }

    /// <summary>
    /// Uses real time to show that the timer works without a test firing it. The wait is 100
    /// milliseconds longer than the one-second window; without a tick the second batch would be
    /// refused and the total would stay at 29.
    /// </summary>
    [Fact]
    public async Task TheWindowTimerRunsOnAPoolThreadEverySecond()
    {
        var server = new RecordingBackendContext { Answer = _ => "true" };
        var handler = new GameServerAPIHandler(new GameServerClient(server), TimeProvider.System, new RecordingUsageAnalytics());
        try
        {
            for (int i = 0; i < 29; i++) await handler.JoinOpenClan(1, 2);
            await Task.Delay(TimeSpan.FromMilliseconds(1100));
            for (int i = 0; i < 29; i++) await handler.JoinOpenClan(1, 2);

            Assert.Equal(58, server.Requests.Count);
        }
        finally
        {
            // This handler runs on the system clock and does not belong to the fixture, so it is
            // closed here even when the assertion fails.
            handler.Close();
        }
    }

    /// <summary>
    /// DeleteFirebaseUser has 18 characters and loses its last three. GetLifeInventor and
    /// ChekClanNameAvl have exactly 15 and stay whole. The count and the time are given under the
    /// full name and must end up under one key.
    /// </summary>
    [Theory]
    [InlineData("DeleteFirebaseUser", "DeleteFirebaseU")]
    [InlineData("GetLifeInventor", "GetLifeInventor")]
    [InlineData("ChekClanNameAvl", "ChekClanNameAvl")]
    [InlineData("AskLife", "AskLife")]
    public void UsageNamesAreCutToFifteenCharacters(string usageName, string recorded)
    {
        Handler.CheckforAPIThreshold(usageName);
        Handler.CaptureResponseTimeforAPI(usageName, 1.0);

        Assert.Equal([recorded], Report().Keys);
    }

    [Fact]
    public async Task TheFifthCountedCallSavesTheCountsAndItsTimeSavesTheTimes()
    {
        // The answer is produced during the call, so advancing the clock here makes the call
        // appear to last half a second.
        fixture.Server.Answer = _ => { fixture.Time.Advance(TimeSpan.FromSeconds(0.5)); return "true"; };
        await Calls(4);
        Assert.False(Prefs.HasKey(GameServerAPIHandler.API_COUNT_DATA_KEY));
        Assert.False(Prefs.HasKey(GameServerAPIHandler.API_RESPONSE_DATA_KEY));

        await Calls(1);

        Assert.Equal("""{"UpdateUserData":5}""", Prefs.GetString(GameServerAPIHandler.API_COUNT_DATA_KEY));
        // The saved value is the sum of the times, 5 × 0.5 = 2.5, not their average. It is written
        // after the fifth call has been answered and so includes that call.
        Assert.Equal("""{"UpdateUserData":2.5}""", Prefs.GetString(GameServerAPIHandler.API_RESPONSE_DATA_KEY));
        // Looks in the file itself, since Prefs could return a value that was not yet written out.
        Assert.Contains("API_RESPONSE_DATA_KEY", fixture.SettingsFile, StringComparison.Ordinal);
    }

    /// <summary>
    /// Names are grouped in pairs in the order of their first call, and the odd one gets a set of
    /// its own. The second send has nothing left to report and must not add an empty report.
    /// </summary>
    [Fact]
    public async Task FiveNamesReportAsSetsOfTwoTwoAndOneAndTheReportClearsEverything()
    {
        await Handler.InsertNewUser("Ann");
        await Handler.GetUserData(7, "Ann");
        await Handler.ResetPlayerProgression();
        await Handler.CheckStarTournament();
        await Handler.JoinOpenClan(1, 7);

        Handler.SendApiUsageData();

        var sets = Assert.Single(fixture.Analytics.UsageReports);
        Assert.Equal(
            ["""{"InsertNewUser":{"C":1,"ART":0},"GetUserData":{"C":1,"ART":0}}""",
             """{"ResetPlayerPrg":{"C":1,"ART":0},"CheckStarTour":{"C":1,"ART":0}}""",
             """{"JoinOpenClan":{"C":1,"ART":0}}"""],
            sets);
        Assert.False(Prefs.HasKey(GameServerAPIHandler.API_COUNT_DATA_KEY));
        Assert.False(Prefs.HasKey(GameServerAPIHandler.API_RESPONSE_DATA_KEY));
        Handler.SendApiUsageData();
        Assert.Single(fixture.Analytics.UsageReports);
    }

    /// <summary>
    /// The average is the total divided by the calls: 7.5 / 3 = 2.5 becomes 2 and 10.5 / 3 = 3.5
    /// becomes 4, as halves go to the even neighbour. 2.9 / 2 = 1.45 is no half and becomes 1.
    /// </summary>
    [Theory]
    [InlineData(7.5, 3, 2)]
    [InlineData(10.5, 3, 4)]
    [InlineData(0.5, 1, 0)]
    [InlineData(1.5, 1, 2)]
    [InlineData(2.9, 2, 1)]
    public void TheAverageResponseTimeRoundsHalfToEven(double totalSeconds, int calls, int average)
    {
        for (int i = 0; i < calls; i++) Handler.CheckforAPIThreshold("GetNews");
        Handler.CaptureResponseTimeforAPI("GetNews", totalSeconds);

        Assert.Equal((calls, average), Report()["GetNews"]);
    }

    /// <summary>
    /// The fixture's first handler started on empty settings and reported nothing, so the single
    /// report comes from the second. No times were saved, hence the averages of 0.
    /// </summary>
    [Fact]
    public void CountsSavedByAnEarlierRunAreReportedWhenTheNextHandlerIsMade()
    {
        Prefs.SetString(GameServerAPIHandler.API_COUNT_DATA_KEY, """{"GetNews":4,"SendLife":2}""");

        fixture.NewHandler();

        Assert.Equal(["""{"GetNews":{"C":4,"ART":0},"SendLife":{"C":2,"ART":0}}"""], Assert.Single(fixture.Analytics.UsageReports));
        Assert.False(Prefs.HasKey(GameServerAPIHandler.API_COUNT_DATA_KEY));
    }

    /// <summary>
    /// The times are valid here, but without readable counts they are of no use, so both keys go.
    /// </summary>
    [Fact]
    public void DamagedSavedCountsAreDroppedWithoutAReport()
    {
        Prefs.SetString(GameServerAPIHandler.API_COUNT_DATA_KEY, "{not json");
        Prefs.SetString(GameServerAPIHandler.API_RESPONSE_DATA_KEY, """{"GetNews":1.5}""");

        fixture.NewHandler();

        Assert.Empty(fixture.Analytics.UsageReports);
        Assert.False(Prefs.HasKey(GameServerAPIHandler.API_COUNT_DATA_KEY));
        Assert.False(Prefs.HasKey(GameServerAPIHandler.API_RESPONSE_DATA_KEY));
    }

    /// <summary>
    /// The limit includes 10 seconds exactly. 12.5 is reported as 12, and 9.99 is not rounded up to
    /// the limit.
    /// </summary>
    [Theory]
    [InlineData(10.0, 10L)]
    [InlineData(12.5, 12L)]
    [InlineData(9.99, null)]
    public async Task ACallOfTenSecondsOrMoreIsReportedAsSlowAndStillAnswers(double seconds, long? reported)
    {
        fixture.Server.Answer = _ => { fixture.Time.Advance(TimeSpan.FromSeconds(seconds)); return "true"; };

        Assert.True(await Handler.SendLife(7, "Bea", "group.chat.1", "m1", 1));

        Assert.Equal(reported is { } whole ? [("SendLife", whole, 10)] : [], fixture.Analytics.SlowCalls);
    }

    /// <summary>
    /// The failure is turned into the answer "0", but its duration must still be measured.
    /// </summary>
    [Fact]
    public async Task ASlowFailedCallIsReportedToo()
    {
        fixture.Server.Answer = _ => { fixture.Time.Advance(TimeSpan.FromSeconds(11)); throw new BackendException("network", BackendErrors.RequestFailed); };

        Assert.Equal("0", await Handler.GetServerTime());

        Assert.Equal([("GetServerTime", 11L, 10)], fixture.Analytics.SlowCalls);
    }

    [Fact]
    public void DisposingTheLiveHandlerSendsTheReportAndDropsIt()
    {
        var analytics = new RecordingUsageAnalytics();
        // Set before Instance is read, so that the live handler reports to this recorder.
        GameServerAPIHandler.UsageAnalytics = analytics;
        try
        {
            var live = GameServerAPIHandler.Instance;
            live.CheckforAPIThreshold("GetNews");

            GameServerAPIHandler.Dispose();

            Assert.Equal(["""{"GetNews":{"C":1,"ART":0}}"""], Assert.Single(analytics.UsageReports));
            Assert.NotSame(live, GameServerAPIHandler.Instance);
        }
        finally
        {
            // The NotSame check has created another live handler, so it is dropped too before the
            // offline analytics return for later tests.
            GameServerAPIHandler.Dispose();
            GameServerAPIHandler.UsageAnalytics = new OfflineGameServerUsageAnalytics();
        }
    }
}
