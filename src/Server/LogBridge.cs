using Microsoft.Extensions.Logging;
using EngineLog = Bistro.Engine.Services.Log;
using EngineLevel = Bistro.Engine.Services.LogLevel;

namespace Bistro.Server;

/// <summary>The project's own log (what the service layer writes) routed into the host's logging, under the category <see cref="Category"/>, whichever level the log prints at; the host's settings filter it.</summary>
sealed class LogBridge : IDisposable
{
    readonly ILogger log;

    public const string Category = "Bistro";

    public LogBridge(ILogger log)
    {
        this.log = log;
        EngineLog.MessageReceivedFromAnyContext += Write;
    }

    void Write(Bistro.Engine.Services.LogEntry entry) => log.Log(LevelOf(entry.Level), entry.Exception, "{Message}", entry.Message);

    static LogLevel LevelOf(EngineLevel level) => level switch
    {
        EngineLevel.Debug => LogLevel.Debug,
        EngineLevel.Info => LogLevel.Information,
        EngineLevel.Warning => LogLevel.Warning,
        _ => LogLevel.Error,
    };

    public void Dispose() => EngineLog.MessageReceivedFromAnyContext -= Write;
}
