/*
 * Checks the log file sink: the form of its lines, the previous log kept under ".1", writes after
 * disposal, and a disk that fills up. The tests pass entries straight to the sink and read the
 * file back. The folder name is unique to each test and the folder is not created here, so the
 * sink has to make the missing directories itself.
 */
namespace Bistro.Tests.Engine.Services;

public sealed class FileLogSinkTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "bistro-log-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The folder may not exist, since the full-disk test writes elsewhere.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Entries_are_written_as_lines_and_the_previous_run_is_kept()
    {
        var path = Path.Combine(folder, "logs", "bistro.log");
        // Closed before the second sink opens the same path; that opening moves this file to ".1".
        using (var first = new FileLogSink(path)) first.Write(new LogEntry(LogLevel.Info, "first run", null, 1));

        using (var second = new FileLogSink(path))
        {
            second.Write(new LogEntry(LogLevel.Warning, "careful", null, 1));
            second.Write(new LogEntry(LogLevel.Exception, "boom", new InvalidOperationException("inner"), 1));
        }

        var lines = File.ReadAllLines(path);
        // Only the end of the line is compared, because the text before the level is not what this
        // test fixes.
        Assert.EndsWith("[Warning] careful", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("[Exception] boom", lines[1], StringComparison.Ordinal);
        // The exception's text comes after the message on lines of its own, so all lines are
        // searched.
        Assert.Contains(lines, l => l.Contains("System.InvalidOperationException: inner", StringComparison.Ordinal));
        Assert.EndsWith("[Info] first run", Assert.Single(File.ReadAllLines(path + ".1")), StringComparison.Ordinal);
    }

    [Fact]
    public void Writing_after_dispose_is_ignored()
    {
        var sink = new FileLogSink(Path.Combine(folder, "a.log"));
        sink.Dispose();
        sink.Write(new LogEntry(LogLevel.Error, "late", null, 1));
        // The file must exist for this to pass, as ReadAllLines throws on a missing one. Opening
        // the sink created it.
        Assert.Empty(File.ReadAllLines(Path.Combine(folder, "a.log")));
    }

    [SmallDiskFact]
    public void A_full_disk_loses_the_lines_it_has_no_room_for_and_nothing_fails_at_the_end()
    {
        using var disk = new SmallDisk(1);
        var path = Path.Combine(disk.Folder, "bistro.log");
        var sink = new FileLogSink(path);
        void Write(string message)
        {
            // The log hands lines to its sinks and drops a sink's failure.
            try { sink.Write(new LogEntry(LogLevel.Error, message, null, 1)); } catch (IOException) { }
        }

        disk.Fill();
        for (int i = 0; i < 100; i++) Write("no room " + i);
        disk.Release();
        Write("room again");
        // Read while the sink is still open, so the line must already have reached the file and
        // the sink must allow other readers.
        var written = File.ReadAllLines(path);
        disk.Fill();
        Write("no room at the end");
        // Called outside any try while the disk is full, so an exception here would fail the test.
        sink.Dispose();

        // A single line shows that the hundred refused ones were dropped, not held back and
        // written once there was room.
        Assert.EndsWith("[Error] room again", Assert.Single(written), StringComparison.Ordinal);
    }
}
