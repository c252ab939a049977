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
        if (!overwrite) return SecretFile.TryCreate(path, bytes);
        SecretFile.Replace(path, bytes);
        return true;
    }
}
