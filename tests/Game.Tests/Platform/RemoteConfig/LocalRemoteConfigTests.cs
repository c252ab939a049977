/*
 * Checks the remote configuration that reads its parameters from a JSON file in a local folder.
 * Values pass through two stages: FetchAsync reads the file, and ActivateAsync makes the fetched
 * values visible to GetString. A failed fetch throws and sets the status, but leaves the active
 * values alone.
 */
using Bistro.Platform;

namespace Bistro.Tests.Platform.RemoteConfig;

public class LocalRemoteConfigTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("remote").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    LocalRemoteConfig WithFile(string? json)
    {
        // A null text leaves the file out, which counts as a successful fetch without parameters.
        var remote = new LocalRemoteConfig(folder);
        if (json != null) File.WriteAllText(remote.FilePath, json);
        return remote;
    }

    [Fact]
    public async Task FetchedValuesAreReadOnlyOnceActivated()
    {
        var remote = WithFile("""{ "configs_editor_100_dev": "variant_a", "experiment": "b", "count": 3 }""");

        await remote.FetchAsync(TimeSpan.Zero);
        var beforeActivation = remote.GetString("experiment");
        bool changed = await remote.ActivateAsync();

        Assert.Equal(RemoteConfigFetchStatus.Success, remote.LastFetchStatus);
        Assert.Equal("", beforeActivation);
        Assert.True(changed);
        Assert.Equal("variant_a", remote.GetString("configs_editor_100_dev"));
        // A JSON number is answered as its text, and an unknown key as an empty string.
        Assert.Equal("3", remote.GetString("count"));
        Assert.Equal("", remote.GetString("missing"));
        // Nothing was fetched since the last activation, so there is no change to report.
        Assert.False(await remote.ActivateAsync());
    }

    [Fact]
    public async Task WithoutAFileTheFetchSucceedsWithNoParameters()
    {
        var remote = WithFile(null);

        await remote.FetchAsync(TimeSpan.Zero);

        Assert.Equal(RemoteConfigFetchStatus.Success, remote.LastFetchStatus);
    }

    /// <summary>
    /// Duplicate names are refused even deep inside a value, and half surrogate pairs in names as
    /// well as values. The empty object is valid and fails only through the switch.
    /// </summary>
    [Theory]
    [InlineData("{ not json", false)]
    [InlineData("[1, 2]", false)]
    [InlineData("{}", true)]
    [InlineData("{ \"experiment\": \"\\ud800\" }", false)]
    [InlineData("{ \"\\udfff\": \"a\" }", false)]
    [InlineData("{ \"experiment\": \"a\", \"experiment\": \"b\" }", false)]
    [InlineData("{ \"experiment\": [ { \"experiment\": 1, \"experiment\": 2 } ] }", false)]
    [InlineData("huge", false)]
    public async Task AnUnreadableFileOrASwitchedOffServiceFailsTheFetchAndKeepsTheActiveValues(string json, bool failFetches)
    {
        var remote = WithFile("""{ "experiment": "kept" }""");
        await remote.FetchAsync(TimeSpan.Zero);
        await remote.ActivateAsync();
        // The filler alone is as long as the limit, so the surrounding JSON pushes the file over
        // it.
        File.WriteAllText(remote.FilePath, json == "huge" ? "{ \"experiment\": \"" + new string('x', (int)RemoteConfigFile.MaxFileBytes) + "\" }" : json);
        remote.FailFetches = failFetches;

        await Assert.ThrowsAsync<RemoteConfigException>(() => remote.FetchAsync(TimeSpan.Zero));

        Assert.Equal(RemoteConfigFetchStatus.Failure, remote.LastFetchStatus);
        Assert.Equal("kept", remote.GetString("experiment"));
    }
}
