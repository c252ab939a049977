/*
 * Checks how WebDownloader picks a source for an address: http and https go through the
 * HttpClient, while an address under LocalFileStorage.BucketAddress is read from a folder.
 * FakeHandler takes the network's place and records what was asked, so a test can tell which path
 * was taken as well as what came back.
 */
using System.Net;
using Bistro.Platform;

namespace Bistro.Tests.Platform.RemoteConfig;

public class WebDownloaderTests
{
    sealed class FakeHandler(HttpStatusCode status, byte[] body) : HttpMessageHandler
    {
        public List<Uri> Requests { get; } = new();

        /// <summary>
        /// Answers from memory with the fixed status and body, so a failing status also carries
        /// bytes.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Requests.Add(request.RequestUri!);
            return Task.FromResult(new HttpResponseMessage(status) { Content = new ByteArrayContent(body) });
        }
    }

    [Theory]
    [InlineData("https://cdn.example.com/configs.zip", HttpStatusCode.OK, true)]
    [InlineData("http://cdn.example.com/configs.zip", HttpStatusCode.OK, true)]
    [InlineData("https://cdn.example.com/configs.zip", HttpStatusCode.NotFound, false)]
    public async Task WebAddressesGoThroughHttp(string url, HttpStatusCode status, bool succeeds)
    {
        var handler = new FakeHandler(status, [7, 7]);
        // The store's folder is not meant to exist, so the bytes can come only from the handler.
        var downloader = new WebDownloader(new LocalFileStorage("/nonexistent"), new HttpClient(handler));

        var bytes = await downloader.GetBytesAsync(url);

        Assert.Equal(new Uri(url), Assert.Single(handler.Requests));
        // A 404 yields null even though its body holds [7, 7]: the status decides, not the
        // content.
        Assert.Equal(succeeds ? [7, 7] : null, bytes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task OtherAddressesGoThroughTheFileStore(bool present)
    {
        var folder = Directory.CreateTempSubdirectory("store").FullName;
        try
        {
            if (present) File.WriteAllBytes(Path.Combine(folder, "b.zip"), [5]);
            // The handler would answer 200 with [7], so a wrong turn to HTTP shows both in the
            // bytes and in Requests; an absent file must give null, not an exception.
            var handler = new FakeHandler(HttpStatusCode.OK, [7]);
            var downloader = new WebDownloader(new LocalFileStorage(folder), new HttpClient(handler));

            var bytes = await downloader.GetBytesAsync(LocalFileStorage.BucketAddress + "/b.zip");

            Assert.Empty(handler.Requests);
            Assert.Equal(present ? [5] : null, bytes);
        }
        finally { Directory.Delete(folder, true); }
    }
}
