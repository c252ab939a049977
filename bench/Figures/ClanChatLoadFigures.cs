/*
 * Starts one or two game servers inside this process, fills them with clans, and times chat texts
 * from the posting thread to the other members' event streams. Measure runs Load once per storage;
 * Load has MakeClan create the players, opens a stream for each, then lets one thread per member
 * post. The threads and the stream handlers meet in a dictionary keyed by the text itself, which
 * holds when and on which server it was sent. Both ends read the same process's Stopwatch, so
 * their timestamps can be subtracted directly. The figures are yielded lazily, and the servers are
 * stopped once the caller has finished enumerating.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Bistro.Platform;
using Bistro.Server;

namespace Bistro.Bench;

/// <summary>
/// Clan chat under load: 100 clans of 5 members each, every member holding the server's event stream
/// and posting texts a second or so apart; the delivery latency of each text to each other member,
/// from the send to its arrival on the receiver's stream. On two servers that share one PostgreSQL
/// database, members alternating between them, split into deliveries to a member on the sender's
/// server and on the other one; and on one server on SQLite. Bounded in texts and time.
/// </summary>
public static class ClanChatLoadFigures
{
    const int Clans = 100;
    const int MembersPerClan = 5;
    /// <summary>Below the chat's limit of 10 texts a minute per player.</summary>
    const int TextsPerMember = 8;
    /// <summary>
    /// Eight texts with this pause take a member a little over 7 seconds, well inside Limit when
    /// the calls are quick. Limit is checked before a text and does not cut off a call under way.
    /// </summary>
    static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(900);
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The SQLite figures come first, so they are reported even when there is no PostgreSQL cluster
    /// to run the second load on.
    /// </summary>
    public static IEnumerable<(string, double, string)> Measure()
    {
        foreach (var figure in Load("sqlite", null, 1)) yield return figure;
        if (TemporaryPostgresCluster.Instance is not { } cluster)
        {
            Figure.Unavailable("clan chat postgresql", TemporaryPostgresCluster.Missing ?? "no cluster");
            yield break;
        }
        foreach (var figure in Load("postgresql two servers", cluster.NewDatabase(), 2)) yield return figure;
    }

    /// <summary>
    /// A player as the load sees it; Server is the index of its server in the address list, and
    /// Session authorises both its calls and its stream.
    /// </summary>
    sealed record Member(int Server, RemoteBackend Backend, long Id, BackendToken Session);

    static IEnumerable<(string, double, string)> Load(string storage, string? postgres, int servers)
    {
        var folders = Enumerable.Range(0, servers).Select(_ => Path.Combine(Path.GetTempPath(), "bistro-bench-chat-" + Guid.NewGuid().ToString("N"))).ToList();
        // Each host has its own folder but gets the same postgres value, which is how two servers
        // come to share one database.
        var hosts = folders.Select(f => GameServerHost.Build(GameServerLoadFigures.Options(f, postgres))).ToList();
        hosts.ForEach(h => h.StartAsync().GetAwaiter().GetResult());
        var streams = new List<ServerEventStream>();
        try
        {
            var addresses = hosts.Select(h => new Uri(h.Urls.First())).ToList();
            // The parallel query may return the clans in any order, which does no harm because
            // each carries its own room and members.
            var clans = Enumerable.Range(0, Clans).AsParallel().Select(c => MakeClan(addresses, c)).ToList();
            // Keyed by the text, which is unique because it holds the sender's id and a running
            // number.
            var senders = new ConcurrentDictionary<string, (long Sent, int Server)>();
            var same = new ConcurrentBag<double>();
            var other = new ConcurrentBag<double>();
            foreach (var member in clans.SelectMany(c => c.Members))
                streams.Add(ServerEventStream.Open(addresses[member.Server], member.Session, (name, json) =>
                {
                    // Taken before the JSON is parsed, so parsing does not count as latency.
                    long arrived = Stopwatch.GetTimestamp();
                    if (name != BackendChanges.Chat) return;
                    using var change = JsonDocument.Parse(json);
                    var message = change.RootElement.GetProperty("message");
                    // The sender's own copy is not a delivery, so a text in a clan of 5 gives at
                    // most 4.
                    if (message.GetProperty("senderId").GetInt64() == member.Id) return;
                    if (!senders.TryGetValue(message.GetProperty("content").GetString()!, out var sent)) return;
                    (sent.Server == member.Server ? same : other).Add(Stopwatch.GetElapsedTime(sent.Sent, arrived).TotalMilliseconds);
                }));
            // A text posted before a stream is connected could be missed on it, so posting waits
            // for the streams, for up to 30 seconds.
            Task.WaitAll([.. streams.Select(s => s.Connected)], TimeSpan.FromSeconds(30));
            var clock = Stopwatch.StartNew();
            // CallService blocks, so each of the 500 members has a thread of its own; the 256 KB
            // stack keeps that many threads cheap.
            var posting = clans.SelectMany(c => c.Members.Select(m => (c.Room, m))).Select(x => new Thread(() =>
            {
                // A random start within one pause spreads the members out, so they do not all post
                // at the same instant.
                Thread.Sleep(System.Random.Shared.Next((int)Pause.TotalMilliseconds));
                for (int i = 0; i < TextsPerMember && clock.Elapsed < Limit; i++)
                {
                    var text = $"text {x.m.Id} {i}";
                    // Recorded before the call, because the text can reach a receiver's stream
                    // before CallService returns, and the handler drops a text it does not find
                    // here.
                    senders[text] = (Stopwatch.GetTimestamp(), x.m.Server);
                    try { x.m.Backend.CallService(x.m.Session, "Chat", "Send", [JsonSerializer.Serialize(x.Room), JsonSerializer.Serialize(text)]); }
                    catch (BackendException) { }
                    Thread.Sleep(Pause);
                }
            }, 256 * 1024)).ToList();
            posting.ForEach(t => t.Start());
            posting.ForEach(t => t.Join());
            // Gives the last texts time to arrive before the latencies are read.
            Thread.Sleep(2000);
            string name = $"clan chat {storage}, {Clans} clans of {MembersPerClan}";
            yield return ($"{name}: texts sent", senders.Count / clock.Elapsed.TotalSeconds, "texts/s");
            // With one server all deliveries count as same-server and need no suffix. With two, a
            // clan splits 3 to 2, so of the 20 sender and receiver pairs 8 share a server and 12
            // do not.
            foreach (var (where, latencies) in servers == 1 ? [("", same)] : new[] { (", same server", same), (", other server", other) })
            {
                var all = latencies.Order().ToArray();
                yield return ($"{name}{where}: deliveries", all.Length, "");
                // Without deliveries there is no element to index, so the percentiles are left out
                // and the count of 0 stands alone.
                if (all.Length == 0) continue;
                yield return ($"{name}{where}: p50 delivery", all[all.Length / 2], "ms");
                // The nearest-rank percentile: for 150 deliveries, 148.5 rounds up to 149, which
                // is index 148.
                yield return ($"{name}{where}: p99 delivery", all[(int)Math.Ceiling(all.Length * 0.99) - 1], "ms");
            }
        }
        finally
        {
            // The streams close before their servers stop, and the folders go last, once the
            // servers no longer use them. A folder that cannot be deleted is left behind rather
            // than failing the bench.
            streams.ForEach(s => s.Dispose());
            foreach (var host in hosts) host.StopAsync().GetAwaiter().GetResult();
            foreach (var folder in folders)
                try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>A clan whose members alternate between the servers; its first member leads it.</summary>
    static (string Room, List<Member> Members) MakeClan(IReadOnlyList<Uri> addresses, int clan)
    {
        var members = Enumerable.Range(0, MembersPerClan).Select(m =>
        {
            // Adding the clan's number shifts the start: on two servers clan 0 uses 0,1,0,1,0 and
            // clan 1 uses 1,0,1,0,1, so leaders and larger halves are shared out evenly.
            int server = (clan + m) % addresses.Count;
            var backend = new RemoteBackend(addresses[server]);
            var (user, session) = backend.CreateDeviceUser();
            backend.CallService(session, "GameServer", "InsertNewUser", [JsonSerializer.Serialize($"P{clan}-{m}")]);
            return new Member(server, backend, user.Id, session);
        }).ToList();
        var leader = members[0];
        // Each argument is passed as JSON text, hence the quotes inside "Open". The answer holds
        // the clan's id, which the others need to join, so creation must come first.
        using var created = JsonDocument.Parse(leader.Backend.CallService(leader.Session, "GameServer", "CreateClan",
            [JsonSerializer.Serialize($"Bench clan {clan}"), "\"Open\"", "0", "5", "{}"]));
        long id = created.RootElement.GetProperty("group").GetProperty("id").GetInt64();
        foreach (var member in members.Skip(1))
            member.Backend.CallService(member.Session, "GameServer", "JoinOpenClan", [id.ToString(CultureInfo.InvariantCulture), member.Id.ToString(CultureInfo.InvariantCulture)]);
        return ("group.chat." + id.ToString(CultureInfo.InvariantCulture), members);
    }
}
