/*
 * Checks the local analytics, attribution and crash reporting classes by the JSON lines they
 * write. Most tests share one JsonLinesFile in a temporary folder of their own and read it back as
 * raw text or through ReadAll. The write failure test makes a file and clock of its own, because
 * it has to advance the time. Tests that use settings or crash reporting create a HeadlessHost
 * first.
 */
namespace Bistro.Tests.Platform.Analytics;

public sealed class AnalyticsStandInTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "bistro-analytics-" + Guid.NewGuid().ToString("N"));
    readonly JsonLinesFile file;

    /// <summary>
    /// The manual clock stands still, so the time stamp in the expected lines is fixed.
    /// </summary>
    public AnalyticsStandInTests() => file = new JsonLinesFile(Path.Combine(folder, "analytics.jsonl"), new ManualTimeProvider());

    public void Dispose()
    {
        // A missing folder raises DirectoryNotFoundException, which is an IOException, so a test
        // that wrote no line still ends normally.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void EventsAndPropertiesAreWrittenAsStampedLinesInOrder()
    {
        var analytics = new LocalAnalytics(file);

        // "level_id" is given twice: the later value 4 wins but stays in the first one's position.
        analytics.LogEvent("event_level_start", [new("level_id", 3), new("ratio", 0.5), new("mode", "moves"), new("level_id", 4)]);
        analytics.SetUserProperty("current_level", "3");

        var lines = File.ReadAllLines(file.Path);
        Assert.Equal(
        [
            """{"time":"2026-03-14T12:00:00.0000000+00:00","source":"analytics","type":"event","name":"event_level_start","params":{"level_id":4,"ratio":0.5,"mode":"moves"}}""",
            """{"time":"2026-03-14T12:00:00.0000000+00:00","source":"analytics","type":"user_property","name":"current_level","value":"3"}""",
        ], lines);
    }

    [Fact]
    public void LinesFromManyThreadsAreAllWrittenWhole()
    {
        var analytics = new LocalAnalytics(file);

        Parallel.For(0, 200, i => analytics.LogEvent("threaded_message", [new("n", i)]));

        // Threads finish in no set order, so the numbers are sorted; a lost or torn line would
        // break the run from 0 to 199.
        Assert.Equal(Enumerable.Range(0, 200), file.ReadAll().Select(l => (int)l["params"]!["n"]!).Order());
    }

    [Fact]
    public void LinesThatCannotBeWrittenAreWarnedOfOnceEveryTenSecondsWithTheCountHeldBack()
    {
        var time = new ManualTimeProvider();
        var path = Path.Combine(folder, "analytics.jsonl");
        // A folder where the file should be: every line fails, as on a full disk.
        Directory.CreateDirectory(path);
        var analytics = new LocalAnalytics(new JsonLinesFile(path, time));
        var warnings = new List<string>();
        // The log event is static and carries other messages too, so only this class's warnings
        // are kept, under a lock in case they come from several threads.
        void Take(LogEntry e) { if (e.Level == LogLevel.Warning && e.Message.StartsWith("JsonLinesFile", StringComparison.Ordinal)) lock (warnings) warnings.Add(e.Message); }
        Log.MessageReceived += Take;
        try
        {
            // The first failure warns at once and the other 999 are held back. The line at 9 s
            // makes 1000, and the one at 10 s warns again and reports that count.
            for (int i = 0; i < 1000; i++) analytics.LogEvent("threaded_message", [new("n", i)]);
            time.Advance(TimeSpan.FromSeconds(9));
            analytics.LogEvent("threaded_message", []);
            Assert.Single(warnings);

            time.Advance(TimeSpan.FromSeconds(1));
            analytics.LogEvent("threaded_message", []);
        }
        finally { Log.MessageReceived -= Take; }

        Assert.Equal(2, warnings.Count);
        Assert.EndsWith("(1000 more like it held back)", warnings[1], StringComparison.Ordinal);
    }

    [Fact]
    public void AttributionNamesItsDeveloperKeyAndItsEventsValues()
    {
        var attribution = new LocalAttribution(file);

        attribution.Start("dev-key-1");
        attribution.LogEvent("event_level_over", new Dictionary<string, string> { ["level_id"] = "10" });

        var lines = file.ReadAll();
        Assert.Equal(("start", "dev-key-1"), ((string)lines[0]["type"]!, (string)lines[0]["dev_key"]!));
        Assert.Equal("10", (string)lines[1]["values"]!["level_id"]!);
    }

    [Fact]
    public void TheDeveloperKeyIsASetting()
    {
        using var host = new HeadlessHost();
        // Without a stored setting the default key is returned; a stored one takes precedence.
        Assert.Equal(LocalAttribution.DefaultDevKey, LocalAttribution.DevKeyFromSettings());

        Prefs.SetString(LocalAttribution.DevKeySetting, "key-from-settings");

        Assert.Equal("key-from-settings", LocalAttribution.DevKeyFromSettings());
    }

    [Fact]
    public void CrashReportingRecordsTheExceptionsThatReachTheLogOnceStarted()
    {
        using var host = new HeadlessHost();
        var crashes = new LocalCrashReporting(file);
        crashes.SetUserId("user-7");
        Log.Exception(new InvalidOperationException("before the start"));

        crashes.Start();
        // A second start must not listen twice, or the exception below would be recorded as two
        // lines.
        crashes.Start();
        Log.Error("an error is not a crash");
        Log.Exception(new InvalidOperationException("lost the save"), "SaveData");

        // The single line also shows that the exception logged before the start and the plain
        // error were left out, and that a user id set before the start is used.
        var line = Assert.Single(file.ReadAll());
        Assert.Equal(("non_fatal", "user-7", "System.InvalidOperationException", "lost the save"),
            ((string)line["type"]!, (string)line["user_id"]!, (string)line["exception"]!, (string)line["message"]!));
    }
}
