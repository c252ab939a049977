/*
 * Runs the news uploader, the index tool, the developer page's tools and the statistics manager
 * inside a headless engine. Outcomes are mostly read from the log, which the constructor collects
 * from the static Log event and Logged searches. Asynchronous work needs engine frames to go on,
 * so WaitFor ticks the host until a task is done. Tests that need rights call GrantAdministrator
 * first. The statistics tests replace the static server and clock of StatsManager, or use its
 * shared instance directly.
 */
using Bistro.Tests.Fixtures;

namespace Bistro.Tests.Services.Admin;

/// <summary>The developer tools on the local backend of a headless engine's data folder.</summary>
public sealed class AdminToolsTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<LogEntry> log = new();

    public AdminToolsTests() => Log.MessageReceived += log.Add;

    public void Dispose()
    {
        // The log event and StatsManager are static and outlive the test, so the handler, the
        // collected statistics and the server factory are put back here before the host goes.
        Log.MessageReceived -= log.Add;
        StatsManager.Instance.ResetStats();
        StatsManager.Server = () => GameServerAPIHandler.Instance;
        host.Dispose();
    }

    bool Logged(string fragment) => log.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    void WaitFor(Task task)
    {
        host.TickUntilReal(() => task.IsCompleted);
        // The task is complete by now, so this does not block; it rethrows the task's exception,
        // which makes a failed task fail the test.
        task.GetAwaiter().GetResult();
    }

    /// <summary>The answer of a task that <see cref="WaitFor"/> has completed.</summary>
    static T ResultOf<T>(Task<T> task) => task.GetAwaiter().GetResult();

    /// <summary>Makes the device's backend user an administrator, as the backend's operators do.</summary>
    void GrantAdministrator()
    {
        var device = BackendSdk.DefaultContext;
        // The timestamp itself is not used. The request makes the device sign in, and without it
        // CurrentUser would still be null on the next line.
        WaitFor(new GameServerClient().GetServerTimestamp());
        // A second LocalBackend on the same data folder changes the rights behind the device's
        // back, and the device's own session then works with them.
        new LocalBackend(PlatformInfo.DataFolder).SetAdministrator(device.CurrentUser!.Id, true);
    }

    static NewsData Topic(string id) => new() { topicId = id, topicTitle = "Title " + id, platformType = "android" };

    NewsUploader Uploader()
    {
        var uploader = new GameObject("NewsUploader").AddComponent<NewsUploader>();
        uploader.news = [Topic("welcome"), Topic("spring")];
        return uploader;
    }

    [Fact]
    public void TheNewsUploaderSeedsTheBackendsNews()
    {
        GrantAdministrator();
        var uploader = Uploader();
        // Initialisation needs frames to go by, and an upload made before it ends is turned down,
        // as the next test shows.
        host.TickUntilReal(() => uploader.Initialized);

        WaitFor(uploader.UploadNews());
        uploader.newsToDelete = ["welcome"];
        Task<List<NewsData>?>? read = null;
        // The read has to start inside a frame, so the task is caught in a variable and waited for
        // outside.
        host.InFrame(() => read = new GameServerClient().GetNews("android"));
        WaitFor(read!);
        // Deletes after the read has finished, so the read still finds both topics although
        // "welcome" was marked for deletion earlier.
        WaitFor(uploader.DeleteNews());

        Assert.True(Logged("AddNews: Added 2 news"));
        Assert.Equal(["welcome", "spring"], ResultOf(read!)!.Select(n => n.topicId));
        Assert.True(Logged("DeleteNews: Deleted 1 news"));
        Assert.True(Logged("Initialization complete UserId " + BackendSdk.DefaultContext.CurrentUser!.Id));
    }

    [Fact]
    public void TheNewsUploaderSendsNothingBeforeTheBackendIsReady()
    {
        var uploader = Uploader();

        // No frame has been ticked since the component was added, so the uploader is not
        // initialised yet. The upload must end without a request, which the missing backend user
        // confirms.
        WaitFor(uploader.UploadNews());

        Assert.True(Logged("AddNews: the backend is not initialized"));
        Assert.Null(BackendSdk.DefaultContext.CurrentUser);
    }

    [Fact]
    public void WithoutAnAdministratorSessionTheUploadIsRefusedAndLogged()
    {
        var uploader = Uploader();
        host.TickUntilReal(() => uploader.Initialized);

        // The refusal must end up in the log and not in the task, since WaitFor would rethrow an
        // exception and fail the test.
        WaitFor(uploader.UploadNews());

        Assert.True(Logged("AddNews failed"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheIndexToolAsksForIndexesOnlyWhenSetTo(bool indexData, bool asked)
    {
        GrantAdministrator();
        var tool = new GameObject("GenIndexesBackend").AddComponent<GenIndexesBackend>();
        tool.IndexData = indexData;

        host.Tick();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // With IndexData false there is nothing to wait for, and the single tick above is enough.
        // Otherwise frames are ticked until the clan line appears, and after 20 seconds the loop
        // gives up and leaves the failure to the assertions.
        while (indexData && !Logged("CreateIndexesOnClanStorage: ") && waited.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Sleep(2);
            host.Tick();
        }

        Assert.True(Logged("the backend is connected"));
        Assert.Equal(asked, Logged("****** CreateIndexesOnPlayerStorageObject: True"));
        Assert.Equal(asked, Logged("****** CreateIndexesOnClanStorage: True"));
    }

    [Fact]
    public void TheIndexToolFollowsConnectivity()
    {
        var tool = new GameObject("GenIndexesBackend").AddComponent<GenIndexesBackend>();
        host.Tick(3);

        // Called directly to stand for a lost connection, so no server has to be stopped.
        tool.OnBackendConnected(false);

        Assert.True(Logged("the backend is disconnected"));
    }

    /// <summary>The developer page's tools with the news of a file written in the data folder.</summary>
    DeveloperTools ToolsWithNewsFile(string json)
    {
        var path = Path.Combine(PlatformInfo.DataFolder, "news.json");
        File.WriteAllText(path, json);
        var tools = new GameObject("DeveloperTools").AddComponent<DeveloperTools>();
        tools.LoadNews(path);
        // Waits for the uploader even when the file could not be read, so that a later "no news"
        // message comes from the empty list and not from a missing backend.
        host.TickUntilReal(() => tools.Uploader.Initialized);
        return tools;
    }

    /// <summary>
    /// The second topic has no title, yet both are expected on the server, so a missing title does
    /// not make an entry malformed.
    /// </summary>
    const string TwoTopics = """[{"topicId":"welcome","topicTitle":"Welcome","platformType":"android"},{"topicId":"spring","platformType":"android"}]""";

    /// <summary>
    /// Asks the server through a new client, so the answer does not depend on what the tools hold
    /// in memory.
    /// </summary>
    List<string> TopicsOnTheServer()
    {
        Task<List<NewsData>?>? read = null;
        host.InFrame(() => read = new GameServerClient().GetNews("android"));
        WaitFor(read!);
        return ResultOf(read!)!.Select(n => n.topicId).ToList();
    }

    [Fact]
    public void TheDeveloperToolsUploadDeleteAndIndexForAnAdministrator()
    {
        GrantAdministrator();
        var tools = ToolsWithNewsFile(TwoTopics);

        WaitFor(tools.Upload());
        var uploaded = TopicsOnTheServer();
        // Loading the file also fills the list of topics to delete, so this removes both topics
        // without naming them.
        WaitFor(tools.Delete());
        var left = TopicsOnTheServer();
        WaitFor(tools.Index());

        Assert.Equal(["welcome", "spring"], uploaded);
        Assert.Empty(left);
        Assert.True(Logged("****** CreateIndexesOnPlayerStorageObject: True"));
        Assert.True(Logged("****** CreateIndexesOnClanStorage: True"));
    }

    [Fact]
    public void TheDeveloperToolsAreRefusedToAPlayerWhoIsNoAdministrator()
    {
        GrantAdministrator();
        var tools = ToolsWithNewsFile(TwoTopics);
        WaitFor(tools.Upload());
        // The rights are withdrawn after a successful upload, so the topics are on the server and
        // the last assertion can show that the refused deletion left them there.
        new LocalBackend(PlatformInfo.DataFolder).SetAdministrator(BackendSdk.DefaultContext.CurrentUser!.Id, false);

        WaitFor(tools.Upload());
        WaitFor(tools.Delete());
        WaitFor(tools.Index());

        Assert.True(Logged("AddNews failed"));
        Assert.True(Logged("DeleteNews failed"));
        Assert.True(Logged("StartIndexing failed"));
        // The text stops before the result, so it would match an answer of True or False; neither
        // may be logged.
        Assert.False(Logged("CreateIndexesOnPlayerStorageObject: "));
        Assert.Equal(["welcome", "spring"], TopicsOnTheServer());
    }

    /// <summary>
    /// The cases are an object in place of a list, a list with one entry lacking its id, a list
    /// that breaks off, and an empty file. The second shows that one bad entry rejects the whole
    /// file, including the good topic beside it.
    /// </summary>
    [Theory]
    [InlineData("""{"topicId":"welcome"}""")]
    [InlineData("""[{"topicId":"welcome"},{"topicTitle":"no id"}]""")]
    [InlineData("""[{"topicId":"welcome",""")]
    [InlineData("")]
    public void AMalformedNewsFileIsLoggedAndNothingIsUploaded(string json)
    {
        GrantAdministrator();
        var tools = ToolsWithNewsFile(json);

        WaitFor(tools.Upload());

        Assert.True(Logged("NewsFile.Read ---- "));
        Assert.True(Logged("there are no news to upload"));
        // The missing "AddNews" shows that the upload stopped before the request, and was not
        // refused by the server.
        Assert.False(Logged("AddNews"));
        Assert.Empty(TopicsOnTheServer());
    }

    [Theory]
    [InlineData("")]
    [InlineData("no-such-news.json")]
    public void ANewsPathThatIsNoFileKeepsNoNews(string name)
    {
        // Valid news is loaded first, so the zero counts below show that a failed load clears the
        // earlier lists.
        var tools = ToolsWithNewsFile(TwoTopics);

        bool read = tools.LoadNews(name.Length == 0 ? "" : Path.Combine(PlatformInfo.DataFolder, name));

        Assert.False(read);
        Assert.Equal((0, 0), (tools.Uploader.news.Count, tools.Uploader.newsToDelete.Count));
        Assert.True(Logged("NewsFile.Read ---- "));
    }

    /// <summary>
    /// A backend that notes service calls and answers them at once. The parts that statistics have
    /// no need of throw, so a test that strays into them fails.
    /// </summary>
    sealed class RecordingServer : IBackendContext
    {
        public List<string> Calls { get; } = new();
        public string ProjectId => "test";
        public Task StartAsync() => Task.CompletedTask;
        public Task StopAsync() => Task.CompletedTask;
        public bool IsStopped => false;
        public IBackendConnectivity Connectivity => throw new NotSupportedException();
        public IBackendAuthentication Authentication => throw new NotSupportedException();
        public IBackendContent Content => throw new NotSupportedException();
        public IBackendGroups Groups => throw new NotSupportedException();
        public IBackendChat Chat => throw new NotSupportedException();
        public IBackendLeaderboards Leaderboards => throw new NotSupportedException();
        public BackendUser? CurrentUser => null;
        public Task SwitchAuthorizedPlayerAsync(BackendToken token) => Task.CompletedTask;
        public void UpdateStoredUser(BackendUser user) { }
        public Task ClearStoredUsersAsync() => Task.CompletedTask;

        public Task<string> CallServiceAsync(string serviceName, string operationName, IReadOnlyList<string> jsonArgs)
        {
            Calls.Add(operationName + " " + string.Join(" ", jsonArgs));
            // The JSON literal null, a valid answer that carries no value.
            return Task.FromResult("null");
        }
    }

    [Fact]
    public void StatisticsAreSentInBatchesOfFiveOrAtOnceWhenForced()
    {
        var server = new RecordingServer();
        var time = new Bistro.Tests.Platform.ManualTimeProvider();
        StatsManager.Server = () => new GameServerAPIHandler(new GameServerClient(server), time, new RecordingUsageAnalytics());
        StatsManager.Clock = time;
        var stats = StatsManager.Instance;

        for (int i = 1; i <= 4; i++) stats.SetStats("s" + i, i);
        // Four statistics are below the batch size of five, so this unforced sync must send
        // nothing and keep them pending.
        WaitFor(stats.SyncStatsAsync(false));
        int afterFour = server.Calls.Count;
        stats.SetStats("s5", "5");
        WaitFor(stats.SyncStatsAsync(false));
        // Setting a dictionary sends at once, even with a single entry, which makes the second
        // call.
        WaitFor(stats.SetStats(new Dictionary<string, string> { ["alias"] = "Ann" }));
        StatsManager.Clock = TimeProvider.System;

        Assert.Equal(0, afterFour);
        Assert.Equal(2, server.Calls.Count);
        Assert.Contains("\"s5\":\"5\"", server.Calls[0], StringComparison.Ordinal);
        // The batch carries the time of the manual clock in milliseconds, although the test never
        // set LastOnline itself.
        Assert.Contains($"\"LastOnline\":\"{time.GetUtcNow().ToUnixTimeMilliseconds()}\"", server.Calls[0], StringComparison.Ordinal);
        Assert.Contains("\"alias\":\"Ann\"", server.Calls[1], StringComparison.Ordinal);
        Assert.Equal(0, stats.PendingCount);
    }

    [Fact]
    public void StatisticsReadBackAsTheirKindWithZeroForMissingOrMalformed()
    {
        var stats = StatsManager.Instance;
        stats.SetStats("level", 12);
        stats.SetStats("ratio", "0.5");
        stats.SetStats("flag", "True");
        stats.SetStats("broken", "twelve");

        Assert.Equal((12, 12L, 0.5f, 0.5, true), (stats.GetStatInt("level"), stats.GetStatLong("level"), stats.GetStatFloat("ratio"), stats.GetStatDouble("ratio"), stats.GetStatBool("flag")));
        // "twelve" is stored but does not parse, so it reads as 0, just like a name that was never
        // set.
        Assert.Equal((0, 0, false), (stats.GetStatInt("broken"), stats.GetStatInt("missing"), stats.GetStatBool("missing")));
        Assert.Equal(("12", "none", true, false), (stats.GetStatString("level", "none"), stats.GetStatString("missing", "none"), stats.HasStat("level"), stats.HasStat("missing")));
    }
}
