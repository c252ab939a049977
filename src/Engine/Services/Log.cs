using Bistro.Engine.Hosting;

namespace Bistro.Engine.Services;

public enum LogLevel { Debug, Info, Warning, Error, Exception }

/// <summary>One log entry as handed to log handlers, with the context of the code that wrote it.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception, int ThreadId, EngineContext? Context = null)
{
    /// <summary>"[Level] message", with the exception's details on the following lines.</summary>
    public override string ToString() =>
        Exception == null ? $"[{Level}] {Message}" : $"[{Level}] {Message}{Environment.NewLine}{Exception}";
}

/// <summary>
/// Process-wide log. Safe to call from any thread. Sinks print every context's entries, only while <see cref="Enabled"/>;
/// handlers registered through <see cref="MessageReceived"/> see every entry of the context they were registered in
/// regardless, and those of <see cref="MessageReceivedFromAnyContext"/> every entry.
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static readonly List<Action<LogEntry>> Sinks = new();
    /// <summary>Each handler with the context it listens to; null for every context.</summary>
    static readonly List<(EngineContext? context, Action<LogEntry> handler)> Handlers = new();

    /// <summary>When false, sinks (console, file) print nothing.</summary>
    public static bool Enabled { get; set; } = true;

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    /// <summary>Handlers that receive every entry of the current context, even while logging is switched off.</summary>
    public static event Action<LogEntry> MessageReceived
    {
        add => AddHandler(EngineContext.Current, value);
        remove => RemoveHandler(value);
    }

    /// <summary>Handlers that receive every entry of every context, such as a server's own log.</summary>
    public static event Action<LogEntry> MessageReceivedFromAnyContext
    {
        add => AddHandler(null, value);
        remove => RemoveHandler(value);
    }

    static void AddHandler(EngineContext? context, Action<LogEntry> handler) { lock (Gate) Handlers.Add((context, handler)); }

    static void RemoveHandler(Action<LogEntry> handler)
    {
        lock (Gate)
        {
            int i = Handlers.FindIndex(h => h.handler == handler);
            if (i >= 0) Handlers.RemoveAt(i);
        }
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
        var context = EngineContext.Current;
        var entry = new LogEntry(level, message, exception, Environment.CurrentManagedThreadId, context);
        Action<LogEntry>[] handlers, sinks;
        lock (Gate)
        {
            handlers = Handlers.Where(h => h.context == null || h.context == context).Select(h => h.handler).ToArray();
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
}
