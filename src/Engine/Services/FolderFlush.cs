using System.Runtime.InteropServices;

namespace Bistro.Engine.Services;

/// <summary>
/// Makes a folder's entries durable: on Linux and macOS the folder is opened and fsync'ed, so a
/// rename inside it survives a power cut. Elsewhere the file system commits renames itself.
/// </summary>
public static class FolderFlush
{
    const int ReadOnly = 0;

    /// <summary>Flushes the folder; false (nothing thrown) when the system refused.</summary>
    public static bool Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return true;
        int fd = open(folder, ReadOnly);
        if (fd < 0) return false;
        try { return fsync(fd) == 0; }
        finally { close(fd); }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc")]
    static extern int close(int fd);
}
