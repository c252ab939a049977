/*
 * Checks that what the local services write gives no rights to the group or to others, both in new
 * folders and over files that already exist with wider rights. Each test lets the services fill a
 * folder and then has OpenToOthers list the paths with too many rights, so an empty list passes
 * and a failure names the path and its mode. On Windows the tests return at once, because Unix
 * file modes do not exist there.
 */
using System.Runtime.Versioning;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Bistro.Tests.Platform;

public sealed class OwnerOnlyServiceFilesTests : IDisposable
{
    /// <summary>
    /// Mode 0700; the execute right is what lets the owner enter a folder. OpenToOthers also uses
    /// it as a mask: 0644 &amp; ~0700 leaves 0044 and is reported, while 0600 leaves 0 and passes.
    /// </summary>
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    const UnixFileMode Readable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    readonly string root = Directory.CreateTempSubdirectory("bistro-owner-only").FullName;

    public void Dispose()
    {
        // Pooled SQLite connections keep the database files open after use, so they are closed
        // before the folder is deleted.
        SqliteConnection.ClearAllPools();
        Directory.Delete(root, recursive: true);
    }

    /// <summary>The folder and every file and folder in it, with rights beyond the owner's.</summary>
    [UnsupportedOSPlatform("windows")]
    static IEnumerable<string> OpenToOthers(string folder) =>
        new[] { folder }.Concat(Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories))
            .Where(path => (File.GetUnixFileMode(path) & ~OwnerOnly) != 0)
            .Select(path => $"{Path.GetRelativePath(folder, path)} {File.GetUnixFileMode(path)}");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBackendsFolderAndDatabasesAreOwnerOnlyWhetherNewOrMadeEarlierWithWiderRights(bool madeEarlier)
    {
        if (OperatingSystem.IsWindows()) return;
        var folder = Path.Combine(root, "services");
        if (madeEarlier)
        {
            Directory.CreateDirectory(folder, OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
            // Leaves an empty database file with mode 0644. SQLite treats an empty file as a new
            // database, so the backend can still open it and has to narrow its rights.
            new FileStream(Path.Combine(folder, BackendDatabase.FileName), new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = Readable }).Dispose();
        }

        new LocalBackend(folder).PublishContent("news", "{}");

        // SQLite keeps its write-ahead log in a file of its own beside the database. Its presence
        // is checked first, as the next check would also pass if the file were missing.
        Assert.True(File.Exists(Path.Combine(folder, BackendDatabase.FileName + "-wal")));
        Assert.Empty(OpenToOthers(folder));
    }

    [Fact]
    public void TheServicesFolderOfTheDataFolderIsOwnerOnly()
    {
        if (OperatingSystem.IsWindows()) return;
        // The data folder does not exist yet, so the rights found below are those it gets while
        // the host starts.
        using var host = new HeadlessHost(Path.Combine(root, "data"));

        Assert.Empty(OpenToOthers(PlatformInfo.DataFolder));
    }

    /// <summary>
    /// Answers every address with the same three bytes, so the bundle cache has something to write
    /// without a network.
    /// </summary>
    sealed class OneBundle : IWebDownloader
    {
        public Task<byte[]?> GetBytesAsync(string url) => Task.FromResult<byte[]?>([1, 2, 3]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task WhatTheStandInsWriteIsOwnerOnlyWhetherNewOrMadeEarlierWithWiderRights(bool madeEarlier)
    {
        if (OperatingSystem.IsWindows()) return;
        var folder = OwnerOnlyFolder.Create(Path.Combine(root, "services"));
        if (madeEarlier)
        {
            File.WriteAllText(Path.Combine(folder, AnalyticsSdk.FileName), "{}\n");
            File.WriteAllText(Path.Combine(folder, LocalPushMessaging.FileName), "earlier-token");
            File.WriteAllText(Path.Combine(folder, LocalNotifications.FileName), "{}");
            // Sets the mode explicitly, because the rights WriteAllText gives a new file depend on
            // the process's umask.
            foreach (var name in new[] { AnalyticsSdk.FileName, LocalPushMessaging.FileName, LocalNotifications.FileName })
                File.SetUnixFileMode(Path.Combine(folder, name), Readable);
        }

        new JsonLinesFile(Path.Combine(folder, AnalyticsSdk.FileName)).Append(new JsonObject { ["name"] = "opened" });
        // The server cannot be reached, so the line has to wait on disk, which creates
        // analytics-waiting.jsonl in the folder.
        new RemoteAnalyticsLines(new Uri("http://127.0.0.1:1"), () => null, handler: new UnreachableServer(), keepFolder: folder).Append(new JsonObject { ["name"] = "waiting" });
        var token = new LocalPushMessaging(folder).Token;
        using (var notifications = new LocalNotifications(folder))
            notifications.RegisterChannel(new NotificationChannel("lives", "Lives", "Lives are full", 4));
        await new AssetBundleCache(new OneBundle(), Path.Combine(folder, AssetBundleCache.FolderName)).RequestAsync("http://127.0.0.1/levels", "Levels", "h1");

        // A token from an earlier run must survive the narrowing of rights; without one, the file
        // must hold the token just made.
        Assert.Equal(madeEarlier ? "earlier-token" : token, File.ReadAllText(Path.Combine(folder, LocalPushMessaging.FileName)));
        // Proves that each writer really left its file, including the cached bundle in its nested
        // folders. Without this list, a file that was never written would pass the rights check
        // unnoticed.
        Assert.Equal(["analytics-waiting.jsonl", "analytics.jsonl", "bundle_cache", "bundle_cache/Levels", "bundle_cache/Levels/h1", "notifications.json", "push-token.txt"],
                     Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Select(p => Path.GetRelativePath(folder, p)).Order());
        Assert.Empty(OpenToOthers(folder));
    }
}
