/*
 * Checks which diagnostic helpers of Util really write to the log, and that the frame rate and
 * activity indicator helpers set their state. Capture listens to the Log event while an action
 * runs and returns what was written. Only the plain Editor logs are expected to write; the format
 * variants, the GameDebug logs and the analytics calls must stay silent.
 */
namespace Bistro.Tests.Shell;

public class UtilDiagnosticsTests
{
    static List<LogEntry> Capture(Action act)
    {
        var entries = new List<LogEntry>();
        void Handler(LogEntry e) => entries.Add(e);
        Log.MessageReceived += Handler;
        // The event outlives the test, so the handler is removed even when the action throws;
        // otherwise it would go on collecting messages from later tests.
        try { act(); }
        finally { Log.MessageReceived -= Handler; }
        return entries;
    }

    [Theory]
    [InlineData(0, LogLevel.Info)]
    [InlineData(1, LogLevel.Warning)]
    [InlineData(2, LogLevel.Error)]
    public void Editor_logs_write_at_their_level(int which, LogLevel level)
    {
        Action<string?> log = which switch { 0 => Util.Editor_Log, 1 => Util.Editor_LogWarning, _ => Util.Editor_LogError };
        var written = Capture(() => log("hello"));
        var entry = Assert.Single(written);
        Assert.Equal(level, entry.Level);
        Assert.Equal("hello", entry.Message);

        // An empty or null message is dropped, not logged as a blank entry.
        Assert.Empty(Capture(() => { log(""); log(null); }));
    }

    [Fact]
    public void Game_debug_logs_and_analytics_stubs_write_nothing()
    {
        var written = Capture(() =>
        {
            Util.GameDebug_Log("a"); Util.GameDebug_LogWarning("a"); Util.GameDebug_LogError("a");
            Util.EditorOrGameDebug_Log("a"); Util.EditorOrGameDebug_LogWarning("a"); Util.EditorOrGameDebug_LogError("a");
            Util.GameDebug_LogFormat("{0}", 1); Util.GameDebug_LogWarningFormat("{0}", 1); Util.GameDebug_LogErrorFormat("{0}", 1);
            // Unlike Editor_Log and its two siblings, the Editor format variants write nothing
            // either.
            Util.Editor_LogFormat("{0}", 1); Util.Editor_LogWarningFormat("{0}", 1); Util.Editor_LogErrorFormat("{0}", 1);
            Util.GA_LogScreen("home"); Util.GA_LogEvent("c", "a", "l", 1, "d"); Util.GA_LogException("e", true);
        });
        Assert.Empty(written);
    }

    [Fact]
    public void Frame_rate_setters_choose_60_30_and_10()
    {
        using var host = new HeadlessHost();
        // Each setter asks for a different rate than the one before, so each assertion proves that
        // its own call took effect.
        Util.SetLowFPS();
        Assert.Equal(10, Application.targetFrameRate);
        Util.SetMediumFPS();
        Assert.Equal(30, Application.targetFrameRate);
        Util.SetFullFPS();
        Assert.Equal(60, Application.targetFrameRate);
    }

    [Fact]
    public void Activity_indicator_flag_follows_start_and_stop()
    {
        Util.StartActivityIndicator();
        Assert.True(Util.ActivityIndicatorShown);
        // Also leaves the static flag at false for later tests.
        Util.StopActivityIndicator();
        Assert.False(Util.ActivityIndicatorShown);
    }
}
