using System.Diagnostics;
using Bistro.Platform;
using Bistro.Server;

namespace Bistro.Bench;

/// <summary>
/// A mixed load of simulated players on the game server over loopback, on SQLite and on
/// PostgreSQL: each player gets a device user, then reads and saves its record, asks the time and
/// the news. Bounded by a request count and a time limit; answers requests per second and the
/// 99th-percentile latency of each storage.
/// </summary>
public static class GameServerLoadFigures
{
    const int Players = 32;
    const int RequestsPerPlayer = 150;
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    public static IEnumerable<(string, double, string)> Measure()
    {
        foreach (var (figure, value, unit) in Load("sqlite", null)) yield return (figure, value, unit);
        if (TemporaryPostgresCluster.Instance is not { } cluster)
        {
            Figure.Unavailable("game server postgresql", TemporaryPostgresCluster.Missing ?? "no cluster");
            yield break;
        }
        foreach (var (figure, value, unit) in Load("postgresql", cluster.NewDatabase())) yield return (figure, value, unit);
    }

    static IEnumerable<(string, double, string)> Load(string storage, string? postgres)
    {
        var folder = Path.Combine(Path.GetTempPath(), "bistro-bench-server-" + Guid.NewGuid().ToString("N"));
        var host = GameServerHost.Build(new ServerOptions { Url = "http://127.0.0.1:0", DataFolder = folder, Postgres = postgres });
        host.StartAsync().GetAwaiter().GetResult();
        try
        {
            var address = new Uri(host.Urls.First());
            var deadline = Stopwatch.StartNew();
            var latencies = new List<double>[Players];
            var started = Stopwatch.StartNew();
            // Each player on a thread of its own, as each would be a process of its own: their blocking requests hold none of the server's pool.
            var players = Enumerable.Range(0, Players).Select(p => new Thread(() => latencies[p] = Play(address, p, deadline))).ToList();
            players.ForEach(t => t.Start());
            players.ForEach(t => t.Join());
            double seconds = started.Elapsed.TotalSeconds;
            var all = latencies.SelectMany(l => l).Order().ToArray();
            yield return ($"game server {storage} requests", all.Length / seconds, "requests/s");
            yield return ($"game server {storage} p99 latency", all[(int)Math.Ceiling(all.Length * 0.99) - 1], "ms");
        }
        finally
        {
            host.StopAsync().GetAwaiter().GetResult();
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    static List<double> Play(Uri address, int player, Stopwatch deadline)
    {
        var server = new RemoteBackend(address);
        var latencies = new List<double>(RequestsPerPlayer);
        BackendToken? session = null;
        long id = 0;
        for (int i = 0; i < RequestsPerPlayer && deadline.Elapsed < Limit; i++)
        {
            long start = Stopwatch.GetTimestamp();
            if (session == null) (id, session) = Device(server);
            else
                _ = (i % 4) switch
                {
                    0 => server.CallService(session, "GameServer", "UpdateUserDetails", [$$"""{"DisplayName":"Player {{player}} {{i}}"}""", id.ToString()]),
                    1 => server.CallService(session, "GameServer", "GetServerTimestamp", []),
                    2 => server.CallService(session, "GameServer", "GetNews", ["\"Android\""]),
                    _ => server.CallService(session, "GameServer", "GetUserData", [id.ToString(), "\"Player\""]),
                };
            latencies.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return latencies;
    }

    static (long, BackendToken) Device(RemoteBackend server)
    {
        var (user, session) = server.CreateDeviceUser();
        return (user.Id, session);
    }
}
