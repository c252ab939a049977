namespace Bistro.Platform;

/// <summary>
/// The installed apps of the desktop, which has no package manager of the phone's kind: the package identifiers listed
/// one a line in the file "installed-apps.txt" of the services folder count as installed. Blank lines and lines
/// starting with "#" are skipped; a missing or unreadable file lists none.
/// </summary>
public sealed class LocalInstalledApps(string path) : IInstalledApps
{
    public const string FileName = "installed-apps.txt";

    public bool IsInstalled(string packageId) => packageId.Length > 0 && Listed().Contains(packageId);

    HashSet<string> Listed()
    {
        try
        {
            if (!File.Exists(path)) return [];
            return File.ReadLines(path).Select(line => line.Trim()).Where(line => line.Length > 0 && !line.StartsWith('#')).ToHashSet(StringComparer.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"LocalInstalledApps ---- {path} cannot be read: {e.Message}; no app counts as installed.");
            return [];
        }
    }
}
