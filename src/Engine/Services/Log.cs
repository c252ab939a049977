namespace Bistro.Engine;

public enum LogLevel { Debug, Info, Warning, Error, Exception }

/// <summary>One log entry as handed to log handlers.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception, int ThreadId)
{
    /// <summary>"[Level] message", with the exception's details on the following lines.</summary>
    public override string ToString() =>
        Exception == null ? $"[{Level}] {Message}" : $"[{Level}] {Message}{Environment.NewLine}{Exception}";
}

/// <summary>
/// Process-wide log. Safe to call from any thread. Sinks print only while <see cref="Enabled"/>;
/// handlers registered through <see cref="MessageReceived"/> see every entry regardless.
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static readonly List<Action<LogEntry>> Sinks = new();
    static readonly List<Action<LogEntry>> Handlers = new();

    /// <summary>When false, sinks (console, file) print nothing.</summary>
    public static bool Enabled { get; set; } = true;

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    /// <summary>Handlers that receive every entry, even while logging is switched off.</summary>
    public static event Action<LogEntry> MessageReceived
    {
        add { lock (Gate) Handlers.Add(value); }
        remove { lock (Gate) Handlers.Remove(value); }
    }

    public static void AddSink(Action<LogEntry> sink) { lock (Gate) Sinks.Add(sink); }
    public static void RemoveSink(Action<LogEntry> sink) { lock (Gate) Sinks.Remove(sink); }

    public static void Debug(string message) => Write(LogLevel.Debug, message, null);
    public static void Info(string message) => Write(LogLevel.Info, message, null);
    public static void Warning(string message) => Write(LogLevel.Warning, message, null);
    public static void Error(string message) => Write(LogLevel.Error, message, null);
    public static void Exception(Exception exception, string? context = null) =>
        Write(LogLevel.Exception, context == null ? exception.Message : context + ": " + exception.Message, exception);

    public static void Write(LogLevel level, string message, Exception? exception)
    {
        var entry = new LogEntry(level, message, exception, Environment.CurrentManagedThreadId);
        Action<LogEntry>[] handlers, sinks;
        lock (Gate)
        {
            handlers = Handlers.ToArray();
            sinks = Enabled && level >= MinimumLevel ? Sinks.ToArray() : Array.Empty<Action<LogEntry>>();
        }
        foreach (var sink in sinks) Deliver(sink, entry);
        foreach (var handler in handlers) Deliver(handler, entry);
    }

    static void Deliver(Action<LogEntry> target, LogEntry entry)
    {
        // A failing handler must never take the caller down with it.
        try { target(entry); } catch { }
    }

    /// <summary>Removes every sink and handler and restores the defaults; for hosts and tests.</summary>
    public static void Reset()
    {
        lock (Gate) { Sinks.Clear(); Handlers.Clear(); }
        Enabled = true;
        MinimumLevel = LogLevel.Debug;
    }
}
