namespace Bistro.Tests.App;

/// <summary>
/// A folder where nothing can be written, even by root: an empty read-only file system mounted on
/// it when the tests run as root, else the folder without its write right.
/// </summary>
sealed class ReadOnlyFolder : IDisposable
{
    readonly string path;
    readonly bool mounted;

    ReadOnlyFolder(string path, bool mounted)
    {
        this.path = path;
        this.mounted = mounted;
    }

    public static ReadOnlyFolder Make(string path)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("A read-only folder is made on Unix only.");
        Directory.CreateDirectory(path);
        if (!Environment.IsPrivilegedProcess)
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return new ReadOnlyFolder(path, mounted: false);
        }
        Mounts.Tmpfs(path, "ro,size=64k");
        return new ReadOnlyFolder(path, mounted: true);
    }

    public void Dispose()
    {
        if (mounted) Mounts.Unmount(path);
        else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
