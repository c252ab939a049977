using Bistro.Engine.Services;

namespace Bistro.Game.Data;

/// <summary>
/// Removes the temporary files that writes stopped by a failure or a kill leave in the data folder:
/// "NAME.tmp" and "NAME.HEX.tmp" (a write through a temporary file of its own) of the game's files
/// at the top of the folder, and any such file under its "services" and "cache" folders. The save's
/// own temporary file is left to the save reader, which may recover the save from it. Runs at
/// start, before anything writes; a file that cannot be removed is logged and left.
/// </summary>
public static class TemporaryFileSweep
{
    static readonly string[] TopFiles =
    [
        Prefs.FileName, SaveFileSeal.FileName, SaveFileKeys.FileName, SaveFileKeys.CopyFileName, DeviceId.FileName,
        LostSaveNote.FileName, SettingsRecord.AsideFileName, DownloadManager.DOWNLOADED_REMOTE_CONFIG_FILE_NAME,
    ];
    static readonly string[] GameFolders = ["services", "cache"];
    const string Suffix = ".tmp";
    const int HexDigits = 32;

    /// <summary>Removes them; answers how many were removed.</summary>
    public static int Run(string folder)
    {
        List<string> leftovers;
        try { leftovers = Leftovers(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("TemporaryFileSweep ---- the data folder could not be searched: " + e.Message);
            return 0;
        }
        int removed = 0;
        foreach (var path in leftovers)
        {
            try
            {
                File.Delete(path);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("TemporaryFileSweep ---- " + path + " could not be removed: " + e.Message);
            }
        }
        if (removed > 0) Log.Info($"TemporaryFileSweep ---- {removed} temporary files of writes that did not finish were removed.");
        return removed;
    }

    static List<string> Leftovers(string folder)
    {
        var top = Directory.EnumerateFiles(folder, "*" + Suffix).Where(path => TopFiles.Contains(TargetOf(Path.GetFileName(path))));
        var below = GameFolders.Select(name => Path.Combine(folder, name)).Where(Directory.Exists)
            .SelectMany(sub => Directory.EnumerateFiles(sub, "*" + Suffix, SearchOption.AllDirectories))
            .Where(path => TargetOf(Path.GetFileName(path)).Length > 0);
        return top.Concat(below).ToList();
    }

    /// <summary>The name of the file that a temporary file "NAME.tmp" or "NAME.HEX.tmp" was to become.</summary>
    static string TargetOf(string name)
    {
        var stem = name[..^Suffix.Length];
        int dot = stem.LastIndexOf('.');
        bool hex = dot >= 0 && stem.Length - dot - 1 == HexDigits && stem[(dot + 1)..].All(char.IsAsciiHexDigit);
        return hex ? stem[..dot] : stem;
    }
}
