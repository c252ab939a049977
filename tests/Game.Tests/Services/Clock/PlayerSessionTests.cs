/*
 * Tests how PlayerSession measures play sessions, stores them in Prefs and turns the past ones
 * into playtime averages. Start initialises the tracker and ticks one frame. After that, played
 * time comes from host ticks while pause length comes from the manual clock, so a test can move
 * one without the other. Pausing writes the running session under LAST_SESSION_DATA; resuming, or
 * the next start, removes that key and may move the session into the past list.
 */
using System.Globalization;
using System.Text.Json;
using Bistro.Tests.Data;
using Bistro.Tests.Platform;

namespace Bistro.Tests.Services.Clock;

public sealed class PlayerSessionTests : IDisposable
{
    readonly RecordFixture fx = new();
    readonly ManualTimeProvider clock = new();
    int callbacks;

    public PlayerSessionTests() => PlayerSession.Clock = clock;

    public void Dispose()
    {
        // The clock is static and would otherwise stay manual for whatever runs next.
        PlayerSession.Clock = TimeProvider.System;
        fx.Dispose();
    }

    DateTime LocalNow => clock.GetLocalNow().DateTime;

    /// <summary>
    /// Init alone is not enough: the tick comes before Instance is read, and by then the callback
    /// is expected to have run.
    /// </summary>
    PlayerSession Start()
    {
        PlayerSession.Init(() => callbacks++);
        fx.Host.Tick();
        return PlayerSession.Instance!;
    }

    static string Id(DateTime local) => Util.ConvertToTimestamp(local).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The property names written here have to match the JSON that PlayerSession reads, and each id
    /// is the start time as a timestamp string.
    /// </summary>
    void StorePast(params (DateTime Start, float Seconds)[] sessions) =>
        Prefs.SetString(PlayerSession.PAST_SESSION_DATA, JsonSerializer.Serialize(
            new { PastSessions = sessions.Select(s => new { id = Id(s.Start), sessionDuration = s.Seconds }) }));

    static float LastSessionSeconds() =>
        JsonDocument.Parse(Prefs.GetString(PlayerSession.LAST_SESSION_DATA)).RootElement.GetProperty("sessionDuration").GetSingle();

    [Fact]
    public void AFirstRunMakesThreeDefaultSessionsFromTheRecordsAverages()
    {
        var session = Start();

        Assert.Equal(1, callbacks);
        Assert.Equal((ePlayerAvgDailyPlaytime.Medium, ePlayerAvgSessionLength.Medium), (session.AvgPlaytime, session.AvgSessionLen));
        Assert.Equal((900f, 900f), (fx.Record.AvgDailyPlayTime, fx.Record.AvgSessionLength));
        // The defaults start at the last three local midnights, oldest first, and each takes its
        // 900 seconds from the record's average.
        var midnight = LocalNow.Date;
        Assert.Equal([Id(midnight.AddDays(-3)), Id(midnight.AddDays(-2)), Id(midnight.AddDays(-1))], session.PastSessions.Select(s => s.id));
        Assert.All(session.PastSessions, s => Assert.Equal(900f, s.sessionDuration));
        Assert.Contains("\"sessionDuration\":900", Prefs.GetString(PlayerSession.PAST_SESSION_DATA), StringComparison.Ordinal);
    }

    [Fact]
    public void AnInitWhileTheTrackerRunsCallsBackAtOnce()
    {
        Start();

        // No tick follows this second Init, so the count can only reach 2 if the callback runs
        // inside the call.
        PlayerSession.Init(() => callbacks++);

        Assert.Equal(2, callbacks);
    }

    /// <summary>
    /// Daily playtime is the sum over three days, session length the sum over the number of
    /// sessions. Four sessions of 1200 give 4800 / 3 = 1600 and 4800 / 4 = 1200. Upper edges are
    /// inclusive: an average of 300 is still VeryLow and 600 still Low, while 600 + 301 + 902 =
    /// 1803 averages 601 and becomes Medium. A stored list without sessions gives zero averages,
    /// not the default sessions.
    /// </summary>
    [Theory]
    [InlineData(new float[0], ePlayerAvgDailyPlaytime.VeryLow, ePlayerAvgSessionLength.VeryLow, 0f, 0f)]
    [InlineData(new[] { 300f, 300f, 300f }, ePlayerAvgDailyPlaytime.VeryLow, ePlayerAvgSessionLength.VeryLow, 300f, 300f)]
    [InlineData(new[] { 600f, 300f, 900f }, ePlayerAvgDailyPlaytime.Low, ePlayerAvgSessionLength.Low, 600f, 600f)]
    [InlineData(new[] { 600f, 301f, 902f }, ePlayerAvgDailyPlaytime.Medium, ePlayerAvgSessionLength.Medium, 601f, 601f)]
    [InlineData(new[] { 1200f, 1200f, 1200f, 1200f }, ePlayerAvgDailyPlaytime.Medium, ePlayerAvgSessionLength.Medium, 1600f, 1200f)]
    [InlineData(new[] { 5401f }, ePlayerAvgDailyPlaytime.High, ePlayerAvgSessionLength.High, 5401f / 3, 5401f)]
    public void TheAveragesAreBucketedByTheFirstEdgeTheyDoNotExceed(float[] durations, ePlayerAvgDailyPlaytime daily, ePlayerAvgSessionLength length,
                                                                  float playtime, float sessionLength)
    {
        // Thirty hours before midnight is 18:00 two days earlier, well inside the three-day
        // window, so no duration is dropped before averaging.
        StorePast(durations.Select(d => (LocalNow.Date.AddHours(-30), d)).ToArray());

        var session = Start();

        Assert.Equal((daily, length), (session.AvgPlaytime, session.AvgSessionLen));
        Assert.Equal(playtime, fx.Record.AvgDailyPlayTime, 0.01f);
        Assert.Equal(sessionLength, fx.Record.AvgSessionLength, 0.01f);
    }

