namespace Bistro.Platform;

/// <summary>
/// Folders of service files, which hold players' records and secrets: readable, writable and
/// searchable by their owner only. A folder made earlier with wider rights is narrowed.
/// </summary>
public static class OwnerOnlyFolder
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Creates the folder when it is missing and answers its path.</summary>
    public static string Create(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return path;
        }
        Directory.CreateDirectory(path, OwnerOnly);
        OwnerOnlyFile.Narrow(path, OwnerOnly);
        return path;
    }
}
