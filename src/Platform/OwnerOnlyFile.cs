using System.Runtime.Versioning;

namespace Bistro.Platform;

/// <summary>
/// Files that hold secrets or players' records: readable and writable by their owner only;
/// written whole through a temporary file of their own.
/// </summary>
public static class OwnerOnlyFile
{
    const UnixFileMode OwnerReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// Makes a file that another library writes (a database) owner-only: creates it empty when it
    /// is missing, narrows it when it was made with wider rights.
    /// </summary>
    public static void Prepare(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write, UnixCreateMode = OwnerReadWrite };
        using (new FileStream(path, options)) { }
        Narrow(path, OwnerReadWrite);
    }

    /// <summary>Opens the file for appending, shared with readers; a file it creates is owner-only.</summary>
    public static FileStream OpenAppend(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.ReadWrite };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerReadWrite;
        return new FileStream(path, options);
    }

    /// <summary>Takes every right beyond <paramref name="allowed"/> from the file or folder; a failure is logged and leaves it as it was.</summary>
    [UnsupportedOSPlatform("windows")]
    internal static void Narrow(string path, UnixFileMode allowed)
    {
        try
        {
            var mode = File.GetUnixFileMode(path);
            if ((mode & ~allowed) != 0) File.SetUnixFileMode(path, mode & allowed);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"OwnerOnlyFile.Narrow ---- the rights of {path} cannot be narrowed: {e.Message}");
        }
    }

    /// <summary>
    /// Writes the bytes to <paramref name="path"/>. Without <paramref name="overwrite"/> a file that
    /// already exists (another process may just have made it) is kept and false is answered.
    /// </summary>
    public static bool Write(string path, ReadOnlySpan<byte> bytes, bool overwrite)
    {
        if (!overwrite) return SecretFile.TryCreate(path, bytes);
        SecretFile.Replace(path, bytes);
        return true;
    }
}
