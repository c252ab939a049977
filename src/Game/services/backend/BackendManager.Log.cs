using Bistro.Engine.Hosting;
using Bistro.Engine.Services;

namespace Bistro.Game.Services;

/// <summary>The log receiver that forwards errors and exceptions to analytics.</summary>
public sealed partial class BackendManager
{
    public const string ThreadedMessageEvent = "threaded_message";

    /// <summary>
    /// Called for every log entry, on any thread. An error or exception becomes the event
    /// "threaded_message"; its parameters are built here, and the event is raised on the main
    /// thread, where the analytics hub reads the player record for the common parameters.
    /// </summary>
    void HandleThreadedLog(LogEntry entry)
    {
        if (entry.Level is not (LogLevel.Error or LogLevel.Exception)) return;
        var parameters = ThreadedLogParameters.Build(entry.Message, entry.Exception?.StackTrace ?? "", entry.Level.ToString());
        GameLoop.Context.Post(_ => LogThreadedMessage(parameters), null);
    }

    static void LogThreadedMessage(List<Parameter> parameters) =>
        EventsManager.Instance?.LogEvent(ThreadedMessageEvent, parameters, useMiniCommonParams: true);
}
