namespace Bistro.Game;

/// <summary>
/// The save file "data.bin" and its backup in one folder. A write goes to a temporary file that
/// is flushed and read back before it is renamed over the save; the save it replaces becomes the
/// backup. So a crash at any point leaves a complete save or a complete backup.
/// </summary>
public sealed class CachedGameFile
{
    public const string FileName = "data.bin";
    public const string BackupSuffix = ".bak";
    public const string TempSuffix = ".tmp";

    public CachedGameFile(string folder) => FilePath = Path.Combine(folder, FileName);

    public string FilePath { get; }
    public string BackupPath => FilePath + BackupSuffix;
    public string TempPath => FilePath + TempSuffix;

    /// <summary>
    /// Writes the bytes. False, with the save left as it was, when the written file does not read
    /// back the same; I/O failures are thrown.
    /// </summary>
    public bool Write(byte[] content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.ReadWrite, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
            if (!ReadsBack(stream, content)) return false;
        }
        if (File.Exists(FilePath)) File.Move(FilePath, BackupPath, overwrite: true);
        File.Move(TempPath, FilePath);
        return true;
    }

    /// <summary>Deletes the save, its backup and a left-over temporary file.</summary>
    public void Delete()
    {
        foreach (var path in new[] { FilePath, BackupPath, TempPath })
            if (File.Exists(path)) File.Delete(path);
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
