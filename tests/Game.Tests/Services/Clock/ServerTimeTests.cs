/*
 * Tests ServerTime, which takes a timestamp from the backend and carries it forward with frame
 * time. The constructor swaps the static sign-in state and timestamp source for a switchable one
 * and a queue of scripted answers, and Dispose puts working ones back. NewClock creates the
 * component and ticks once; a fetch then starts on sign-in, or at once if already signed in. Each
 * tick lasts half a second, so expected times are the fetched time plus 0.5 seconds per tick since
 * the fetch.
 */
using System.Globalization;

namespace Bistro.Tests.Services.Clock;

public sealed class ServerTimeTests : IDisposable
{
    static readonly DateTime ServerUtc = new(2030, 6, 1, 8, 0, 0, DateTimeKind.Utc);

    readonly HeadlessHost host = new(frameDelta: 0.5f);
    readonly TestBackendSignIn backend = new();
    readonly Queue<string> answers = new();
    int fetches;

    public ServerTimeTests()
    {
        BackendSignInState.Current = backend;
        ServerTime.TimestampSource = () =>
        {
            fetches++;
            // The task is already complete, so no real waiting is involved. An empty queue answers
            // "0", which the clock treats as no answer.
            return Task.FromResult(answers.Count == 0 ? "0" : answers.Dequeue());
        };
    }

    public void Dispose()
    {
        BackendSignInState.Current = new TestBackendSignIn();
        ServerTime.TimestampSource = () => GameServerAPIHandler.Instance.GetServerTime();
        GameServerAPIHandler.Dispose();
        host.Dispose();
    }

    static string Millis(DateTime utc) => Util.ToUnixTimeInMilieconds(utc).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The tick here counts towards expected times: a clock that fetches at its start is already
    /// half a second past the answer on return.
    /// </summary>
    ServerTime NewClock()
    {
        var clock = new GameObject("ServerTime").AddComponent<ServerTime>();
        host.Tick();
        return clock;
    }

    [Fact]
    public void BeforeItsFirstFetchTheClockIsTheDeviceClockAtCreationPlusFrameTime()
    {
        var before = DateTime.UtcNow;
        var clock = NewClock();
        host.Tick(3);

        Assert.False(clock.IsServerTimeReady);
        Assert.Equal(0, fetches);
        // NewClock's tick and three more make four frames, or 2 seconds. The lower bound leaves
        // one frame of slack.
        Assert.InRange(clock.GetServerUTCTime(), before.AddSeconds(1.5), DateTime.UtcNow.AddSeconds(2));
    }

    /// <summary>
    /// Guards the precision of the running total. One huge frame stands for the hours, then 3600
    /// frames of 1/60 second must add 60 seconds to within a millisecond. A float total could not
    /// do this: at 40 hours (144,000 s) its steps are 1/64 second, so each frame would round to
    /// 0.015625 and the minute would come out as 56.25 seconds.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(40)]
    public void AMinuteOfFramesCountsAsAMinuteAfterHoursWithoutAFetch(int hours)
    {
        var clock = NewClock();
        host.FrameDelta = hours * 3600f;
        host.Tick();
        var start = clock.GetServerUTCTime();

        host.FrameDelta = 1f / 60;
        host.Tick(60 * 60);

        Assert.Equal(60_000, (clock.GetServerUTCTime() - start).TotalMilliseconds, 1.0);
    }

    [Fact]
    public void TheBackendsSignInFetchesTheServerTime()
    {
        var clock = NewClock();
        answers.Enqueue(Millis(ServerUtc));

        backend.SignIn();
        host.Tick(2);

        Assert.True(clock.IsServerTimeReady);
        Assert.Equal(ServerUtc.AddSeconds(1), clock.GetServerUTCTime());
        Assert.Equal(ServerUtc.ToLocalTime().AddSeconds(1), clock.GetServerTime());
        Assert.True(UserData.Services.IsServerTimeReady);
        Assert.Equal(clock.GetServerUTCTime(), UserData.Services.ServerUtcNow);
    }

    [Fact]
    public void AClockStartedWhileSignedInFetchesAtOnce()
    {
        backend.IsBackendAuthenticated = true;
        answers.Enqueue(Millis(ServerUtc));

        var clock = NewClock();

        Assert.Equal((1, true), (fetches, clock.IsServerTimeReady));
    }

