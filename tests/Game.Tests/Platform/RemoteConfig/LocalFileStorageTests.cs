/*
 * Checks the file store that serves bucket addresses from a local folder. LocalPathOf turns an
 * address into a path or answers null, and GetBytesAsync reads the object up to a size limit.
 * Whatever keeps an object from being read is reported as a FileStorageException.
 */
using Bistro.Platform;

namespace Bistro.Tests.Platform.RemoteConfig;

public class LocalFileStorageTests
{
    const string Bucket = LocalFileStorage.BucketAddress;

    /// <summary>
    /// Refused are parent and current-folder segments, empty segments, backslashes, drive letters,
    /// addresses that name no object, and other buckets.
    /// </summary>
    [Theory]
    [InlineData(Bucket + "/REMOTE_CONFIGS_JSON_ANDROID/DEV/1.0.0/variant.json", "REMOTE_CONFIGS_JSON_ANDROID/DEV/1.0.0/variant.json")]
    [InlineData(Bucket + "/a.json", "a.json")]
    [InlineData(Bucket + "/../outside.json", null)]
    [InlineData(Bucket + "/a/../../outside.json", null)]
    [InlineData(Bucket + "/a//b.json", null)]
    [InlineData(Bucket + "/./a.json", null)]
    [InlineData(Bucket + "/a\\..\\b.json", null)]
    [InlineData(Bucket + "/C:/b.json", null)]
    [InlineData(Bucket + "/", null)]
    [InlineData(Bucket, null)]
    [InlineData("gs://other-bucket/a.json", null)]
    [InlineData("/a.json", null)]
    public void OnlyPlainPathsInsideTheBucketMapToTheFolder(string address, string? relative)
    {
        var storage = new LocalFileStorage("/tmp/root");

        Assert.Equal(relative == null ? null : Path.Combine("/tmp/root", relative), storage.LocalPathOf(address));
    }

    /// <summary>
    /// The limit is inclusive: 10 bytes pass a limit of 10, and 11 do not.
    /// </summary>
    [Theory]
    [InlineData(10, 10, true)]
    [InlineData(11, 10, false)]
    public async Task AnObjectAboveTheLimitIsRefused(int size, long limit, bool read)
    {
        var folder = Directory.CreateTempSubdirectory("storage").FullName;
        try
        {
            var storage = new LocalFileStorage(folder);
            File.WriteAllBytes(Path.Combine(folder, "x.bin"), new byte[size]);

            // Started outside the assertion, so a refusal has to arrive through the task; an
            // exception thrown directly by the call would fail the test.
            var reading = storage.GetBytesAsync(Bucket + "/x.bin", limit);

            if (read) Assert.Equal(size, (await reading).Length);
            else await Assert.ThrowsAsync<FileStorageException>(() => reading);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Theory]
    [InlineData(false, Bucket + "/missing.json")]
    [InlineData(false, Bucket + "/../x.bin")]
    [InlineData(true, Bucket + "/x.bin")]
    public async Task MissingRefusedOrUnreachableObjectsFail(bool failRequests, string address)
    {
        var folder = Directory.CreateTempSubdirectory("storage").FullName;
        try
        {
            // The object exists in each case, so the last one can fail only because requests are
            // switched off.
            File.WriteAllBytes(Path.Combine(folder, "x.bin"), [1]);
            var storage = new LocalFileStorage(folder) { FailRequests = failRequests };

            await Assert.ThrowsAsync<FileStorageException>(() => storage.GetBytesAsync(address, 100));
        }
        finally { Directory.Delete(folder, true); }
    }
}
