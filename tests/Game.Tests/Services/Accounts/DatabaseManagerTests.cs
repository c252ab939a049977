/*
 * Tests DatabaseManager against a scripted database whose requests stay open until the test
 * completes their Answer, which makes timeouts, late answers and overlapping writes repeatable.
 * Reads go out through Load or LoadAndCompare and report into two lists: reads takes the failure
 * flag, copies takes a cloud copy found by a comparing read. Frames must be ticked after an answer
 * before the manager's callbacks are seen. Writes are judged by the "set" requests that reach the
 * database, in order.
 */
namespace Bistro.Tests.Services.Accounts;

public sealed class DatabaseManagerTests : IDisposable
{
    const string Uid = "uid-1";

    readonly AccountsFixture world = new();
    readonly ScriptedDatabase database = new();
    readonly DatabaseManager manager;
    /// <summary>
    /// Holds failure flags, so false stands for a read that was answered and true for one that
    /// failed or timed out.
    /// </summary>
    readonly List<bool> reads = new();
    readonly List<UserData> copies = new();

    public DatabaseManagerTests()
    {
        manager = new GameObject("DatabaseManager").AddComponent<DatabaseManager>();
        manager.Database = database;
    }

    public void Dispose() => world.Dispose();

    static string Json(UserData record) => UserDataJson.Serialize(record);

    void Load() => AccountsFixture.OnMainThread(() => manager.LoadUserData(Uid, reads.Add));
    void LoadAndCompare() => AccountsFixture.OnMainThread(() => manager.LoadUserDataAndCompare(Uid, reads.Add, copies.Add));

    /// <summary>Ten seconds of frames.</summary>
    void WaitOutTheTimeout() => world.Host.TickSeconds(DatabaseManager.TimeoutSeconds + 0.1f);

    [Fact]
    public void AReadAnswersWithTheParsedCloudCopy()
    {
        Load();
        Assert.Equal(("get", "users/uid-1"), (database.Last.Kind, database.Last.Path));

        database.Last.Answer.SetResult(Json(ProgressCopies.Copy(8, 40)));
        world.Host.Tick(2);

        Assert.Equal([false], reads);
        Assert.Equal(8, manager.UserData!.CurrentMatchThreeLevel);
    }

    [Fact]
    public void AnAnswerAfterTheTimeoutIsIgnoredAndTheClientCountsAsOfflineUntilAReadAnswers()
    {
        Load();
        // Stops half a second short of the limit to show that nothing is reported early; the next
        // second crosses it.
        world.Host.TickSeconds(DatabaseManager.TimeoutSeconds - 0.5f);
        Assert.Empty(reads);
        world.Host.TickSeconds(1);
        Assert.Equal([true], reads);
        Assert.True(manager.IsOffline);

        // Answers the request that has already timed out. It must neither add a second report nor
        // fill UserData.
        database.Requests[0].Answer.SetResult(Json(ProgressCopies.Copy(8, 40)));
        world.Host.Tick(3);
        Assert.Equal([true], reads);
        Assert.Null(manager.UserData);

        Load();
        // A null answer means that the user has no cloud copy. It still counts as an answer, so
        // the read succeeds and the offline state ends.
        database.Last.Answer.SetResult(null);
        world.Host.Tick(2);
        Assert.Equal([true, false], reads);
        Assert.False(manager.IsOffline);
    }

    /// <summary>
    /// Ways for a read to fail. The last one is valid JSON but an array, so the request succeeds
    /// and only the parsing fails.
    /// </summary>
    public static TheoryData<string, Action<TaskCompletionSource<string?>>> FailedAnswers => new()
    {
        { "a faulted read", a => a.SetException(new BackendException("network", "RequestFailedError")) },
        { "a cancelled read", a => a.SetCanceled() },
        { "a document that holds no player record", a => a.SetResult("[8, 40]") },
    };

    [Theory]
    [MemberData(nameof(FailedAnswers))]
    public void AFailedReadReportsTheFailureAndKeepsTheLastCopy(string why, Action<TaskCompletionSource<string?>> answer)
    {
        // A good plain read comes first so that there is a copy to keep. The failing read is a
        // comparing one, and its failure must go to the reads callback, leaving copies empty.
        Load();
        database.Last.Answer.SetResult(Json(ProgressCopies.Copy(8, 40)));
        world.Host.Tick(2);

        LoadAndCompare();
        answer(database.Last.Answer);
        world.Host.Tick(2);

        Assert.True(reads.SequenceEqual([false, true]), why);
        Assert.Equal(8, manager.UserData!.CurrentMatchThreeLevel);
        Assert.Empty(copies);
    }

    [Fact]
    public void AComparingReadHandsAFoundCopyToTheProgressChoiceAndAnEmptyOneToTheRule()
    {
        LoadAndCompare();
        database.Last.Answer.SetResult(Json(ProgressCopies.Copy(8, 40)));
        world.Host.Tick(2);
        LoadAndCompare();
        database.Last.Answer.SetResult(null);
        world.Host.Tick(2);

        // The two reads split between the callbacks: the found copy reaches only copies, and the
        // empty answer reaches only reads, as false. The empty answer also clears the UserData
        // that the first read had set.
        Assert.Equal(8, Assert.Single(copies).CurrentMatchThreeLevel);
        Assert.Equal([false], reads);
        Assert.Null(manager.UserData);
    }

    [Fact]
    public void AComparingReadGivesUpAfterTenSecondsToo()
    {
        LoadAndCompare();
        WaitOutTheTimeout();

        Assert.Equal([true], reads);
    }

