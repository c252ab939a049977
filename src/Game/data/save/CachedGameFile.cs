using Bistro.Engine.Services;

namespace Bistro.Game.Data;

/// <summary>
/// The save file "data.bin" and its backup in one folder. A write goes to a temporary file that
/// is flushed and read back, then vouched for by the seal, before it is renamed over the save; the
/// save it replaces becomes the backup, and the folder is flushed so that the renames last. So a
/// crash at any point leaves a complete save, a complete backup or a vouched temporary file.
/// </summary>
public sealed class CachedGameFile
{
    public const string FileName = "data.bin";
    public const string BackupSuffix = ".bak";
    public const string TempSuffix = ".tmp";

    readonly Action<SaveStep>? stepDone;

    /// <param name="stepDone">Told after each step of a write; a test stops a write there as a crash would.</param>
    public CachedGameFile(string folder, Action<SaveStep>? stepDone = null)
    {
        FilePath = Path.Combine(folder, FileName);
        this.stepDone = stepDone;
    }

    public string FilePath { get; }
    public string BackupPath => FilePath + BackupSuffix;
    public string TempPath => FilePath + TempSuffix;
    string Folder => Path.GetDirectoryName(FilePath)!;

    /// <summary>The integrity seal that every write updates; none before the keys are known.</summary>
    public SaveFileSeal? Seal { get; set; }

    /// <summary>
    /// Writes the bytes. False, with the save left as it was, when the written file does not read
    /// back the same; I/O failures are thrown.
    /// </summary>
    public bool Write(byte[] content)
    {
        Directory.CreateDirectory(Folder);
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.ReadWrite, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
            if (!ReadsBack(stream, content)) return false;
        }
        stepDone?.Invoke(SaveStep.TemporaryWritten);
        Seal?.Vouch(content);
        stepDone?.Invoke(SaveStep.Sealed);
        if (File.Exists(FilePath)) File.Move(FilePath, BackupPath, overwrite: true);
        stepDone?.Invoke(SaveStep.BackupMade);
        File.Move(TempPath, FilePath);
        stepDone?.Invoke(SaveStep.Renamed);
        if (!FolderFlush.Flush(Folder)) Log.Warning("CachedGameFile ---- the data folder could not be flushed; the save may not last a power cut.");
        return true;
    }

    /// <summary>Deletes the save, its backup, a left-over temporary file and the seal.</summary>
    public void Delete()
    {
        foreach (var path in new[] { FilePath, BackupPath, TempPath })
            if (File.Exists(path)) File.Delete(path);
        if (Seal != null) Seal.Clear();
        else SaveFileSeal.Delete(Folder);
    }

    static bool ReadsBack(FileStream stream, byte[] expected)
    {
        if (stream.Length != expected.Length) return false;
        stream.Position = 0;
        var actual = new byte[expected.Length];
        stream.ReadExactly(actual);
        return actual.AsSpan().SequenceEqual(expected);
    }
}
