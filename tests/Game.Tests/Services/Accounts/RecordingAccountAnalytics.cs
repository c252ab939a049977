/*
 * Stands in for the analytics hub in tests, keeping events and crash keys in memory. Both LogEvent
 * overloads go through Add, which locks the list because events may be raised on different
 * threads, and each event stores its thread id for tests to check.
 */
namespace Bistro.Tests.Services.Accounts;

/// <summary>An analytics hub that records each event with the thread it was raised on, and the crash reporter's keys.</summary>
public sealed class RecordingAccountAnalytics : IAccountAnalytics
{
    /// <summary>
    /// Mini is null for an event logged by name alone, which tells it apart from one logged with
    /// the flag set to false.
    /// </summary>
    public sealed record Event(string Name, IReadOnlyList<(string Name, string Value)> Parameters, bool? Mini, int ThreadId);

    public bool HubExists { get; set; } = true;
    public List<Event> Events { get; } = new();
    public Dictionary<string, string> CrashKeys { get; } = new();

    public void LogEvent(string eventName) => Add(new Event(eventName, [], null, Environment.CurrentManagedThreadId));

    public void LogEvent(string eventName, IReadOnlyList<(string Name, string Value)> parameters, bool useMiniCommonParams) =>
        Add(new Event(eventName, parameters, useMiniCommonParams, Environment.CurrentManagedThreadId));

    public void SetCrashReporterKey(string key, string value)
    {
        lock (CrashKeys) CrashKeys[key] = value;
    }

    void Add(Event e)
    {
        lock (Events) Events.Add(e);
    }
}
