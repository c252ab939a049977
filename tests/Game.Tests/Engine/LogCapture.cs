namespace Bistro.Tests.Engine;

/// <summary>Collects the log entries of one level written while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    readonly LogLevel level;

    public LogCapture(LogLevel level)
    {
        this.level = level;
        Log.MessageReceived += Take;
    }

    public List<LogEntry> Entries { get; } = new();

    void Take(LogEntry entry)
    {
        if (entry.Level == level) Entries.Add(entry);
    }

    public void Dispose() => Log.MessageReceived -= Take;
}
