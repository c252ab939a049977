using Bistro.Engine.Services;

namespace Bistro.Game.Data;

/// <summary>
/// The note "data.lost" beside the save: no save of this device could be read, the damaged files
/// were moved aside (their names, one a line), and the cloud copy has not yet been asked to restore
/// the progress. While it exists, nothing is pushed over the cloud copy.
/// </summary>
public static class LostSaveNote
{
    public const string FileName = "data.lost";

    public static bool Exists(string folder) => File.Exists(Path.Combine(folder, FileName));

    /// <summary>Adds the names of the files just moved aside to the note, making it when there is none.</summary>
    public static void Add(string folder, IEnumerable<string> asideNames)
    {
        var path = Path.Combine(folder, FileName);
        var kept = File.Exists(path) ? File.ReadAllLines(path) : [];
        SafeFile.WriteAllText(path, string.Join('\n', kept.Concat(asideNames).Distinct()) + "\n");
    }

    public static void Delete(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (File.Exists(path)) File.Delete(path);
    }
}
