namespace Bistro.Tests.Levels;

/// <summary>Collects the log entries written while it is alive.</summary>
sealed class LogCapture : IDisposable
{
    readonly List<LogEntry> entries = new();
    readonly int thread = Environment.CurrentManagedThreadId;

    public LogCapture() => Log.MessageReceived += Add;

    /// <summary>Keeps the test thread's lines only: background work left over from an earlier test may still log.</summary>
    void Add(LogEntry entry)
    {
        if (Environment.CurrentManagedThreadId != thread) return;
        lock (entries) entries.Add(entry);
    }

    public IReadOnlyList<string> Messages
    {
        get { lock (entries) return entries.Select(e => e.Message).ToList(); }
    }

    public IReadOnlyList<string> Errors
    {
        get { lock (entries) return entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message).ToList(); }
    }

    public void Dispose() => Log.MessageReceived -= Add;
}
