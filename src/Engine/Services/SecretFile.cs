using System.Runtime.InteropServices;

namespace Bistro.Engine.Services;

/// <summary>
/// Files that hold secrets: readable and writable by their owner only, and written whole through
/// a temporary file of their own. A file made with <see cref="TryCreate"/> is made once: of two
/// processes that make it at once, exactly one wins, and the other can read the winner's whole file.
/// </summary>
public static class SecretFile
{
    const int AlreadyExists = 17;

    /// <summary>Makes the file with the bytes; false, with the existing file kept, when the path exists already.</summary>
    public static bool TryCreate(string path, ReadOnlySpan<byte> bytes) => WriteThrough(path, bytes, Publish);

    /// <summary>Writes the file with the bytes, replacing what is there.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> bytes) =>
        WriteThrough(path, bytes, (temp, target) =>
        {
            File.Move(temp, target, overwrite: true);
            return true;
        });

    static bool WriteThrough(string path, ReadOnlySpan<byte> bytes, Func<string, string, bool> publish)
    {
        var temp = $"{path}.{Guid.NewGuid():N}.tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            using (var stream = new FileStream(temp, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            return publish(temp, path);
        }
        finally
        {
            File.Delete(temp);
        }
    }

    /// <summary>Gives the temporary file the path unless it exists: a hard link on Unix (a rename would replace), a move that does not replace on Windows.</summary>
    static bool Publish(string temp, string path)
    {
        if (OperatingSystem.IsWindows())
        {
            try
            {
                File.Move(temp, path, overwrite: false);
                return true;
            }
            catch (IOException) when (File.Exists(path))
            {
                return false;
            }
        }
        if (link(temp, path) == 0) return true;
        int error = Marshal.GetLastPInvokeError();
        if (error == AlreadyExists) return false;
        throw new IOException($"{path} could not be made (error {error}).");
    }

    [DllImport("libc", SetLastError = true)]
    static extern int link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string created);
}
