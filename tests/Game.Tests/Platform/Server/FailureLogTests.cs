/*
 * Checks the two ways the server writes to its log. FailureLog turns a flood of failed requests
 * into one trace per kind and a count per interval, driven here by a clock that moves only when
 * the test advances it. LogBridge passes the service layer's own log lines to the host's logger.
 * RecordingLogger stands at the end of both and keeps each line for the assertions.
 */
using Bistro.Server;
using Microsoft.Extensions.Logging;
using LogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Bistro.Tests.Platform.Server;

public sealed class FailureLogTests
{
    [Fact]
    public void AnOutageLogsOneTraceAndThenOneCountPerKindPerInterval()
    {
        var lines = new RecordingLogger();
        var time = new ManualTimeProvider();
        using var metrics = new ServerMetrics(() => 0, () => 0);
        var failures = new FailureLog(lines, metrics, time);

        for (int second = 0; second < 25; second++)
        {
            // The first failure is told with its trace. The next 999 of second 0, the 9,000 of
            // seconds 1 to 9 and the first of second 10 make the 10,000 in the count, which that
            // last one sets off. The failures after second 20 are still unreported when the loop
            // ends.
            for (int i = 0; i < 1000; i++) failures.Failed("/v1/auth/device", new TimeoutException("the database did not answer"));
            failures.Failed("/v1/auth/user", new IOException("the disk is full"));
            time.Advance(TimeSpan.FromSeconds(1));
        }

        Assert.Equal(2, lines.Written.Count(l => l.WithException));
        Assert.Equal(6, lines.Written.Count); // per kind: the first with its trace, then one count at 10 s and one at 20 s
        Assert.Contains(lines.Written, l => l.Text.Contains("10000 more requests failed", StringComparison.Ordinal) && l.Text.Contains("TimeoutException: the database did not answer", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first of the 50 failures is written at once and leaves 49 to count. The early flush
    /// writes nothing, the one after an interval writes the count, and the one after a quiet
    /// interval writes nothing but forgets the kind, so the next failure counts as new and brings
    /// the third line.
    /// </summary>
    [Fact]
    public void TheCountOfAKindThatStoppedFailingIsToldAtTheNextFlushAndTheKindForgotten()
    {
        var lines = new RecordingLogger();
        var time = new ManualTimeProvider();
        using var metrics = new ServerMetrics(() => 0, () => 0);
        var failures = new FailureLog(lines, metrics, time);
        for (int i = 0; i < 50; i++) failures.Failed("/v1/auth/device", new TimeoutException("the database did not answer"));

        failures.Flush();
        var beforeTheInterval = lines.Written.Count;
        time.Advance(FailureLog.Interval);
        failures.Flush();
        time.Advance(FailureLog.Interval);
        failures.Flush();
        failures.Failed("/v1/auth/device", new TimeoutException("the database did not answer"));

        Assert.Equal(1, beforeTheInterval);
        Assert.Equal(3, lines.Written.Count);
        Assert.Contains("49 more requests failed", lines.Written[1].Text, StringComparison.Ordinal);
        Assert.True(lines.Written[2].WithException, "a kind that failed again after it was forgotten is told with its trace");
    }
}

/// <summary>The server's log bridge hears every context of the process: these tests run alone.</summary>
[Collection(ProcessWideCollection.Name)]
public sealed class LogBridgeTests
{
    /// <summary>
    /// The third warning comes after the bridge is disposed and must not arrive, so disposing has
    /// to end the subscription. An exception is logged as an error whose text is the context
    /// followed by its message.
    /// </summary>
    [Fact]
    public void TheServiceLayersOwnLinesReachTheHostsLoggingAtTheirLevel()
    {
        var lines = new RecordingLogger();
        using (new LogBridge(lines))
        {
            Log.Warning("JsonLinesFile ---- a line could not be written");
            Log.Exception(new IOException("disk full"), "AnalyticsIntake ---- append");
        }
        Log.Warning("after the bridge was removed");

        Assert.Equal([(LogLevel.Warning, "JsonLinesFile ---- a line could not be written", false), (LogLevel.Error, "AnalyticsIntake ---- append: disk full", true)],
                     lines.Written.Select(l => (l.Level, l.Text, l.WithException)));
    }
}

/// <summary>A logger that keeps what it is given.</summary>
sealed class RecordingLogger : ILogger
{
    public readonly List<(LogLevel Level, string Text, bool WithException)> Written = new();
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
    public bool IsEnabled(LogLevel logLevel) => true;
    /// <summary>
    /// Formats at once and keeps only whether there was an exception; IsEnabled is true for each
    /// level, so none is filtered out before the assertions.
    /// </summary>
    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        Written.Add((logLevel, formatter(state, exception), exception != null));
}
