using System.Diagnostics;
using System.Globalization;
using Bistro.Platform;
using Bistro.Server;

namespace Bistro.Bench;

/// <summary>
/// A mixed load of simulated players on the game server over loopback: one server on SQLite, one
/// on PostgreSQL, and two servers on one PostgreSQL database with the players split between them;
/// each at 50, 200 and 1,000 players at once. Each player gets a device user, then reads and saves
/// its record, asks the time and the news, one request after another; then 1,000 players paced at one
/// request a second each, as busy players send at most. Bounded by a request count
/// and a time limit per run; answers requests per second and the median and 99th-percentile latency.
/// The rate limits are raised far above one player's, since every simulated player comes from one address.
/// </summary>
public static class GameServerLoadFigures
{
    static readonly int[] PlayerCounts = [50, 200, 1000];
    const int RequestsPerRun = 60_000;
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(12);
    /// <summary>The paced runs: so many players, each sending a request a second, as busy players do at most.</summary>
    const int PacedPlayers = 1000;
    static readonly TimeSpan PacedPause = TimeSpan.FromSeconds(1);

    public static IEnumerable<(string, double, string)> Measure()
    {
        var cluster = TemporaryPostgresCluster.Instance;
        if (cluster == null) Figure.Unavailable("game server postgresql", TemporaryPostgresCluster.Missing ?? "no cluster");
        foreach (var pause in new TimeSpan?[] { null, PacedPause })
            foreach (int players in pause == null ? PlayerCounts : [PacedPlayers])
            {
                foreach (var figure in Load("sqlite", null, 1, players, pause)) yield return figure;
                if (cluster == null) continue;
                foreach (var figure in Load("postgresql", cluster.NewDatabase(), 1, players, pause)) yield return figure;
                foreach (var figure in Load("postgresql two servers", cluster.NewDatabase(), 2, players, pause)) yield return figure;
            }
    }

    /// <summary>Options of a bench server: the defaults, with limits no single address reaches.</summary>
    public static ServerOptions Options(string folder, string? postgres) => new()
    {
        Url = "http://127.0.0.1:0",
        DataFolder = folder,
        Postgres = postgres,
        Limits = new RequestLimits
        {
            AddressRequestsPerSecond = 1_000_000, AddressBurst = 1_000_000, PlayerRequestsPerSecond = 1_000_000, PlayerBurst = 1_000_000,
            NewAccountsPerMinute = 1_000_000, NewAccountsBurst = 1_000_000,
        },
    };

    static IEnumerable<(string, double, string)> Load(string storage, string? postgres, int servers, int players, TimeSpan? pause)
    {
        var folders = Enumerable.Range(0, servers).Select(_ => Path.Combine(Path.GetTempPath(), "bistro-bench-server-" + Guid.NewGuid().ToString("N"))).ToList();
        var hosts = folders.Select(f => GameServerHost.Build(Options(f, postgres))).ToList();
        hosts.ForEach(h => h.StartAsync().GetAwaiter().GetResult());
        try
        {
            var addresses = hosts.Select(h => new Uri(h.Urls.First())).ToList();
            var latencies = new List<double>[players];
            int perPlayer = Math.Max(20, RequestsPerRun / players);
            var clock = Stopwatch.StartNew();
            // Each player on a thread of its own, as each would be a process of its own: their blocking requests hold none of the server's pool.
            var threads = Enumerable.Range(0, players)
                .Select(p => new Thread(() => latencies[p] = Play(addresses[p % addresses.Count], p, perPlayer, clock, pause), 256 * 1024)).ToList();
            threads.ForEach(t => t.Start());
            threads.ForEach(t => t.Join());
            double seconds = clock.Elapsed.TotalSeconds;
            var all = latencies.SelectMany(l => l).Order().ToArray();
            string name = $"game server {storage}, {players} players" + (pause == null ? "" : $" paced at one request a second each");
            yield return ($"{name}: requests", all.Length / seconds, "requests/s");
            yield return ($"{name}: p50 latency", all[all.Length / 2], "ms");
            yield return ($"{name}: p99 latency", all[(int)Math.Ceiling(all.Length * 0.99) - 1], "ms");
        }
        finally
        {
            foreach (var host in hosts) host.StopAsync().GetAwaiter().GetResult();
            foreach (var folder in folders)
                try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    static List<double> Play(Uri address, int player, int requests, Stopwatch clock, TimeSpan? pause)
    {
        var server = new RemoteBackend(address);
        var latencies = new List<double>(requests);
        BackendToken? session = null;
        long id = 0;
        for (int i = 0; i < requests && clock.Elapsed < Limit; i++)
        {
            long start = Stopwatch.GetTimestamp();
            try
            {
                if (session == null) (id, session) = Device(server);
                else
                    _ = (i % 4) switch
                    {
                        0 => server.CallService(session, "GameServer", "UpdateUserDetails", [$$"""{"DisplayName":"Player {{player}} {{i}}"}""", id.ToString(CultureInfo.InvariantCulture)]),
                        1 => server.CallService(session, "GameServer", "GetServerTimestamp", []),
                        2 => server.CallService(session, "GameServer", "GetNews", ["\"Android\""]),
                        _ => server.CallService(session, "GameServer", "GetUserData", [id.ToString(CultureInfo.InvariantCulture), "\"Player\""]),
                    };
            }
            catch (BackendException)
            {
                // A refused or shed request counts with its latency: the player sees it answered.
            }
            var took = Stopwatch.GetElapsedTime(start);
            latencies.Add(took.TotalMilliseconds);
            if (pause is { } wait && wait > took) Thread.Sleep(wait - took + TimeSpan.FromMilliseconds(System.Random.Shared.Next(50)));
        }
        return latencies;
    }

    static (long, BackendToken) Device(RemoteBackend server)
    {
        var (user, session) = server.CreateDeviceUser();
        return (user.Id, session);
    }
}
