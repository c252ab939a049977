/*
 * Tests RestRequestManager against a real web listener on this machine. InitializeAsync starts the
 * listener with one route that records what it receives, one that answers 500 and one that waits
 * for release. Post sends through the shared manager and returns the failure flag its callback was
 * given, so true means failed. DisposeAsync releases any held answer before it stops the listener.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Bistro.Tests.Services.Admin;

/// <summary>The JSON POST sender against a listener on 127.0.0.1 that answers, fails or holds its answer.</summary>
public sealed class RestRequestManagerTests : IAsyncLifetime
{
    readonly HeadlessHost host = new();
    readonly TaskCompletionSource release = new(TaskCreationOptions.RunContinuationsAsynchronously);
    WebApplication listener = null!;
    string address = "";
    (string? ContentType, string Body)? received;

    public async Task InitializeAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        // Port 0 lets the system pick a free port, so the real address can be read only after the
        // listener has started.
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.ClearProviders();
        listener = builder.Build();
        listener.MapPost("/ok", async (HttpRequest request) =>
        {
            received = (request.ContentType, await new StreamReader(request.Body).ReadToEndAsync());
            return Results.Ok();
        });
        listener.MapPost("/broken", () => Results.StatusCode(500));
        listener.MapPost("/held", async () => { await release.Task; return Results.Ok(); });
        await listener.StartAsync();
        address = listener.Urls.First();
    }

    public async Task DisposeAsync()
    {
        // A request still held would keep the listener from shutting down promptly. TrySetResult
        // is used because a test may have released it already.
        release.TrySetResult();
        await listener.DisposeAsync();
        host.Dispose();
    }

    static async Task<bool> Post(string url, string json = "{}")
    {
        bool? failed = null;
        await RestRequestManager.Instance.HttpPostReuest(url, json, f => failed = f);
        // Starts as null, so a callback that was never called throws here and is not mistaken for
        // success.
        return failed!.Value;
    }

    [Fact]
    public async Task ThePayloadArrivesAsUtf8JsonAndTheCallbackHearsOfSuccess()
    {
        bool failed = await Post(address + "/ok", """{"dish":"Crème brûlée"}""");

        Assert.False(failed);
        Assert.Equal(("application/json", """{"dish":"Crème brûlée"}"""), received);
    }

    /// <summary>
    /// The first path answers 500. The second has no route, so the listener answers 404.
    /// </summary>
    [Theory]
    [InlineData("/broken")]
    [InlineData("/missing")]
    public async Task AnHttpErrorIsAFailure(string path) => Assert.True(await Post(address + path));

    [Theory]
    [InlineData("http://192.0.2.10/news")]
    [InlineData("ftp://127.0.0.1/news")]
    [InlineData("not an address")]
    public async Task AnAddressInTheClearOffThisMachineIsRefusedWithoutARequest(string url)
    {
        Assert.True(await Post(url));
        Assert.False(RestRequestManager.Instance.IsBusy);
    }

    [Fact]
    public async Task AServerThatDoesNotAnswerIsAFailure()
    {
        // The port is noted while the listener runs; after the stop nothing listens there and the
        // connection fails.
        var closed = new Uri(address);
        await listener.StopAsync();

        Assert.True(await Post($"http://127.0.0.1:{closed.Port}/ok"));
    }

    [Fact]
    public async Task ASecondRequestWhileOneIsInProgressFailsAndTheFirstGoesOn()
    {
        bool? first = null;
        // Not awaited, so the manager is still busy with this request when the second one is made.
        var held = RestRequestManager.Instance.HttpPostReuest(address + "/held", "{}", f => first = f);

        bool second = await Post(address + "/ok");
        release.SetResult();
        await held;

        Assert.True(second);
        // The "/ok" route never ran, so the second request was turned down before it was sent.
        Assert.Null(received);
        Assert.False(first);
        Assert.False(RestRequestManager.Instance.IsBusy);
    }
}
