/*
 * Starts one or more server hosts in this process on a single PostgreSQL database and checks that
 * what is done through one is seen through another. Start gives each host a free port and a data
 * folder of its own, so the database is what the hosts have in common. The last test puts a relay
 * between a host and the database and cuts and restores it while polling the readiness path.
 * Dispose stops the hosts before it deletes their folders.
 */
using System.Collections.Concurrent;
using System.Net;
using Bistro.Server;
using Microsoft.AspNetCore.Builder;
using Npgsql;

namespace Bistro.Tests.Platform.Server;

/// <summary>Game servers that share one PostgreSQL database: one world, whichever a client reaches, and a database that goes away and comes back.</summary>
public sealed class ManyServersOnPostgresTests : IOnPostgres, IDisposable
{
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    readonly List<WebApplication> hosts = new();
    readonly string root = Path.Combine(Path.GetTempPath(), "bistro-servers-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Taken once per test instance, so the servers of one test share it and two tests do not. It
    /// is null when there is no temporary cluster.
    /// </summary>
    readonly string? postgres = TemporaryPostgresCluster.Instance?.NewDatabase();

    public void Dispose()
    {
        foreach (var host in hosts)
        {
            host.StopAsync().GetAwaiter().GetResult();
            host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        // A file still held or protected must not fail a test that has passed, so these two errors
        // leave the folder behind.
        try { Directory.Delete(root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    Uri Start(string? connection = null)
    {
        // Port 0 lets the system choose a free port, so the real address can be read from the host
        // only after it has started. The count of hosts names the folder: server0, then server1.
        var options = new ServerOptions { Url = "http://127.0.0.1:0", DataFolder = Path.Combine(root, "server" + hosts.Count), Postgres = connection ?? postgres };
        var host = GameServerHost.Build(options);
        host.StartAsync().GetAwaiter().GetResult();
        hosts.Add(host);
        return new Uri(host.Urls.First());
    }

    [BackendFact]
    public async Task ATokenFromOneServerOpensItsOwnersSaveAtAnother()
    {
        var (first, second) = (Start(), Start());
        var identity = new RemoteIdentity(first);
        var session = identity.SignInAnonymously();
        var (user, token) = identity.Refresh(session.Secret);
        var path = RealtimeDatabaseService.UsersTree + user.UserId;

        // Written through the first server and read through the second, then the other way round,
        // with the one token that the first server issued.
        new RemoteRealtimeDatabase(first).Set(token, path, """{"level":7}""");
        var readAtSecond = new RemoteRealtimeDatabase(second).Get(token, path);
        new RemoteRealtimeDatabase(second).Set(token, path, """{"level":8}""");

        Assert.Equal("""{"level":7}""", readAtSecond);
        Assert.Equal("""{"level":8}""", new RemoteRealtimeDatabase(first).Get(token, path));
        await Task.CompletedTask;
    }

    [BackendFact]
    public async Task NewsAddedThroughOneServerReachesAStreamHeldByAnother()
    {
        var (first, second) = (Start(), Start());
        var admin = new RemoteBackend(first);
        var (adminUser, adminSession) = admin.CreateDeviceUser();
        // The right is given by the admin command straight on the shared database, and 0 is its
        // success code. It must come before AddNews, which the user then calls.
        Assert.Equal(0, AdminCommand.Set(new ServerOptions { Postgres = postgres, DataFolder = root }, adminUser.Id, true));
        var (_, readerSession) = new RemoteBackend(second).CreateDeviceUser();
        var received = new BlockingCollection<(string, string)>();
        using var events = ServerEventStream.Open(second, readerSession, (name, data) => received.Add((name, data)));
        // The news may be added only once the stream is open, or the event could pass before
        // anyone listens.
        await events.Connected.WaitAsync(Bound);

        admin.CallService(adminSession, "GameServer", "AddNews", ["""[{"topicId":"from-the-first"}]"""]);

        Assert.True(received.TryTake(out var news, Bound), "no event reached the second server's stream");
        Assert.Equal(("news", """{"added":["from-the-first"]}"""), news);
        // A short further wait catches a second delivery of the same event; a longer one would
        // slow every passing run.
        Assert.False(received.TryTake(out _, TimeSpan.FromMilliseconds(300)), "the event came twice");
    }

    [BackendFact]
    public async Task TwoClanMembersOnTwoServersSeeEachOthersDoingsLive()
    {
        var (first, second) = (Start(), Start());
        var (ann, bea) = (new LocalBackendContext(new RemoteBackend(first), Path.Combine(root, "ann")),
                          new LocalBackendContext(new RemoteBackend(second), Path.Combine(root, "bea")));
        try
        {
            await Clans.LiveClanTests.TwoDevicesInOneClan(await Clans.ClanPlayers.Of(ann, "Ann"), await Clans.ClanPlayers.Of(bea, "Bea"));
        }
        finally
        {
            await ann.StopAsync();
            await bea.StopAsync();
        }
    }

    [BackendFact]
    public async Task ADatabaseUnreachableAtStartOrLaterIsNotReadyAndReadyAgainWhenItIsBackWithoutARestart()
    {
        var direct = new NpgsqlConnectionStringBuilder(postgres);
        // The relay starts cut, so the server has to come up while its database cannot be reached.
        // The connection string is then pointed at the relay's port, with a two-second connect
        // timeout so that an attempt fails quickly.
        using var relay = new TcpRelay(direct.Port, startCut: true);
        direct.Port = relay.Port;
        direct.Timeout = 2;
        var address = Start(direct.ToString());
        using var http = new HttpClient { BaseAddress = address, Timeout = Bound };
        async Task<HttpStatusCode> Ready() => (await http.GetAsync(GameServerHost.ReadyPath.TrimStart('/'))).StatusCode;
        // Polls every 100 ms and, when the time is up, returns the last status instead of
        // throwing, so the assertion shows what the server really answered.
        async Task<HttpStatusCode> Until(HttpStatusCode wanted)
        {
            var deadline = DateTime.UtcNow + Bound;
            var status = await Ready();
            while (status != wanted && DateTime.UtcNow < deadline)
            {
                await Task.Delay(100);
                status = await Ready();
            }
            return status;
        }

        // The statuses are gathered in the order down, back, cut, back, and asserted at the end.
        // The live path must answer OK even while the ready path answers 503.
        var atStart = await Ready();
        var live = (await http.GetAsync(GameServerHost.LivePath.TrimStart('/'))).StatusCode;
        using var deviceWhileDown = await http.PostAsync("v1/auth/device", null);
        relay.Restore();
        var back = await Until(HttpStatusCode.OK);
        using var deviceWhenBack = await http.PostAsync("v1/auth/device", null);
        relay.Cut();
        var cut = await Until(HttpStatusCode.ServiceUnavailable);
        relay.Restore();
        var backAgain = await Until(HttpStatusCode.OK);

        Assert.Equal((HttpStatusCode.ServiceUnavailable, HttpStatusCode.OK, HttpStatusCode.ServiceUnavailable), (atStart, live, deviceWhileDown.StatusCode));
        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK), (back, deviceWhenBack.StatusCode));
        Assert.Equal((HttpStatusCode.ServiceUnavailable, HttpStatusCode.OK), (cut, backAgain));
    }
}