    [Fact]
    public void TheClockRunsOnRealTimeWhileTheGameIsPaused()
    {
        backend.IsBackendAuthenticated = true;
        answers.Enqueue(Millis(ServerUtc));
        var clock = NewClock();

        // A time scale of zero must not stop the clock: 0.5 seconds from NewClock plus four ticks
        // give the 2.5 expected below.
        Time.timeScale = 0;
        host.Tick(4);

        Assert.Equal(ServerUtc.AddSeconds(2.5), clock.GetServerUTCTime());
    }

    /// <summary>
    /// A rejected answer must neither reset the time nor clear readiness. The clock runs on from
    /// the first answer, with one tick in NewClock and one after the second sign-in making 1
    /// second.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("soon")]
    [InlineData("")]
    [InlineData("1e400")]
    public void AnAnswerThatIsZeroOrUnreadableKeepsThePreviousTimeAndReadiness(string answer)
    {
        backend.IsBackendAuthenticated = true;
        answers.Enqueue(Millis(ServerUtc));
        var clock = NewClock();
        answers.Enqueue(answer);

        backend.SignIn();
        host.Tick();

        Assert.True(clock.IsServerTimeReady);
        Assert.Equal(ServerUtc.AddSeconds(1), clock.GetServerUTCTime());
    }

    [Fact]
    public void RegainingFocusWhileSignedOutClearsReadinessUntilTheNextFetch()
    {
        backend.IsBackendAuthenticated = true;
        answers.Enqueue(Millis(ServerUtc));
        var clock = NewClock();
        backend.IsBackendAuthenticated = false;

        Application.SetFocus(false);
        Application.SetFocus(true);
        host.Tick();
        bool readyWhileSignedOut = clock.IsServerTimeReady;
        answers.Enqueue(Millis(ServerUtc.AddHours(1)));
        backend.SignIn();
        host.Tick();

        // Two fetches in all, one at the start and one at the second sign-in; regaining focus
        // while signed out clears readiness without asking the source.
        Assert.Equal((false, 2), (readyWhileSignedOut, fetches));
        Assert.True(clock.IsServerTimeReady);
        Assert.Equal(ServerUtc.AddHours(1).AddSeconds(0.5), clock.GetServerUTCTime());
    }

    [Fact]
    public void TheLastKnownTimeIsNoneBeforeAnAnswerAndCarriesOnWhileAFetchAfterAFocusRegainWaits()
    {
        var clock = NewClock();
        // Null until an answer has arrived, unlike GetServerUTCTime, which falls back to the
        // device clock.
        Assert.Null(clock.LastKnownServerUTCTime);
        answers.Enqueue(Millis(ServerUtc));
        backend.SignIn();
        host.Tick();
        backend.IsBackendAuthenticated = false;

        Application.SetFocus(false);
        Application.SetFocus(true);
        host.Tick(2);

        Assert.False(clock.IsServerTimeReady);
        // Three ticks since the answer give 1.5 seconds: the last known time keeps running
        // although readiness was cleared.
        Assert.Equal(ServerUtc.AddSeconds(1.5), clock.LastKnownServerUTCTime);
    }

    [Fact]
    public void ASecondClockDestroysItself()
    {
        var first = NewClock();
        var second = NewClock();

        Assert.Same(first, ServerTime.Instance);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void TheClockFetchesFromTheLocalGameServer()
    {
        ServerTime.TimestampSource = () => GameServerAPIHandler.Instance.GetServerTime();
        backend.IsBackendAuthenticated = true;
        var before = DateTime.UtcNow.AddSeconds(-1);

        var clock = NewClock();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // The answer arrives in real time, so the loop sleeps and ticks until it is seen, or gives
        // up after 20 seconds and lets the assert fail. It must stop at the first ready frame:
        // each tick moves the clock half a second while only milliseconds pass, so extra ticks
        // would overrun the upper bound.
        while (!clock.IsServerTimeReady && waited.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Sleep(5);
            host.Tick();
        }

        Assert.True(clock.IsServerTimeReady);
        Assert.InRange(clock.GetServerUTCTime(), before, DateTime.UtcNow.AddSeconds(1));
    }

    [Fact]
    public void TimestampsBecomeLocalTimes() =>
        Assert.Equal(ServerUtc.ToLocalTime(), ServerTime.TimeStampToLocalTime(Util.ToUnixTimeInMilieconds(ServerUtc)));
}
