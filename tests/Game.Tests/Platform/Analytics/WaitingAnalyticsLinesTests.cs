/*
 * Checks which analytics lines RemoteAnalyticsLines keeps on disk while its server cannot be
 * reached, and what a new instance takes from that file. The tests write the file by hand or fill
 * it through Append, then create an instance on the same folder, as a restart would, and compare
 * its Waiting count with the file. Warnings are collected through the static log event, which
 * Dispose must let go of.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Bistro.Tests.Platform.Analytics;

/// <summary>The analytics lines kept for the game server in a file of the data folder, as the next start finds it.</summary>
public sealed class WaitingAnalyticsLinesTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("bistro-waiting-lines").FullName;
    readonly List<LogEntry> logged = new();

    public WaitingAnalyticsLinesTests() => Log.MessageReceived += logged.Add;

    public void Dispose()
    {
        Log.MessageReceived -= logged.Add;
        Directory.Delete(folder, recursive: true);
    }

    string KeptFile => Path.Combine(folder, "analytics-waiting.jsonl");


    /// <summary>
    /// The handler takes the place of the network and there is no session, so lines stay waiting
    /// instead of being sent.
    /// </summary>
    RemoteAnalyticsLines StartWhileDown() => new(new Uri("http://127.0.0.1:1"), () => null, handler: new UnreachableServer(), keepFolder: folder);

    static string Line(int n) => new JsonObject { ["time"] = "2026-03-14T12:00:00Z", ["name"] = "event_" + n }.ToJsonString();

    /// <summary>
    /// Columns: the case, the file's content, the lines expected to wait, and whether a warning is
    /// logged. Unreadable lines are dropped with a warning; lines over the limit are dropped
    /// without one.
    /// </summary>
    public static TheoryData<string, byte[], int, bool> KeptFiles => new()
    {
        { "two lines", Encoding.UTF8.GetBytes(Line(1) + "\n" + Line(2) + "\n"), 2, false },
        { "a line cut short by a quit", Encoding.UTF8.GetBytes(Line(1) + "\n" + Line(2) + "\n{\"time\":\"2026-03-"), 2, true },
        { "lines that are not objects", Encoding.UTF8.GetBytes("[1,2]\n" + Line(1) + "\nnot json\n"), 1, true },
        { "bytes that are not text", [0xC3, 0x28, 0xFF, 0xFE, 0x0A], 0, true },
        { "more than the limit", Encoding.UTF8.GetBytes(string.Concat(Enumerable.Range(0, RemoteAnalyticsLines.MaxWaiting + 5).Select(n => Line(n) + "\n"))), RemoteAnalyticsLines.MaxWaiting, false },
    };

    [Theory]
    [MemberData(nameof(KeptFiles))]
    public void TheNextStartTakesTheReadableLinesOfTheKeptFileAndDropsTheRest(string what, byte[] content, int waiting, bool warned)
    {
        File.WriteAllBytes(KeptFile, content);

        var lines = StartWhileDown();

        Assert.True(waiting == lines.Waiting, what);
        Assert.Equal(warned, logged.Any(e => e.Level == LogLevel.Warning && e.Message.StartsWith("WaitingLinesFile ---- ", StringComparison.Ordinal)));
        // Starting also cleans the file down to the lines it took; when none are left, the file
        // may be missing.
        Assert.Equal(waiting, File.Exists(KeptFile) ? File.ReadAllLines(KeptFile).Length : 0);
    }

    [Fact]
    public void TheKeptFileStaysWithinTheLimitWhileTheServerIsDown()
    {
        var lines = StartWhileDown();

        for (int n = 0; n < RemoteAnalyticsLines.MaxWaiting + 3 * RemoteAnalyticsLines.BatchSize; n++)
            lines.Append(new JsonObject { ["name"] = "event_" + n });

        // The file may run up to two batches over the limit between trims, while the next start
        // takes exactly MaxWaiting.
        Assert.InRange(File.ReadAllLines(KeptFile).Length, RemoteAnalyticsLines.MaxWaiting, RemoteAnalyticsLines.MaxWaiting + 2 * RemoteAnalyticsLines.BatchSize);
        var next = StartWhileDown();
        Assert.Equal(RemoteAnalyticsLines.MaxWaiting, next.Waiting);
    }
}
