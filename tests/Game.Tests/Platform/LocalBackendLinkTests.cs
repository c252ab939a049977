/*
 * Checks what lies between a device and its backend: an offline, failing or slow link, a stopped
 * context, content lookup, two backends over one storage, and the delivery of group and chat
 * views. Link tests set device.Conditions and then read the outcome from the exception's error or
 * from the answer. A HeadlessHost is created in the tests that use BackendSdk.DefaultContext or
 * the game loop's context.
 */
using System.Globalization;
using System.Diagnostics;

namespace Bistro.Tests.Platform;

public sealed class LocalBackendLinkTests : IDisposable
{
    readonly BackendFixture backend = new();

    public void Dispose() => backend.Dispose();

    [Fact]
    public async Task OfflineRequestsFailAndTheConnectivityFlagFollows()
    {
        var device = backend.Device();
        var changes = new List<bool>();
        // Subscribed before the first change, so the list must end up with exactly one entry for
        // each switch: false, then true.
        device.Connectivity.ConnectivityChanged += changes.Add;

        device.Conditions.Offline = true;
        var error = await Assert.ThrowsAsync<BackendException>(() => device.Authentication.IsLoginAvailableAsync("identity-1"));
        Assert.False(device.Connectivity.HasConnectivity);
        // The flag has to recover from this assignment alone, as no request is made before it is
        // read again.
        device.Conditions.Offline = false;

        Assert.Equal((BackendErrors.NetworkService, BackendErrors.NoConnectivity), (error.Service, error.Error));
        Assert.True(device.Connectivity.HasConnectivity);
        Assert.Equal([false, true], changes);
        Assert.True(await device.Authentication.IsLoginAvailableAsync("identity-1"));
    }

    [Fact]
    public async Task AFailingLinkFailsEveryRequestUntilSwitchedBack()
    {
        var device = backend.Device();
        // Failing differs from Offline in its error: the request ends in RequestFailed, not
        // NoConnectivity.
        device.Conditions.Failing = true;

        var error = await Assert.ThrowsAsync<BackendException>(() => device.CallServiceAsync("GameServer", "CheckStarTournament", []));
        device.Conditions.Failing = false;

        Assert.Equal(BackendErrors.RequestFailed, error.Error);
        // The expected value is the JSON text null, which means the call went through and had
        // nothing to return.
        Assert.Equal("null", await device.CallServiceAsync("GameServer", "CheckStarTournament", []));
    }

    [Fact]
    public async Task AnswersComeAfterTheLinksLatency()
    {
        var device = backend.Device();
        device.Conditions.Latency = TimeSpan.FromMilliseconds(150);
        var clock = Stopwatch.StartNew();

        await device.Authentication.IsLoginAvailableAsync("identity-1");

        // The limit is 10 ms below the set latency, to allow for the coarseness of timers. No
        // upper limit is checked, since a busy machine may take longer.
        Assert.True(clock.Elapsed >= TimeSpan.FromMilliseconds(140), clock.Elapsed.ToString());
    }

    [Fact]
    public async Task AStoppedContextSendsNothingAndTheDefaultContextIsMadeAnew()
    {
        using var host = new HeadlessHost();
        var first = BackendSdk.DefaultContext;
        Assert.Same(first, BackendSdk.DefaultContext);

        // Stopping is final for the context held in first, which from then on refuses requests
        // with Stopped. Only a new read of DefaultContext gives a usable one.
        await first.StopAsync();

        var error = await Assert.ThrowsAsync<BackendException>(() => first.Content.ResolveAsync("any"));
        Assert.Equal(BackendErrors.Stopped, error.Error);
        Assert.NotSame(first, BackendSdk.DefaultContext);
        Assert.False(BackendSdk.DefaultContext.IsStopped);
    }

    [Fact]
    public async Task ContentResolvesToItsPublishedRecord()
    {
        backend.Server.PublishContent("UpdateAppData.APP_UPDATE_DATA", """{"AndroidAppVer":"2.0"}""");
        var device = backend.Device();

        Assert.Equal("""{"AndroidAppVer":"2.0"}""", await device.Content.ResolveAsync("UpdateAppData.APP_UPDATE_DATA"));
        // An id without a record raises an error; the caller does not get null or empty text.
        var error = await Assert.ThrowsAsync<BackendException>(() => device.Content.ResolveAsync("Missing.Id"));
        Assert.Equal(BackendErrors.ContentNotFound, error.Error);
    }

