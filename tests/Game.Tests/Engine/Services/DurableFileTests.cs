/*
 * Checks the helpers that keep data on disk: flushing a folder, a secret file that is created
 * once, and a lock on the data folder. xUnit makes a new instance of the class for each test, so
 * each works in a temporary folder of its own, which Dispose deletes.
 */
namespace Bistro.Tests.Engine.Services;

public sealed class DurableFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("durable").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AFolderCanBeFlushedAndAMissingOneIsRefusedWithoutThrowing()
    {
        Assert.True(FolderFlush.Flush(folder));
        // For a missing folder the result is true on Windows and false elsewhere, without an
        // exception on either.
        Assert.Equal(OperatingSystem.IsWindows(), FolderFlush.Flush(Path.Combine(folder, "missing")));
    }

    [Fact]
    public void ASecretFileIsMadeOnceOwnerOnlyAndLeavesNoTemporaryFile()
    {
        var path = Path.Combine(folder, "secret");

        Assert.True(SecretFile.TryCreate(path, [1, 2, 3]));
        // TryCreate returns false when the file exists. Replace is the call that overwrites, so 7
        // is the content left.
        Assert.False(SecretFile.TryCreate(path, [4, 5, 6]));
        SecretFile.Replace(path, [7]);

        Assert.Equal([7], File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(folder));
        // Reading the Unix mode throws on Windows, so the check is left out there.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public void TheDataFolderLockIsHeldByOneOwnerAtATime()
    {
        using (var first = DataFolderLock.Take(folder))
        {
            var second = Assert.Throws<DataFolderException>(() => DataFolderLock.Take(folder));
            Assert.Equal(DataFolderProblem.AlreadyRunning, second.Problem);
            Assert.Contains("already running with the data folder " + folder, second.Message, StringComparison.Ordinal);
        }
        // Succeeds because the end of the block above released the lock.
        using var next = DataFolderLock.Take(folder);
        Assert.Equal(folder, next.Folder);
    }

    [Fact]
    public void AFolderNameThatIsNoPathIsRefusedAsUnusable()
    {
        // A path can't contain a null character. The failure must arrive as a DataFolderException
        // with its own problem value, not as a plain argument error.
        var refused = Assert.Throws<DataFolderException>(() => DataFolderLock.Take("da\0ta"));

        Assert.Equal(DataFolderProblem.Unusable, refused.Problem);
        Assert.EndsWith(": it is not a valid folder name.", refused.Message, StringComparison.Ordinal);
    }
}
