/*
 * Drives a real server into each of its limits and checks both sides: the excess is refused with
 * the right status, and legitimate use is still served. Each test starts its own server with
 * limits small enough to reach in a few requests. They cover the storage queue, new accounts per
 * address, addresses forwarded by a proxy, and event streams of accounts without a login.
 */
using System.Net;
using System.Text.Json;
using Bistro.Server;
using Microsoft.Extensions.DependencyInjection;

namespace Bistro.Tests.Platform.Server;

/// <summary>The game server's limits as an abusive or overloaded client meets them.</summary>
public sealed class ServerLimitsTests
{
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    static string ErrorOf(string body) => JsonDocument.Parse(body).RootElement.GetProperty("error").GetString()!;

    [Fact]
    public async Task AFullStorageQueueIsAnswered503WithRetryAfterAndServesAgainOnceItDrains()
    {
        // One worker and one queue place mean that two jobs fill the storage completely.
        using var backend = new BackendFixture(kind: BackendKind.ServerOnSqlite, serverOptions: o => o with { StorageWorkers = 1, StorageQueue = 1 });
        using var http = new HttpClient { BaseAddress = backend.Address, Timeout = Bound };
        var workers = backend.HostServices!.GetRequiredService<StorageWorkers>();
        using var release = new ManualResetEventSlim();
        // Without this option the test's continuation could run inside SetResult, on the only
        // worker, and block the job that is meant to hold it.
        var started = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Holds the worker until release is set; the time limit frees it even if the test fails
        // earlier.
        var busy = workers.Run(() => { started.SetResult(); release.Wait(Bound); return 0; });
        // The first job must have left the queue before the second is added, or the second could
        // itself be refused.
        await started.Task.WaitAsync(Bound);
        var queued = workers.Run(() => 0);

        // Awaited before the release, so the request meets a full queue and the refusal comes
        // without waiting for a worker.
        using var shed = await http.PostAsync("v1/auth/device", null);
        release.Set();
        await Task.WhenAll(busy, queued).WaitAsync(Bound);
        using var served = await http.PostAsync("v1/auth/device", null);

        Assert.Equal(HttpStatusCode.ServiceUnavailable, shed.StatusCode);
        Assert.Equal(TimeSpan.FromSeconds(Endpoints.RetryAfterSeconds), shed.Headers.RetryAfter?.Delta);
        Assert.Equal(BackendErrors.RequestFailed, ErrorOf(await shed.Content.ReadAsStringAsync()));
        Assert.Equal(HttpStatusCode.OK, served.StatusCode);
    }

    [Fact]
    public async Task NewAccountsFromOneAddressBeyondTheBurstAre429WhileASignedInPlayerIsServed()
    {
        // A refill of one a minute is slow enough that the loop below sees practically only the
        // burst.
        using var backend = new BackendFixture(kind: BackendKind.ServerOnSqlite,
            serverOptions: o => o with { Limits = o.Limits with { NewAccountsBurst = 5, NewAccountsPerMinute = 1 } });
        var player = await backend.SignedInDevice("player-1");
        using var http = new HttpClient { BaseAddress = backend.Address, Timeout = Bound };

        var statuses = new List<HttpStatusCode>();
        for (int i = 0; i < 8; i++)
        {
            using var response = await http.PostAsync("v1/auth/device", null);
            statuses.Add(response.StatusCode);
            if (response.StatusCode == HttpStatusCode.TooManyRequests)
                Assert.Equal(BackendErrors.TooManyRequests, ErrorOf(await response.Content.ReadAsStringAsync()));
        }
        // Made after the address has used up its allowance: the limit applies to creating
        // accounts, not to calls in an existing session.
        var served = await player.CallServiceAsync("GameServer", "GetServerTimestamp", []);

        Assert.Equal(4, statuses.Count(s => s == HttpStatusCode.OK)); // the player's device user took one of the five
        Assert.Equal(4, statuses.Count(s => s == HttpStatusCode.TooManyRequests));
        Assert.NotEmpty(served);
    }

    [Fact]
    public async Task BehindATrustedProxyTheLimitsCountThePlayersAddressesItForwards()
    {
        using var backend = new BackendFixture(kind: BackendKind.ServerOnSqlite,
            serverOptions: o => o with { TrustedProxies = ["127.0.0.1"], Limits = o.Limits with { NewAccountsBurst = 2, NewAccountsPerMinute = 1 } });
        using var http = new HttpClient { BaseAddress = backend.Address, Timeout = Bound };
        async Task<int> NewAccountFor(string forwarded)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, "v1/auth/device");
            request.Headers.Add("X-Forwarded-For", forwarded);
            using var response = await http.SendAsync(request);
            return (int)response.StatusCode;
        }

        // The first address spends its burst of 2 and is refused the third time; the second
        // address has an allowance of its own and gets 200.
        var statuses = new[] { await NewAccountFor("192.0.2.1"), await NewAccountFor("192.0.2.1"), await NewAccountFor("192.0.2.1"), await NewAccountFor("192.0.2.2") };

        Assert.Equal([200, 200, 429, 200], statuses);
    }

    [Fact]
    public async Task DeviceAccountsWithoutALoginCannotTakeTheStreamsThatPlayersWithOneGet()
    {
        // The flood asks for six streams, two per account, which stays below both PerAccount and
        // Total. Only NewAccounts = 3 can refuse any, so the first three open and the last three
        // get 429.
        using var backend = new BackendFixture(kind: BackendKind.ServerOnSqlite,
            serverOptions: o => o with { EventStreams = new EventStreamLimits { PerAccount = 4, Total = 10, NewAccounts = 3 } });
        using var http = new HttpClient { BaseAddress = backend.Address, Timeout = Bound };
        var open = new List<HttpResponseMessage>();
        async Task<int> Open(string session)
        {
            var request = new HttpRequestMessage(HttpMethod.Get, "v1/events");
            request.Headers.Authorization = new("Bearer", session);
            var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
            if (response.IsSuccessStatusCode) open.Add(response);
            return (int)response.StatusCode;
        }
        try
        {
            var flood = new List<int>();
            for (int i = 0; i < 3; i++)
            {
                // Created in the backend directly, so these accounts have a session but no login.
                var session = backend.Reached.CreateDeviceUser().Session.Value;
                for (int s = 0; s < 2; s++) flood.Add(await Open(session));
            }
            var player = await backend.SignedInDevice("player-1");
            // Opened while the flood's three streams are still held, which shows that they do not
            // use up the places of a player with a login.
            var playerStream = await Open(player.CurrentSession!.Value);

            Assert.Equal([200, 200, 200, 429, 429, 429], flood);
            Assert.Equal(200, playerStream);
        }
        finally
        {
            foreach (var response in open) response.Dispose();
        }
    }
}
