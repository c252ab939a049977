/*
 * Checks the server's analytics intake at two levels. The first test appends to an AnalyticsIntake
 * directly and looks at how its files rotate and which are kept. The second posts to v1/analytics
 * on a running server and looks at the status codes, which tell a client whether to send its lines
 * again.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Bistro.Server;

namespace Bistro.Tests.Platform.Server;

public sealed class AnalyticsIntakeTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "bistro-intake-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that never wrote here leaves no folder, and the DirectoryNotFoundException this
        // raises is an IOException, so it is swallowed too.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Numbers the lines from the given start, so batches that follow each other can be told apart:
    /// Batch(500, 3500) ends with the name "…x3999".
    /// </summary>
    static List<JsonObject> Batch(int lines, int from = 0) =>
        Enumerable.Range(from, lines).Select(i => new JsonObject { ["source"] = "analytics", ["type"] = "event", ["name"] = new string('x', 1000) + i }).ToList();

    /// <summary>
    /// Eight batches make 4,000 lines of over 1,000 characters, about 4 MB, against room for three
    /// files of 1 MB: the current one and two kept. So old files must have been dropped, the last
    /// line written must be in the current file, and between 1,000 and 3,000 lines must remain.
    /// </summary>
    [Fact]
    public void AtItsCapTheFileMovesAsideAndOnlyTheNewestKeptFilesStay()
    {
        var intake = new AnalyticsIntake(folder, new AnalyticsOptions { MaxFileMegabytes = 1, KeptFiles = 2 });

        for (int batch = 0; batch < 8; batch++) intake.Append(Batch(500, batch * 500)); // about 0.5 MB a batch

        var files = Directory.GetFiles(folder).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(["analytics.jsonl", "analytics.jsonl.1", "analytics.jsonl.2"], files);
        Assert.All(Directory.GetFiles(folder), f => Assert.InRange(new FileInfo(f).Length, 1, 1024 * 1024));
        Assert.Contains("x3999", File.ReadAllLines(intake.Path)[^1], StringComparison.Ordinal);
        Assert.InRange(Directory.GetFiles(folder).Sum(f => File.ReadAllLines(f).Length), 1000, 3000);
    }

    [Fact]
    public async Task LinesNeedASessionAndABatchThatCannotBeWrittenIsAnswered503SoItIsSentAgain()
    {
        using var backend = new BackendFixture(kind: BackendKind.ServerOnSqlite);
        using var http = new HttpClient { BaseAddress = backend.Address };
        var session = backend.Reached.CreateDeviceUser().Session.Value;
        async Task<HttpStatusCode> Send(string? bearer)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, "v1/analytics")
            {
                Content = new StringContent("""[{"source":"analytics","type":"event","name":"n"}]""", Encoding.UTF8, "application/json"),
            };
            if (bearer != null) request.Headers.Authorization = new("Bearer", bearer);
            using var response = await http.SendAsync(request);
            return response.StatusCode;
        }

        // Without a bearer the answer is 401, so the line is turned away before writing is tried.
        var withoutSession = await Send(null);
        var taken = await Send(session);
        var intake = Path.Combine(backend.ServicesFolder, AnalyticsSdk.FileName);
        // The accepted request has made the file, and a directory cannot take its name until it is
        // gone. With the directory there, opening the path for writing fails, which must come back
        // as 503 and not as a success that loses the batch.
        File.Delete(intake);
        Directory.CreateDirectory(intake); // a file that cannot be written, as on a full disk
        var unwritable = await Send(session);

        Assert.Equal((HttpStatusCode.Unauthorized, HttpStatusCode.OK, HttpStatusCode.ServiceUnavailable), (withoutSession, taken, unwritable));
    }
}
