namespace Bistro.Tests.Engine.Services;

public sealed class FileLogSinkTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "bistro-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Entries_are_written_as_lines_and_the_previous_run_is_kept()
    {
        var path = Path.Combine(folder, "logs", "bistro.log");
        using (var first = new FileLogSink(path)) first.Write(new LogEntry(LogLevel.Info, "first run", null, 1));

        using (var second = new FileLogSink(path))
        {
            second.Write(new LogEntry(LogLevel.Warning, "careful", null, 1));
            second.Write(new LogEntry(LogLevel.Exception, "boom", new InvalidOperationException("inner"), 1));
        }

        var lines = File.ReadAllLines(path);
        Assert.EndsWith("[Warning] careful", lines[0]);
        Assert.EndsWith("[Exception] boom", lines[1]);
        Assert.Contains(lines, l => l.Contains("System.InvalidOperationException: inner"));
        Assert.EndsWith("[Info] first run", Assert.Single(File.ReadAllLines(path + ".1")));
    }

    [Fact]
    public void Writing_after_dispose_is_ignored()
    {
        var sink = new FileLogSink(Path.Combine(folder, "a.log"));
        sink.Dispose();
        sink.Write(new LogEntry(LogLevel.Error, "late", null, 1));
        Assert.Empty(File.ReadAllLines(Path.Combine(folder, "a.log")));
    }
}
