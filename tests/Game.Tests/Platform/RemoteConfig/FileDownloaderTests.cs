/*
 * Checks the download of a single file to a given path, with a callback that reports whether it
 * was written. The work is done by a game object named FileDownloader, so the tests tick frames
 * until the callback has run and then look for a leftover object.
 */
using Bistro.Platform;

namespace Bistro.Tests.Platform.RemoteConfig;

public class FileDownloaderTests
{
    const string Url = LocalFileStorage.BucketAddress + "/offers/offer_1.png";

    [Fact]
    public void OfflineTheCallbackRunsAtOnceAndNoDownloaderIsMade()
    {
        using var fx = new RemoteConfigFixture();
        Utility.InternetOverride = false;
        bool? written = null;

        FileDownloader.InitDownload(Url, Path.Combine(fx.Host.DataFolder, "x.png"), ok => written = ok);

        // No frame has been ticked, so the callback must have run inside the call; a null here
        // would fail too.
        Assert.False(written);
        Assert.Null(GameObject.Find("FileDownloader"));
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 }, true)]
    [InlineData(new byte[0], false)]
    [InlineData(null, false)]
    public void OnlyADownloadWithBytesReplacesTheFileAndReportsSuccess(byte[]? published, bool written)
    {
        using var fx = new RemoteConfigFixture();
        if (published != null) fx.PutObject(Url, published);
        var target = Path.Combine(fx.Host.DataFolder, "Offers", "offer_1.png");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        // The older content [9] must survive a missing or empty download.
        File.WriteAllBytes(target, [9]);
        bool? reported = null;

        FileDownloader.InitDownload(Url, target, ok => reported = ok);
        fx.TickUntil(() => reported != null);
        fx.Host.Tick();

        Assert.Equal(written, reported);
        Assert.Equal(written ? published : [9], File.ReadAllBytes(target));
        Assert.Null(GameObject.Find("FileDownloader"));
    }
}
