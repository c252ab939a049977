namespace Bistro.Engine.Services;

/// <summary>
/// Writes log entries to a file, one timestamped line each, flushed at once. The log of the
/// previous run is kept beside it with the extension ".1". The file is written unbuffered, so a
/// line the disk has no room for is lost alone and nothing is left to fail at the end.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    readonly object gate = new();
    readonly StreamWriter writer;
    bool disposed;

    public string FilePath { get; }

    public FileLogSink(string path)
    {
        FilePath = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        if (File.Exists(FilePath)) File.Move(FilePath, FilePath + ".1", overwrite: true);
        writer = new StreamWriter(new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0)) { AutoFlush = true };
    }

    public void Write(LogEntry entry)
    {
        lock (gate)
        {
            if (disposed) return;
            writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {entry}");
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            try { writer.Dispose(); }
            catch (IOException) { }
        }
    }
}
