namespace Bistro.Platform;

/// <summary>
/// Files that hold secrets: written whole through a temporary file of their own, readable and
/// writable by their owner only.
/// </summary>
public static class OwnerOnlyFile
{
    /// <summary>
    /// Writes the bytes to <paramref name="path"/>. Without <paramref name="overwrite"/> a file that
    /// already exists (another process may just have made it) is kept and false is answered.
    /// </summary>
    public static bool Write(string path, ReadOnlySpan<byte> bytes, bool overwrite)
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
            File.Move(temp, path, overwrite);
            return true;
        }
        catch (IOException) when (!overwrite && File.Exists(path))
        {
            return false;
        }
        finally
        {
            File.Delete(temp);
        }
    }
}
