/*
 * Covers the server's event stream: delivery of news changes, the end of a stream with its
 * session, the caps on open streams, and the pauses a client makes before reconnecting. The
 * delivery and session tests use the client's ServerEventStream and wait for Connected before
 * changing anything. The cap test opens raw HTTP requests instead, to see the status codes, on a
 * second server with small limits. The pause test needs no server and works on RetryBackoff alone.
 */
using Bistro.Server;

namespace Bistro.Tests.Platform.Server;

/// <summary>The game server delivers changes of the shared world to connected clients as they happen.</summary>
public sealed class ServerEventStreamTests : IDisposable
{
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    readonly BackendFixture backend = new(kind: BackendKind.ServerOnSqlite);

    public void Dispose() => backend.Dispose();

    [Fact]
    public async Task AClientSeesNewsAddedAndDeletedByAnotherAsTheyHappen()
    {
        var admin = await backend.SignedInDevice("admin-1");
        backend.Server.SetAdministrator(admin.CurrentUser!.Id, true);
        var reader = await backend.SignedInDevice("player-1");
        // A blocking collection lets the test wait for each event with a time limit, since the
        // callback runs apart from the test.
        var received = new System.Collections.Concurrent.BlockingCollection<(string Name, string Data)>();
        using var events = ServerEventStream.Open(backend.Address!, reader.CurrentSession!, (name, data) => received.Add((name, data)));
        // News added before the stream is connected might not be delivered, so the test waits here
        // first.
        await events.Connected.WaitAsync(Bound);

        await admin.CallServiceAsync("GameServer", "AddNews", ["""[{"topicId":"launch"}]"""]);
        await admin.CallServiceAsync("GameServer", "DeleteNews", ["""["launch"]"""]);

        Assert.True(received.TryTake(out var added, Bound));
        Assert.True(received.TryTake(out var deleted, Bound));
        Assert.Equal(("news", """{"added":["launch"]}"""), added);
        Assert.Equal(("news", """{"deleted":["launch"]}"""), deleted);
    }

    [Fact]
    public async Task AStreamEndsOnceItsSessionHasEndedAndTheClientDoesNotComeBack()
    {
        var admin = await backend.SignedInDevice("admin-1");
        backend.Server.SetAdministrator(admin.CurrentUser!.Id, true);
        var reader = await backend.SignedInDevice("player-1");
        var received = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var events = ServerEventStream.Open(backend.Address!, reader.CurrentSession!, (name, _) => received.Enqueue(name));
        await events.Connected.WaitAsync(Bound);

        // The session is ended in the backend directly, without the client being told. The news
        // that follows gives the server something to send, and it must end the stream rather than
        // deliver it.
        backend.Reached.EndSession(reader.CurrentSession!);
        await admin.CallServiceAsync("GameServer", "AddNews", ["""[{"topicId":"after-sign-out"}]"""]);

        await events.Ended.WaitAsync(Bound);
        Assert.Empty(received);
    }

    [Fact]
    public async Task StreamsBeyondTheCapOfAnAccountOrOfTheServerAreRefusedUntilOneCloses()
    {
        // With 2 per account and 3 in total, ann's third stream meets the account cap, bea's first
        // fills the server, and bea's second meets the total although she holds only one: 200,
        // 200, 429, 200, 429.
        using var capped = new BackendFixture(kind: BackendKind.ServerOnSqlite, serverOptions: o => o with { EventStreams = new EventStreamLimits { PerAccount = 2, Total = 3 } });
        var (ann, bea) = (await capped.SignedInDevice("ann"), await capped.SignedInDevice("bea"));
        using var http = new HttpClient { BaseAddress = capped.Address, Timeout = Bound };
        var open = new List<HttpResponseMessage>();
        async Task<System.Net.HttpStatusCode> Open(LocalBackendContext device)
        {
            var request = new HttpRequestMessage(HttpMethod.Get, "v1/events");
            request.Headers.Authorization = new("Bearer", device.CurrentSession!.Value);
            // Returns once the headers are in; the default would wait for the end of a body that
            // stays open.
            var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
            // An accepted response is kept undisposed because it must go on holding its place
            // under the caps.
            if (response.IsSuccessStatusCode) open.Add(response);
            return response.StatusCode;
        }
        try
        {
            var statuses = new[] { await Open(ann), await Open(ann), await Open(ann), await Open(bea), await Open(bea) };
            // Closes ann's first stream, which leaves two open. The server may notice the closed
            // connection a little later, so bea's request is repeated until it succeeds or the
            // time is up.
            open[0].Dispose();
            var deadline = DateTime.UtcNow + Bound;
            var afterClose = await Open(bea);
            while (afterClose != System.Net.HttpStatusCode.OK && DateTime.UtcNow < deadline)
            {
                await Task.Delay(50);
                afterClose = await Open(bea);
            }

            Assert.Equal([200, 200, 429, 200, 429], statuses.Select(s => (int)s));
            Assert.Equal(System.Net.HttpStatusCode.OK, afterClose);
        }
        finally
        {
            foreach (var response in open) response.Dispose();
        }
    }

    [Fact]
    public void ThePausesBeforeReconnectingDoubleUpToTheCapEachJitteredAndStartAgainAfterASuccess()
    {
        var (first, cap) = (TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(8));
        // The longest pause of each attempt in seconds: doubled from 1 and held at the cap of 8.
        var ceilings = new[] { 1, 2, 4, 8, 8, 8 };
        var runs = Enumerable.Range(0, 20).Select(seed =>
        {
            // A seed for each run keeps the jitter repeatable while the runs differ from one
            // another.
            var backoff = new RetryBackoff(first, cap, new System.Random(seed));
            var pauses = ceilings.Select(_ => backoff.Next().TotalSeconds).ToArray();
            backoff.Reset();
            return (pauses, afterReset: backoff.Next().TotalSeconds);
        }).ToList();

        foreach (var (pauses, afterReset) in runs)
        {
            // Jitter takes a pause down to half its ceiling at most, so the third lies between 2
            // and 4 seconds.
            Assert.All(pauses.Zip(ceilings), p => Assert.InRange(p.First, p.Second / 2.0, p.Second));
            Assert.InRange(afterReset, 0.5, 1);
        }
        Assert.True(runs.Select(r => r.pauses[3]).Distinct().Count() > 10, "clients cut off together come back apart");
    }
}
