/*
 * Turns exceptions into JSON lines appended to the given analytics sink. After Start, logged
 * exceptions arrive through OnLog and unhandled ones through the AppDomain handler. Both end in
 * RecordException, which stamps the user id held at that moment.
 */
using System.Text.Json.Nodes;

namespace Bistro.Platform;

/// <summary>
/// Crash reports written to the analytics file as "crash" lines with the exception's type, message
/// and stack, and a "custom_key" line for each key set.
/// </summary>
public sealed class LocalCrashReporting(IAnalyticsLines file) : ICrashReporting
{
    public const string Source = "crash";

    string userId = "";
    bool started;

    public void Start()
    {
        // A second subscription would write each exception twice.
        if (started) return;
        started = true;
        Log.MessageReceived += OnLog;
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception exception) RecordException(exception, fatal: true);
        };
    }

    public void SetUserId(string id) => userId = id ?? "";

    /// <summary>
    /// An exception that was never thrown has a null stack trace, written as empty text.
    /// </summary>
    public void RecordException(Exception exception, bool fatal) =>
        file.Append(new JsonObject
        {
            ["source"] = Source,
            ["type"] = fatal ? "fatal" : "non_fatal",
            ["user_id"] = userId,
            ["exception"] = exception.GetType().FullName,
            ["message"] = exception.Message,
            ["stack_trace"] = exception.StackTrace ?? "",
        });

    public void SetCustomKey(string key, string value) =>
        file.Append(new JsonObject { ["source"] = Source, ["type"] = "custom_key", ["key"] = key, ["value"] = value });

    void OnLog(LogEntry entry)
    {
        // An entry at another level, or one without an exception object, writes no line.
        if (entry.Level == LogLevel.Exception && entry.Exception != null) RecordException(entry.Exception, fatal: false);
    }
}