    [Fact]
    public async Task TwoProcessesOnOneMachineShareOneWorld()
    {
        var mine = await backend.SignedInDevice("identity-1");
        await mine.CallServiceAsync("GameServer", "InsertNewUser", ["\"Bistro Ann\""]);
        // Opens a second backend over the same storage, which plays the other process.
        var otherProcess = backend.Open();
        var theirs = backend.Device(server: otherProcess);

        Assert.False(await theirs.Authentication.IsLoginAvailableAsync("identity-1"));
        // The account was registered through the first backend, while this credential is issued by
        // the second, so both accounts and token checking must be shared.
        var token = await theirs.Authentication.LoginAsync("identity-1", otherProcess.Tokens.Issue("identity-1"), mergeCurrentUser: true);
        await theirs.SwitchAuthorizedPlayerAsync(token);
        var record = await theirs.CallServiceAsync("GameServer", "GetUserData", [mine.CurrentUser!.Id.ToString(CultureInfo.InvariantCulture), "\"x\""]);

        Assert.Contains("\"DisplayName\":\"Bistro Ann\"", record, StringComparison.Ordinal);
    }

    [Fact]
    public async Task TwoProcessesRegisteringAtOnceGiveEachLoginToExactlyOneAccount()
    {
        var processes = new[] { backend.Server, backend.Open() };
        // Neighbouring devices compete for one login through different backends: i % 2 picks the
        // backend and i / 2 the login. Devices 0 and 1 both try identity-0, devices 2 and 3
        // identity-1, and so on for 12 logins.
        var devices = Enumerable.Range(0, 24).Select(i => backend.Device(server: processes[i % 2])).ToList();

        var outcomes = await Task.WhenAll(devices.Select(async (device, i) =>
        {
            var login = "identity-" + i / 2;
            // A winner is recorded with its user id and an empty error, a loser with id 0 and its
            // error. Any exception other than BackendException escapes through WhenAll and fails
            // the test.
            try { return (login, (await device.Authentication.RegisterAsync(login, backend.Credential(login))).Id, ""); }
            catch (BackendException e) { return (login, 0L, e.Error); }
        }));

        foreach (var pair in outcomes.GroupBy(o => o.login))
        {
            // Single fails on no match as well as on two, so each pair must have one winner and
            // one loser, and the loser must get the already-registered error.
            Assert.Single(pair, o => o.Item2 != 0);
            Assert.Single(pair, o => o.Item3 == BackendErrors.EmailAlreadyRegistered);
        }
    }

    [Fact]
    public void TheGroupsAndChatViewsReachTheSubscribersContext()
    {
        using var host = new HeadlessHost();
        var device = backend.Device();
        int groupViews = 0, roomViews = 0;
        var previous = SynchronizationContext.Current;
        // The game loop's context has to be current while subscribing, because the views are to be
        // delivered there. The finally block puts the old one back so that it does not leak into
        // whatever runs next on this thread.
        SynchronizationContext.SetSynchronizationContext(GameLoop.Context);
        try
        {
            device.Groups.SubscribeView(groups => { Assert.Empty(groups); groupViews++; });
            // Disposed at once, before the loop has run, so its view must never arrive and
            // roomViews stays 0.
            device.Chat.SubscribeRooms(rooms => { Assert.Empty(rooms); roomViews++; }).Dispose();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
        // Nothing may be delivered during the subscribing itself, only once the host ticks.
        Assert.Equal(0, groupViews);

        // Ticks until the view arrives, for 10 seconds at most, so a lost view fails the assertion
        // below and does not hang the run.
        var bound = Environment.TickCount64 + 10_000;
        while (groupViews == 0 && Environment.TickCount64 < bound)
        {
            Thread.Sleep(5);
            host.Tick();
        }

        Assert.Equal((1, 0), (groupViews, roomViews));
    }
}
