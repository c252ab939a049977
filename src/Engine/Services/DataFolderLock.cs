namespace Bistro.Engine.Services;

/// <summary>
/// One running game per data folder: the lock file "instance.lock" in the folder, held open
/// exclusively for as long as the game runs. The system releases it when the process ends, even
/// when it is killed.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "instance.lock";

    readonly FileStream stream;

    DataFolderLock(string folder, FileStream stream)
    {
        Folder = folder;
        this.stream = stream;
    }

    /// <summary>The folder's full path.</summary>
    public string Folder { get; }

    /// <summary>
    /// Makes the folder when it is missing and takes its lock. Throws <see cref="DataFolderException"/>
    /// saying in one line what is wrong: another process holds the lock, or the folder cannot be made,
    /// is a file, or cannot be written.
    /// </summary>
    public static DataFolderLock Take(string folder)
    {
        var full = FullPath(folder);
        if (File.Exists(full)) throw Unusable(full, "it is a file, not a folder");
        if (FileOnTheWay(full) is { } file) throw Unusable(full, $"{file} is a file, not a folder");
        try { Directory.CreateDirectory(full); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Unusable(full, $"the folder cannot be made there ({Reason(e)})");
        }
        var path = Path.Combine(full, FileName);
        if (Directory.Exists(path)) throw Unusable(full, $"{path} is a folder, where the game keeps its lock file; remove that folder");
        FileStream stream;
        try { stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None); }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new DataFolderException(full, DataFolderProblem.AlreadyRunning,
                $"Bistro is already running with the data folder {full}. Close that game first, or start this one with another --data-dir.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Unusable(full, $"it cannot be written ({Reason(e)})");
        }
        var taken = new DataFolderLock(full, stream);
        if (WriteProbe(full) is { } refused)
        {
            taken.Dispose();
            throw Unusable(full, $"it cannot be written ({Reason(refused)})");
        }
        return taken;
    }

    public void Dispose() => stream.Dispose();

    static string FullPath(string folder)
    {
        try { return Path.GetFullPath(folder); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw Unusable(folder, "it is not a valid folder name");
        }
    }

    /// <summary>The nearest existing entry above the folder when it is a file, which no folder can be made in.</summary>
    static string? FileOnTheWay(string full)
    {
        for (var parent = Path.GetDirectoryName(full); !string.IsNullOrEmpty(parent); parent = Path.GetDirectoryName(parent))
        {
            if (Directory.Exists(parent)) return null;
            if (File.Exists(parent)) return parent;
        }
        return null;
    }

    /// <summary>A file made and removed in the folder: the lock file may open in a folder where nothing new can be written.</summary>
    static Exception? WriteProbe(string full)
    {
        var probe = Path.Combine(full, $".write-probe-{Guid.NewGuid():N}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e;
        }
    }

    /// <summary>The lock is held by another process: the system's "would block" (Linux, macOS) or sharing and lock violations (Windows).</summary>
    static bool IsHeldElsewhere(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    /// <summary>What stopped the folder, in a few words.</summary>
    static string Reason(Exception e) => e switch
    {
        UnauthorizedAccessException => "permission denied",
        IOException { HResult: 30 } => "the file system is read-only",
        _ when DiskFull.Is(e) => "the disk is full",
        _ => e.Message,
    };

    static DataFolderException Unusable(string folder, string why) =>
        new(folder, DataFolderProblem.Unusable, $"Bistro cannot use the data folder {folder}: {why}.");
}
