using System.Collections.Concurrent;

namespace Bistro.Platform;

/// <summary>
/// Held while one opener sets a database up (journal mode, schema steps): threads of this process
/// wait on a monitor per file, other processes on an exclusive lock of a file beside it.
/// </summary>
sealed class SetupLock : IDisposable
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);
    static readonly ConcurrentDictionary<string, object> Monitors = new();

    readonly object monitor;
    readonly FileStream file;

    SetupLock(object monitor, FileStream file)
    {
        this.monitor = monitor;
        this.file = file;
    }

    public static SetupLock Take(string path)
    {
        var monitor = Monitors.GetOrAdd(System.IO.Path.GetFullPath(path), _ => new object());
        if (!Monitor.TryEnter(monitor, Timeout)) throw new TimeoutException($"The setup of {path} did not finish within {Timeout.TotalSeconds} s.");
        try
        {
            return new SetupLock(monitor, OpenExclusive(path));
        }
        catch
        {
            Monitor.Exit(monitor);
            throw;
        }
    }

    static FileStream OpenExclusive(string path)
    {
        var deadline = DateTime.UtcNow + Timeout;
        while (true)
        {
            try
            {
                var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
                if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
                return new FileStream(path, options);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(System.Random.Shared.Next(5, 25));
            }
        }
    }

    public void Dispose()
    {
        file.Dispose();
        Monitor.Exit(monitor);
    }
}
