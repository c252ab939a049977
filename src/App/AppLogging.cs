/*
 * Connects the log to the console and to a file in the data folder for as long as the object
 * lives. Start adds the sinks and Dispose takes them away again; without a writable file the
 * console sink works alone.
 */
using Bistro.Engine.Services;

namespace Bistro.App;

/// <summary>The executable's log sinks: everything to "logs/bistro.log" in the data folder, warnings and worse to the console.</summary>
public sealed class AppLogging : IDisposable
{
    public const string LogFile = "logs/bistro.log";

    readonly FileLogSink? file;
    readonly Action<LogEntry>? fileSink;
    readonly Action<LogEntry> consoleSink = e => { if (e.Level >= LogLevel.Warning) Console.Error.WriteLine(e); };

    AppLogging(string dataFolder)
    {
        // Added first, so that the warning about an unwritable log file below reaches the console.
        Log.AddSink(consoleSink);
        try
        {
            file = new FileLogSink(Path.Combine(dataFolder, LogFile));
            fileSink = file.Write;
            Log.AddSink(fileSink);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"AppLogging ---- cannot write the log file in {dataFolder}: {e.Message}");
        }
    }

    public static AppLogging Start(string dataFolder) => new(dataFolder);

    public void Dispose()
    {
        // Both sinks leave the log before the file is closed, so no later entry is sent to a
        // closed file.
        Log.RemoveSink(consoleSink);
        if (fileSink != null) Log.RemoveSink(fileSink);
        file?.Dispose();
    }
}
