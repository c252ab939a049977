namespace Bistro.Tests;

/// <summary>
/// A small file system of its own (a tmpfs mounted for the test, so only root runs these tests: see SmallDiskFact)
/// that can be filled to the last byte, so that writes fail as on a full disk, and freed again.
/// </summary>
sealed class SmallDisk : IDisposable
{
    readonly string mountPoint = Directory.CreateTempSubdirectory("small-disk").FullName;
    string Filler => Path.Combine(mountPoint, "filler");

    public SmallDisk(int megabytes = 16)
    {
        Mounts.Tmpfs(mountPoint, $"size={megabytes}m");
        Directory.CreateDirectory(Folder);
    }

    /// <summary>A folder on the disk, for a data folder.</summary>
    public string Folder => Path.Combine(mountPoint, "data");

    /// <summary>Takes every free byte.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 1);
        for (int size = 1 << 20; size > 0; size /= 2)
        {
            var block = new byte[size];
            try
            {
                while (true) filler.Write(block);
            }
            catch (IOException) { }
        }
    }

    /// <summary>Gives the space back.</summary>
    public void Release() => File.Delete(Filler);

    public void Dispose()
    {
        Mounts.Unmount(mountPoint);
        Directory.Delete(mountPoint);
    }
}
