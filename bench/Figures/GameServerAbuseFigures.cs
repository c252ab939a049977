/*
 * Puts a separate server process under two kinds of load and reads its memory and answers from
 * outside. Abuse keeps a player thread calling the server while AbandonedBurst and then
 * DeviceFlood run from other loopback addresses, and stops that thread before evaluating what it
 * recorded. ManyStreams starts a second server and raises the number of open streams in steps,
 * then holds them. Both are iterators: the first server is disposed before the second starts, so
 * neither load affects the other's figures. OpenStream serves both, and its caller must dispose
 * the response to close the stream.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Bistro.Platform;

namespace Bistro.Bench;

/// <summary>
/// The game server as a process of its own, with its shipped limits, under abuse from other loopback
/// addresses while a real player (from 127.0.0.1) plays on: a burst of 25,000 connections that each send
/// a device-account request and close at once, then a flood of device accounts that open every stream
/// they may. Then 10,000 open event streams on one server (with the new-account limits raised, since they
/// all come from the bench), and its memory as they open and while they are held. Answers whether the server is up, what the
/// player saw, and the server's memory.
/// </summary>
public static class GameServerAbuseFigures
{
    const int Burst = 25_000;
    /// <summary>
    /// The number of workers sharing the burst, about 25 connections for each.
    /// </summary>
    const int BurstConcurrency = 1_000;
    const int FloodAccounts = 250;
    const int Streams = 10_000;
    /// <summary>
    /// Bounds the burst; it is checked before each connection, so one under way may still finish
    /// after it.
    /// </summary>
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    public static IEnumerable<(string, double, string)> Measure()
    {
        foreach (var figure in Abuse()) yield return figure;
        foreach (var figure in ManyStreams()) yield return figure;
    }

    static IEnumerable<(string, double, string)> Abuse()
    {
        using var server = new ServerProcess();
        var player = new RemoteBackend(server.Address);
        var (user, session) = player.CreateDeviceUser();
        // Filled by the player thread and read after that thread has been joined, so the counts
        // and percentiles describe the same set.
        var seen = new ConcurrentBag<(double Ms, bool Served)>();
        using var stop = new CancellationTokenSource();
        var playing = new Thread(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                long start = Stopwatch.GetTimestamp();
                bool served = true;
                // A BackendException marks the request as not served and the player carries on.
                // Its time is recorded but kept out of the percentiles.
                try { player.CallService(session, "GameServer", "GetUserData", [user.Id.ToString(CultureInfo.InvariantCulture), "\"Player\""]); }
                catch (BackendException) { served = false; }
                seen.Add((Stopwatch.GetElapsedTime(start).TotalMilliseconds, served));
                Thread.Sleep(20);
            }
        });
        playing.Start();

        var clock = Stopwatch.StartNew();
        int sent = AbandonedBurst(server.Port);
        double burstSeconds = clock.Elapsed.TotalSeconds;
        // Lets the server work through requests whose senders have already gone, before their
        // accounts are counted.
        Thread.Sleep(1000);
        // Subtracts the real player's own account. The count is taken before the flood, whose
        // accounts would otherwise be included.
        long madeByTheBurst = server.Running ? DeviceUsers(server.DataFolder) - 1 : 0;
        var (flooded, refused, streamsOpen, streamsRefused) = DeviceFlood(server.Address);
        // Asked for after the flood has returned, while the player thread is still calling. The
        // 10-second timeout turns a server that does not answer into null, reported below as
        // status 0.
        var playerStream = OpenStream(new HttpClient { BaseAddress = server.Address, Timeout = TimeSpan.FromSeconds(10) }, session.Value, null);
        stop.Cancel();
        playing.Join();
        var memory = server.MemoryMegabytes();
        // Sorted because the percentiles below index into it by rank.
        var served = seen.Where(s => s.Served).Select(s => s.Ms).Order().ToArray();

        yield return ("abuse: connections sent and closed at once", sent, "connections");
        yield return ("abuse: burst wall time", burstSeconds, "s");
        yield return ("abuse: server still up", server.Running ? 1 : 0, "(1 = yes)");
        yield return ("abuse: server peak memory", memory.Peak, "MB");
        yield return ("abuse: device users the burst made", madeByTheBurst, "users");
        // A figure carries one number, so the refusals travel in the unit text, here and in the
        // next line.
        yield return ("abuse: flood accounts made / refused", flooded, $"made, {refused} refused with 429");
        yield return ("abuse: flood streams open / refused", streamsOpen, $"open, {streamsRefused} refused with 429");
        yield return ("abuse: the real player's stream", playerStream?.StatusCode is { } status ? (int)status : 0, "status");
        yield return ("abuse: the real player's requests served", served.Length, $"of {seen.Count}");
        if (served.Length > 0)
        {
            yield return ("abuse: the real player's p50 latency", served[served.Length / 2], "ms");
            // Nearest rank: with 10 served requests, 9.9 rounds up to 10, which is index 9, the
            // slowest.
            yield return ("abuse: the real player's p99 latency", served[(int)Math.Ceiling(served.Length * 0.99) - 1], "ms");
        }
        playerStream?.Dispose();
    }

    /// <summary>Connections from 127.0.0.2 that each send a device-account request and close without reading the answer.</summary>
    static int AbandonedBurst(int port)
    {
        // The blank line ends the headers and the length is 0, so the server holds a complete
        // request even though the sender leaves at once.
        var request = Encoding.ASCII.GetBytes("POST /v1/auth/device HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Length: 0\r\n\r\n");
        int next = 0, sent = 0;
        var clock = Stopwatch.StartNew();
        var workers = Enumerable.Range(0, BurstConcurrency).Select(_ => Task.Run(async () =>
        {
            // Each connection takes a ticket from the shared counter, so the workers together try
            // at most Burst of them. A failed attempt uses up its ticket too, which is why sent
            // can end below Burst.
            while (Interlocked.Increment(ref next) <= Burst && clock.Elapsed < Limit)
            {
                // Disposed at the end of each pass, right after the send, with nothing received.
                using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    // Binding fixes the source address, so the server sees a different client from
                    // the player; port 0 lets the system pick a free port.
                    socket.Bind(new IPEndPoint(IPAddress.Parse("127.0.0.2"), 0));
                    await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port));
                    await socket.SendAsync(request);
                    Interlocked.Increment(ref sent);
                }
                catch (SocketException)
                {
                }
            }
        })).ToArray();
        Task.WaitAll(workers);
        return sent;
    }

    /// <summary>Device accounts made at once from 127.0.0.3, each then opening four streams.</summary>
    static (int Made, int Refused, int StreamsOpen, int StreamsRefused) DeviceFlood(Uri address)
    {
        var handler = new SocketsHttpHandler { ConnectCallback = FromAddress("127.0.0.3") };
        using var http = new HttpClient(handler) { BaseAddress = address, Timeout = TimeSpan.FromSeconds(20) };
        // The requests are all started before any is waited for. A 429 comes back as an ordinary
        // response, not as an exception, so it can be counted below.
        var made = Task.WhenAll(Enumerable.Range(0, FloodAccounts).Select(_ => http.PostAsync("v1/auth/device", null))).GetAwaiter().GetResult();
        var sessions = made.Where(r => r.IsSuccessStatusCode)
            .Select(r => System.Text.Json.JsonDocument.Parse(r.Content.ReadAsStringAsync().GetAwaiter().GetResult()).RootElement.GetProperty("session").GetString()!).ToList();
        // Each session appears four times, so 250 accounts would ask for 1,000 streams. They are
        // opened one after another and stay open until all have been tried, so the server's limits
        // see them together.
        var streams = sessions.SelectMany(s => Enumerable.Range(0, 4).Select(_ => s)).Select(s => OpenStream(http, s, null)).ToList();
        // A null, meaning no answer at all, counts neither as open nor as refused.
        int open = streams.Count(s => s?.IsSuccessStatusCode == true);
        int refused = streams.Count(s => s?.StatusCode == HttpStatusCode.TooManyRequests);
        foreach (var stream in streams) stream?.Dispose();
        return (sessions.Count, made.Count(r => r.StatusCode == HttpStatusCode.TooManyRequests), open, refused);
    }

    static IEnumerable<(string, double, string)> ManyStreams()
    {
        using var server = new ServerProcess("--Limits:NewAccountsBurst=1000000", "--Limits:NewAccountsPerMinute=1000000", "--EventStreams:NewAccounts=20000",
                                             "--Limits:AddressBurst=1000000", "--Limits:AddressRequestsPerSecond=1000000");
        var backend = new RemoteBackend(server.Address);
        // Over HTTP/1.1 an open event stream occupies its connection, so thousands of them need a
        // pool without a cap.
        var handler = new SocketsHttpHandler { MaxConnectionsPerServer = int.MaxValue, PooledConnectionLifetime = Timeout.InfiniteTimeSpan };
        using var http = new HttpClient(handler) { BaseAddress = server.Address, Timeout = Timeout.InfiniteTimeSpan };
        var sessions = new ConcurrentBag<string>();
        Parallel.For(0, Streams, new ParallelOptions { MaxDegreeOfParallelism = 32 }, _ => sessions.Add(backend.CreateDeviceUser().Session.Value));
        // Read after the accounts are made, so their cost is in the baseline and the later growth
        // comes from the streams.
        var before = server.MemoryMegabytes().Now;
        yield return ("streams: server memory with 0 streams", before, $"MB, heap {server.HeapMegabytes():0.0} MB");
        var open = new ConcurrentBag<HttpResponseMessage>();
        var queue = new ConcurrentQueue<string>(sessions);
        foreach (int step in new[] { 2_500, 5_000, 7_500, 10_000 })
        {
            // Starts from the number already open, so a later step also makes up for earlier
            // failures: with 2,480 open, the step to 5,000 tries 2,520. Each session is taken from
            // the queue once, so failures can leave the last total below 10,000, and the labels
            // therefore show the real count.
            Parallel.For(open.Count, step, new ParallelOptions { MaxDegreeOfParallelism = 64 }, _ =>
            {
                if (queue.TryDequeue(out var s) && OpenStream(http, s, null) is { IsSuccessStatusCode: true } response) open.Add(response);
            });
            GC.Collect();
            Thread.Sleep(2000);
            yield return ($"streams: server memory with {open.Count} streams", server.MemoryMegabytes().Now, $"MB, heap {server.HeapMegabytes():0.0} MB");
        }
        // Six readings over 90 seconds with no streams added, to tell memory that keeps growing
        // from memory that has settled.
        for (int held = 15; held <= 90; held += 15)
        {
            Thread.Sleep(15_000);
            yield return ($"streams: server memory with {open.Count} streams held {held} s", server.MemoryMegabytes().Now, $"MB, heap {server.HeapMegabytes():0.0} MB");
        }
        yield return ("streams: open", open.Count, "streams");
        yield return ("streams: server still up", server.Running ? 1 : 0, "(1 = yes)");
        foreach (var response in open) response.Dispose();
    }

    /// <summary>
    /// Opens an event stream and returns its response, whatever the status, or null when the
    /// connection fails or times out.
    /// </summary>
    static HttpResponseMessage? OpenStream(HttpClient http, string session, CancellationToken? cancel)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, "v1/events");
        request.Headers.Authorization = new("Bearer", session);
        try
        {
            // Returns once the headers are in. The default would read the whole body first, and an
            // event stream's body does not end while it is open.
            return http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel ?? CancellationToken.None).GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            return null;
        }
    }

    /// <summary>
    /// Makes a connect callback that ties a handler's new connections to one local address. The
    /// stream owns the socket, so closing the connection frees it.
    /// </summary>
    static Func<SocketsHttpConnectionContext, CancellationToken, ValueTask<Stream>> FromAddress(string local) => async (context, cancel) =>
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Parse(local), 0));
        await socket.ConnectAsync(context.DnsEndPoint, cancel);
        return new NetworkStream(socket, ownsSocket: true);
    };

    /// <summary>
    /// Counts the rows directly in the server's data folder instead of asking the server, so the
    /// count includes accounts whose creator never read an answer.
    /// </summary>
    static long DeviceUsers(string folder)
    {
        using var database = new BackendDatabase(folder);
        using var db = database.Open();
        return Convert.ToInt64(db.Scalar("SELECT COUNT(*) FROM users"), CultureInfo.InvariantCulture);
    }
}
