namespace Bistro.Tests.Engine.Services;

public sealed class DurableFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("durable").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AFolderCanBeFlushedAndAMissingOneIsRefusedWithoutThrowing()
    {
        Assert.True(FolderFlush.Flush(folder));
        Assert.Equal(OperatingSystem.IsWindows(), FolderFlush.Flush(Path.Combine(folder, "missing")));
    }

    [Fact]
    public void ASecretFileIsMadeOnceOwnerOnlyAndLeavesNoTemporaryFile()
    {
        var path = Path.Combine(folder, "secret");

        Assert.True(SecretFile.TryCreate(path, [1, 2, 3]));
        Assert.False(SecretFile.TryCreate(path, [4, 5, 6]));
        SecretFile.Replace(path, [7]);

        Assert.Equal([7], File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(folder));
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public void TheDataFolderLockIsHeldByOneOwnerAtATime()
    {
        using (var first = DataFolderLock.TryTake(folder))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryTake(folder));
        }
        using var next = DataFolderLock.TryTake(folder);
        Assert.NotNull(next);
    }
}
