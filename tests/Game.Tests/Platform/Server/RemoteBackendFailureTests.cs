/*
 * Feeds the remote backend client answers it did not ask for and checks the service and error of
 * the BackendException it throws. CannedHandler takes the place of the network, so each row of
 * Answers decides the whole response. The last test uses no handler and calls an address where no
 * server is expected to listen.
 */
using System.Net;
using System.Text;

namespace Bistro.Tests.Platform.Server;

/// <summary>How the game's client of the game server reads answers that are not what it asked for.</summary>
public sealed class RemoteBackendFailureTests
{
    sealed class CannedHandler(Func<HttpResponseMessage> answer) : HttpMessageHandler
    {
        /// <summary>
        /// Both the blocking and the asynchronous path are answered, because the base class's Send
        /// throws when it is not overridden.
        /// </summary>
        protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellationToken) => answer();

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) => Task.FromResult(answer());
    }

    static HttpResponseMessage Answer(HttpStatusCode status, string body) =>
        new(status) { Content = new StringContent(body, Encoding.UTF8, "application/json") };

    /// <summary>
    /// The rows hold functions, not responses, so that the last one can throw at the moment of
    /// sending. Only a complete failure record keeps the server's own service and error; other
    /// answers become a "network" error, and a failed connection gets a different one from an
    /// unusable answer.
    /// </summary>
    public static TheoryData<string, Func<HttpResponseMessage>, string, string> Answers => new()
    {
        { "a typed failure", () => Answer(HttpStatusCode.Unauthorized, """{"service":"auth","error":"InvalidSessionError","detail":null}"""), "auth", "InvalidSessionError" },
        { "a failure without a record", () => Answer(HttpStatusCode.BadGateway, "<html>proxy</html>"), "network", "RequestFailedError" },
        { "a failure record missing its error", () => Answer(HttpStatusCode.Conflict, """{"service":"auth"}"""), "network", "RequestFailedError" },
        { "a success that is not the record", () => Answer(HttpStatusCode.OK, """{"user":"nobody"}"""), "network", "RequestFailedError" },
        { "a success that is not JSON", () => Answer(HttpStatusCode.OK, "ok"), "network", "RequestFailedError" },
        { "no connection", () => throw new HttpRequestException("refused"), "network", "NoConnectivityError" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void EveryAnswerThatIsNotTheRecordFailsWithATypedError(string why, Func<HttpResponseMessage> answer, string service, string error)
    {
        var server = new RemoteBackend(new Uri("http://127.0.0.1:9"), handler: new CannedHandler(answer));

        var failure = Assert.Throws<BackendException>(() => server.CreateDeviceUser());

        Assert.True((service, error) == (failure.Service, failure.Error), $"{why}: {failure.Message}");
    }

    [Fact]
    public async Task AContextOnAServerThatIsDownFailsItsRequestsAsUnreachable()
    {
        var folder = Path.Combine(Path.GetTempPath(), "bistro-down-" + Guid.NewGuid().ToString("N"));
        var device = new LocalBackendContext(new RemoteBackend(new Uri("http://127.0.0.1:9")), folder);
        try
        {
            var failure = await Assert.ThrowsAsync<BackendException>(() => device.CallServiceAsync("GameServer", "GetServerTimestamp", []));

            Assert.Equal((BackendErrors.NetworkService, BackendErrors.NoConnectivity), (failure.Service, failure.Error));
            // A failed first call must leave the device without a user.
            Assert.Null(device.CurrentUser);
        }
        finally
        {
            // The test itself does not create this folder, and deleting a missing one throws, so
            // it counts on the context having made it even though the call failed.
            Directory.Delete(folder, recursive: true);
        }
    }
}