    [Fact]
    public void SessionsBeforeTheThreePreviousDaysAreDroppedAtTheNextStart()
    {
        var midnight = LocalNow.Date;
        // The cutoff is midnight three days ago and is inclusive: the session starting exactly
        // then stays, the one starting a second earlier goes.
        StorePast((midnight.AddDays(-4), 100), (midnight.AddDays(-3).AddSeconds(-1), 200), (midnight.AddDays(-3), 300), (LocalNow.AddHours(-1), 400));

        var session = Start();

        Assert.Equal([300f, 400f], session.PastSessions.Select(s => s.sessionDuration));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("""{"PastSessions": null}""")]
    public void UnreadableStoredSessionsGiveTheDefaultList(string stored)
    {
        Prefs.SetString(PlayerSession.PAST_SESSION_DATA, stored);

        Assert.Equal(3, Start().PastSessions.Count);
    }

    /// <summary>
    /// At 899 seconds the old session simply continues and the three defaults remain. At 900 the 60
    /// seconds played are closed as a fourth past session. The last-session entry is gone after
    /// resuming in both cases.
    /// </summary>
    [Theory]
    [InlineData(899, false)]
    [InlineData(900, true)]
    public void APauseOf900SecondsOrMoreStartsANewSession(int pausedSeconds, bool newSession)
    {
        var session = Start();
        fx.Host.TickSeconds(60);

        session.IsPaused = true;
        clock.Advance(TimeSpan.FromSeconds(pausedSeconds));
        session.IsPaused = false;

        Assert.Equal(newSession ? 4 : 3, session.PastSessions.Count);
        Assert.False(Prefs.HasKey(PlayerSession.LAST_SESSION_DATA));
        if (newSession) Assert.Equal(60f, session.PastSessions[^1].sessionDuration, 0.1f);
    }

    [Fact]
    public void ASessionAfterALongPauseDoesNotCountTheOneBeforeItAgain()
    {
        var session = Start();
        fx.Host.TickSeconds(100);
        session.IsPaused = true;
        clock.Advance(TimeSpan.FromSeconds(1000));
        // Frames ticked during the pause must not count: the result below is 50, not 55 and not
        // 155.
        fx.Host.TickSeconds(5);
        session.IsPaused = false;
        fx.Host.TickSeconds(50);

        session.IsPaused = true;

        Assert.Equal(50f, LastSessionSeconds(), 0.1f);
    }

    [Fact]
    public void PausingTwiceKeepsTheFirstPauseAndTheSessionLength()
    {
        var session = Start();
        fx.Host.TickSeconds(30);
        session.IsPaused = true;
        fx.Host.TickSeconds(20);
        clock.Advance(TimeSpan.FromSeconds(600));

        // The second pause must not restart the measurement. From the first pause 600 + 300 = 900
        // seconds pass, enough for a new session; from the second it would be only 300. The 20
        // seconds ticked in between add nothing to the 30 played.
        session.IsPaused = true;
        clock.Advance(TimeSpan.FromSeconds(300));
        session.IsPaused = false;

        Assert.Equal(4, session.PastSessions.Count);
        Assert.Equal(30f, session.PastSessions[^1].sessionDuration, 0.1f);
    }

    [Fact]
    public void FocusAndQuitRunThePauseSteps()
    {
        Start();
        fx.Host.TickSeconds(10);

        // Losing focus stores the running session just as setting IsPaused does, and regaining it
        // removes the entry.
        Application.SetFocus(false);

        Assert.Equal(10f, LastSessionSeconds(), 0.1f);
        Application.SetFocus(true);
        Assert.False(Prefs.HasKey(PlayerSession.LAST_SESSION_DATA));
    }

    [Fact]
    public void TheSessionOfAnEndedRunBecomesAPastSessionAtTheNextStart()
    {
        var session = Start();
        fx.Host.TickSeconds(42);
        session.IsPaused = true;
        // Destroying the paused tracker leaves its session in Prefs. It has to be gone before
        // Start, since Init on a running tracker only calls back.
        EngineObject.DestroyImmediate(session.gameObject);

        var next = Start();

        Assert.Equal(42f, next.PastSessions[^1].sessionDuration, 0.1f);
        Assert.False(Prefs.HasKey(PlayerSession.LAST_SESSION_DATA));
    }

    [Fact]
    public void TheResetSweepForgetsTheSessionsAndRemovesTheTracker()
    {
        var session = Start();
        // Pausing first makes sure both keys exist, so the sweep has something to remove from
        // each.
        session.IsPaused = true;

        session.OnRefreshData();
        // Instance is checked only after a frame has passed, which gives the tracker's removal
        // time to take effect.
        fx.Host.Tick();

        Assert.Null(PlayerSession.Instance);
        Assert.False(Prefs.HasKey(PlayerSession.LAST_SESSION_DATA) || Prefs.HasKey(PlayerSession.PAST_SESSION_DATA));
    }
}