    [Fact]
    public void PushesWaitWhileTheUsersCopyIsReadOrComparedAndWhileOffline()
    {
        // Writes complete immediately here, so a missing "set" request means that the push was
        // held back, not that it was queued behind another write.
        database.WritesLandAtOnce = true;
        manager.PushToServer(Uid);
        Assert.Equal(Json(world.Record), Assert.Single(database.Requests, r => r.Kind == "set").Json);

        Load();
        // The user being read is held, while the push for another user goes out. The hold belongs
        // to one user id and not to the whole manager.
        manager.PushToServer(Uid);
        manager.PushToServer("another-user");
        database.Requests.Single(r => r.Kind == "get").Answer.SetResult(null);
        world.Host.Tick(2);
        manager.PushToServer(Uid);
        AccountsFixture.OnMainThread(() => manager.SyncLocalToServer(Uid, null));
        manager.PushToServer(Uid);
        Load();
        database.Requests.Last(r => r.Kind == "get").Answer.SetResult(Json(ProgressCopies.Copy(4, 4)));
        world.Host.Tick(2);
        manager.PushToServer(Uid);
        // Ends the comparison that the found copy began. The pushes just before and after it
        // differ only in this call.
        manager.ReleasePushes(Uid);
        manager.PushToServer(Uid);
        Load();
        database.Requests.Last(r => r.Kind == "get").Answer.SetException(new BackendException("network", "RequestFailedError"));
        world.Host.Tick(2);
        manager.PushToServer(Uid);
        Load();
        WaitOutTheTimeout();
        manager.PushToServer(Uid);
        // An empty user id must produce no request. Of the eleven writes asked for in this test,
        // six go out, and their order in the list below shows which user each belongs to.
        manager.PushToServer("");

        Assert.Equal(["users/uid-1", "users/another-user", "users/uid-1", "users/uid-1", "users/uid-1", "users/uid-1"],
            database.Requests.Where(r => r.Kind == "set").Select(r => r.Path));
        Assert.True(manager.IsOffline);
    }

    [Fact]
    public void ASynchronousWriteReportsWhetherItWasWritten()
    {
        var results = new List<bool>();
        AccountsFixture.OnMainThread(() =>
        {
            // The first call starts a write; the next two arrive while it is in flight and share a
            // single second write, so one failure later answers both of them.
            manager.SyncLocalToServer(Uid, results.Add);
            manager.SyncLocalToServer(Uid, results.Add);
            manager.SyncLocalToServer(Uid, results.Add);
        });

        database.Requests[0].Answer.SetResult(null);
        world.TickUntil(() => database.Requests.Count == 2);
        database.Requests[1].Answer.SetException(new BackendException("database", "PermissionDeniedError"));
        world.TickUntil(() => results.Count == 3);
        AccountsFixture.OnMainThread(() => manager.SyncLocalToServer(Uid, results.Add));
        world.TickUntil(() => database.Requests.Count == 3);
        WaitOutTheTimeout();
        // This success arrives after the timeout, when the fourth call has already been told
        // false, and must not add or change a result.
        database.Requests[2].Answer.SetResult(null);
        world.Host.Tick(2);

        // The two writes asked for while the first was in flight went as one.
        Assert.Equal(3, database.Requests.Count);
        Assert.Equal([true, false, false, false], results);
        Assert.True(world.Logged(LogLevel.Warning, "the cloud copy of uid-1 was not replaced"));
    }

    [Fact]
    public void ThePushOfAFailedWriteIsLogged()
    {
        // A push takes no callback, so the log is where its failure can be seen.
        AccountsFixture.OnMainThread(() => manager.PushToServer(Uid));
        database.Last.Answer.SetException(new BackendException("database", "PermissionDeniedError"));

        world.TickUntil(() => world.Logged(LogLevel.Warning, "PermissionDeniedError"));
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData(null, false)]
    public void TheInternetCheckAnswersWhetherTheDatabaseAnswersWithinTenSeconds(string? answer, bool expected)
    {
        var checks = new List<bool>();
        AccountsFixture.OnMainThread(() => manager.InternetCheck(checks.Add));

        if (answer != null) database.Last.Answer.SetResult(answer);
        world.Host.Tick(2);
        // A null case leaves the request unanswered, so the check can only end through the
        // timeout, which counts as no internet.
        if (answer == null) WaitOutTheTimeout();

        Assert.Equal([expected], checks);
    }

    [Fact]
    public void TheResetSweepDestroysTheManagerAndAStartUpMakesAFreshOne()
    {
        Load();
        WaitOutTheTimeout();
        Assert.True(manager.IsOffline);

        manager.OnRefreshData();
        // The frame lets the destruction take effect before the next manager is made, so that the
        // new one can become Instance.
        world.Host.Tick();
        var fresh = new GameObject("DatabaseManager").AddComponent<DatabaseManager>();

        Assert.Same(fresh, DatabaseManager.Instance);
        Assert.False(fresh.IsOffline);
    }

    [Fact]
    public void AManagerMadeAfterTheResetSweepWritesOnlyOnceTheWriteOfTheOneBeforeHasLanded()
    {
        // This write is left unanswered while its manager is destroyed. The fresh manager gets the
        // same database and must still wait for it, so knowledge of a write in flight has to
        // outlive the manager.
        manager.PushToServer(Uid);
        manager.OnRefreshData();
        world.Host.Tick();
        var fresh = new GameObject("DatabaseManager").AddComponent<DatabaseManager>();
        fresh.Database = database;
        // Changes the record so that the second write differs from the first and can be recognised
        // by its JSON.
        world.Record.AddCoins(7);

        fresh.PushToServer(Uid);
        Assert.Single(database.Requests);
        database.Requests[0].Answer.SetResult(null);
        world.TickUntil(() => database.Requests.Count == 2);

        Assert.Equal(Json(world.Record), database.Requests[1].Json);
    }
}
