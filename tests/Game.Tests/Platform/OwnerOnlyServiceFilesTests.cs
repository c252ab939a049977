using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;

namespace Bistro.Tests.Platform;

public sealed class OwnerOnlyServiceFilesTests : IDisposable
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    const UnixFileMode Readable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    readonly string root = Directory.CreateTempSubdirectory("bistro-owner-only").FullName;

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(root, recursive: true);
    }

    /// <summary>The folder and every file in it, with rights beyond the owner's.</summary>
    [UnsupportedOSPlatform("windows")]
    static IEnumerable<string> OpenToOthers(string folder) =>
        new[] { folder }.Concat(Directory.GetFiles(folder))
            .Where(path => (File.GetUnixFileMode(path) & ~OwnerOnly) != 0)
            .Select(path => $"{Path.GetFileName(path)} {File.GetUnixFileMode(path)}");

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
            new FileStream(Path.Combine(folder, BackendDatabase.FileName), new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = Readable }).Dispose();
        }

        new LocalBackend(folder).PublishContent("news", "{}");

        Assert.True(File.Exists(Path.Combine(folder, BackendDatabase.FileName + "-wal")));
        Assert.Empty(OpenToOthers(folder));
    }

    [Fact]
    public void TheServicesFolderOfTheDataFolderIsOwnerOnly()
    {
        if (OperatingSystem.IsWindows()) return;
        using var host = new HeadlessHost(Path.Combine(root, "data"));

        Assert.Empty(OpenToOthers(PlatformInfo.DataFolder));
    }
}
