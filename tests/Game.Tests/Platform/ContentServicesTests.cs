/*
 * Checks remote configuration, bucket downloads and analytics lines with the same assertions
 * whether they go through local files or a server. The constructor chooses the backend kind, and
 * the properties pick the remote implementation when the backend has an address and the file one
 * otherwise. Tests plant their input in the backend's services folder and read analytics back from
 * there, so both routes are judged by the same files.
 */
using Bistro.Tests.Platform.Server;

namespace Bistro.Tests.Platform;

/// <summary>The remote configuration, the file store's bucket and the analytics intake, as a device reaches them.</summary>
public class ContentServicesTests : IDisposable
{
    readonly BackendFixture backend;

    public ContentServicesTests() : this(BackendKind.InProcess) { }

    protected ContentServicesTests(BackendKind kind) => backend = new BackendFixture(kind: kind);

    public void Dispose() => backend.Dispose();

    /// <summary>
    /// Each read of the property builds a new object, so a test that needs one instance throughout
    /// must keep it in a local.
    /// </summary>
    IRemoteConfigParameters Parameters => backend.Address is { } server ? new RemoteParameters(server) : new RemoteConfigFile(backend.ServicesFolder);

    IFileStorage Files => backend.Address is { } server ? new RemoteFileStorage(server) : new LocalFileStorage(Path.Combine(backend.ServicesFolder, LocalFileStorage.FolderName));

    IAnalyticsLines AnalyticsLines => backend.Address is { } server ? new RemoteAnalyticsLines(server, backend.DeviceSession()) : ServerAnalytics;

    /// <summary>The analytics file of the services, where the intake writes.</summary>
    JsonLinesFile ServerAnalytics => new(Path.Combine(backend.ServicesFolder, AnalyticsSdk.FileName));

    void WriteParameters(string json)
    {
        Directory.CreateDirectory(backend.ServicesFolder);
        File.WriteAllText(Path.Combine(backend.ServicesFolder, RemoteConfigFile.FileName), json);
    }

    [BackendFact]
    public async Task TheParametersAreFetchedAndABrokenFileFailsTheFetchKeepingTheActiveValues()
    {
        var config = new LocalRemoteConfig(Parameters);
        WriteParameters("""{"variant":"B","waves":[1,2]}""");
        // The zero age matters for the second fetch below: it has to read the changed file instead
        // of settling for the values just fetched.
        await config.FetchAsync(TimeSpan.Zero);
        await config.ActivateAsync();

        // Naming a member twice is what breaks this file. The failed fetch must leave "B" active,
        // an array is given as its JSON text, and an unknown key reads as an empty string.
        WriteParameters("""{"variant":"C","variant":"D"}""");
        await Assert.ThrowsAsync<RemoteConfigException>(() => config.FetchAsync(TimeSpan.Zero));

        Assert.Equal(("B", "[1,2]", ""), (config.GetString("variant"), config.GetString("waves"), config.GetString("missing")));
        Assert.Equal(RemoteConfigFetchStatus.Failure, config.LastFetchStatus);
    }

    [BackendTheory]
    [InlineData("bundles/levels_3.zip", 1024, true)]
    [InlineData("bundles/missing.zip", 1024, false)]
    [InlineData("bundles/levels_3.zip", 10, false)]
    [InlineData("bundles/../../secret.txt", 1024, false)]
    public async Task AnObjectOfTheBucketIsReadWithinItsLimitAndNothingElseIs(string path, long limit, bool read)
    {
        // The cast wraps after 255, so the 300 bytes run 0 to 255 and then 0 to 43. That size fits
        // the limit of 1024 and exceeds the limit of 10.
        var bundle = Enumerable.Range(0, 300).Select(i => (byte)i).ToArray();
        var folder = Path.Combine(backend.ServicesFolder, LocalFileStorage.FolderName, "bundles");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "levels_3.zip"), bundle);
        // The path with ".." would lead exactly to this file, so the refusal cannot be explained
        // by the file being absent.
        File.WriteAllText(Path.Combine(backend.ServicesFolder, "secret.txt"), "not for the bucket");

        // The request starts outside the assertion, so a refusal has to arrive through the task;
        // an exception thrown directly here would fail the test.
        var reading = Files.GetBytesAsync(LocalFileStorage.BucketAddress + "/" + path, limit);

        if (read) Assert.Equal(bundle, await reading);
        else await Assert.ThrowsAsync<FileStorageException>(() => reading);
    }

    [BackendFact]
    public async Task AnalyticsLinesReachTheIntakeWithTheTimeTheyWereMade()
    {
        // Both writers share one instance, so the wait on Sent below covers the lines of both.
        var lines = AnalyticsLines;
        var analytics = new LocalAnalytics(lines);
        var crashes = new LocalCrashReporting(lines);

        analytics.LogEvent("level_won", [new Parameter("level", 12), new Parameter("mode", "hard")]);
        crashes.SetCustomKey("IDFV", "device-1");
        // Remote lines are sent in the background and must have arrived before the file is read;
        // the file writer needs no such wait.
        if (lines is RemoteAnalyticsLines remote) await remote.Sent.WaitAsync(TimeSpan.FromSeconds(20));

        var written = ServerAnalytics.ReadAll();
        // An event line carries "name" and a custom key line "key", so taking whichever is present
        // checks both lines and their order.
        Assert.Equal(["level_won", "IDFV"], written.Select(l => (string?)l["name"] ?? (string?)l["key"]));
        Assert.Equal((12L, "hard"), ((long)written[0]["params"]!["level"]!, (string?)written[0]["params"]!["mode"]));
        Assert.All(written, l => Assert.True(DateTimeOffset.TryParse((string?)l["time"], out _)));
    }
}
