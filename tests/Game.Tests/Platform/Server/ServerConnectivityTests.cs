/*
 * Stops and restarts a real server under connected devices, checking the connectivity flag and the
 * delivery of analytics lines. Each test has its own fixture, and StopServer and StartServer act
 * on that one server. State during the outage is read into locals before the restart, because
 * recovery runs in the background and could change it before the assertions. The analytics tests
 * read what arrived from the file in the server's services folder.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Bistro.Tests.Platform.Server;

/// <summary>A game server that stops and comes back: the devices see "offline", keep what they must and recover.</summary>
public sealed class ServerConnectivityTests : IDisposable
{
    /// <summary>
    /// The longest a wait may last before the test fails; a wait ends as soon as its condition
    /// holds.
    /// </summary>
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(30);

    readonly BackendFixture backend = new(kind: BackendKind.ServerOnSqlite);

    public void Dispose() => backend.Dispose();

    /// <summary>
    /// Polls every 20 ms. The condition is tested before the deadline, so one that already holds
    /// returns at once.
    /// </summary>
    static async Task Until(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + Bound;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("the condition did not hold in time");
            await Task.Delay(20);
        }
    }

    [Fact]
    public async Task TheFlagDropsWhileTheServerIsDownAndRisesWhenItIsBackWithTheSameSession()
    {
        var device = await backend.SignedInDevice("player-1");
        var changes = new ConcurrentQueue<bool>();
        device.Connectivity.ConnectivityChanged += changes.Enqueue;
        var userId = device.CurrentUser!.Id;

        backend.StopServer();
        // The failed call is what the test uses to make the device notice the outage.
        var failure = await Assert.ThrowsAsync<BackendException>(() => device.CallServiceAsync("GameServer", "GetServerTimestamp", []));
        var flagWhileDown = device.Connectivity.HasConnectivity;
        backend.StartServer();
        // The test makes no call between the restart and this wait, so the device has to find the
        // server again by itself.
        await Until(() => device.Connectivity.HasConnectivity);
        await device.CallServiceAsync("GameServer", "GetServerTimestamp", []);

        Assert.Equal(BackendErrors.NoConnectivity, failure.Error);
        Assert.False(flagWhileDown);
        // The exact sequence also rules out flickering: one drop, one rise and nothing between.
        Assert.Equal([false, true], changes);
        Assert.Equal(userId, device.CurrentUser!.Id);
    }

    [Fact]
    public async Task ADeviceThatIsOfflineByItsLinkIsNotRaisedByTheServerComingBack()
    {
        var device = await backend.SignedInDevice("player-1");
        var changes = new ConcurrentQueue<bool>();
        device.Connectivity.ConnectivityChanged += changes.Enqueue;

        backend.StopServer();
        await Assert.ThrowsAsync<BackendException>(() => device.CallServiceAsync("GameServer", "GetServerTimestamp", []));
        device.Conditions.Offline = true;
        backend.StartServer();
        // That something does not happen cannot be polled for, so the test waits a fixed time in
        // which the returning server could wrongly raise the flag.
        await Task.Delay(TimeSpan.FromSeconds(2.5));
        var flagWhileLinkOffline = device.Connectivity.HasConnectivity;
        device.Conditions.Offline = false;
        await Until(() => device.Connectivity.HasConnectivity);

        Assert.False(flagWhileLinkOffline);
        Assert.Equal([false, true], changes);
    }

    [Fact]
    public async Task AnalyticsLinesWaitWhileTheServerIsDownAndReachItWhenItIsBack()
    {
        var lines = new RemoteAnalyticsLines(backend.Address!, backend.DeviceSession());
        var intake = new JsonLinesFile(Path.Combine(backend.ServicesFolder, AnalyticsSdk.FileName));

        backend.StopServer();
        lines.Append(new JsonObject { ["source"] = "analytics", ["type"] = "event", ["name"] = "while_down" });
        // Leaves time for a sending attempt to fail; the line must still count as waiting
        // afterwards.
        await Task.Delay(200);
        var waitingWhileDown = lines.Waiting;
        backend.StartServer();
        await lines.Sent.WaitAsync(Bound);

        Assert.Equal(1, waitingWhileDown);
        Assert.Equal(["while_down"], intake.ReadAll().Select(l => (string?)l["name"]));
    }


    static JsonObject Event(string name) => new() { ["source"] = "analytics", ["type"] = "event", ["name"] = name };

    [Fact]
    public async Task AnalyticsLinesLeftWaitingByAQuitAreSentOnceAtTheNextStartWhenTheServerIsBack()
    {
        var folder = Path.Combine(backend.ServicesFolder, "device");
        Directory.CreateDirectory(folder);
        var intake = new JsonLinesFile(Path.Combine(backend.ServicesFolder, AnalyticsSdk.FileName));
        var session = backend.DeviceSession();
        // The handler makes this sender fail although the server is still up, so both lines stay
        // in the keep folder. The quit is played by simply not using this instance again.
        var quit = new RemoteAnalyticsLines(backend.Address!, session, handler: new UnreachableServer(), keepFolder: folder);
        quit.Append(Event("before_quit_1"));
        quit.Append(Event("before_quit_2"));
        await Until(() => quit.Waiting == 2);

        backend.StopServer();
        var next = new RemoteAnalyticsLines(backend.Address!, session, keepFolder: folder);
        // The new instance takes over the two kept lines and adds its own, which gives the 3
        // waiting below.
        next.Append(Event("next_start"));
        await Task.Delay(200);
        var waitingWhileDown = next.Waiting;
        backend.StartServer();
        await Until(() => next.Waiting == 0);
        await next.Sent.WaitAsync(Bound);
        // A third start on the same folder would send again whatever had been left there; the
        // exact list below shows each line arriving once, in order.
        var third = new RemoteAnalyticsLines(backend.Address!, session, keepFolder: folder);
        third.Append(Event("third_start"));
        await third.Sent.WaitAsync(Bound);

        Assert.Equal(3, waitingWhileDown);
        Assert.Equal(["before_quit_1", "before_quit_2", "next_start", "third_start"], intake.ReadAll().Select(l => (string?)l["name"]));
        Assert.Empty(Directory.GetFiles(folder));
    }
}
