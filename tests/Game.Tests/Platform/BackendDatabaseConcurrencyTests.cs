/*
 * Races many threads on new SQLite databases to check that their set-up and the handing out of
 * connections hold up. Both tests give each worker a thread of its own and release them together
 * from a barrier, so that the contested calls overlap. Every round uses a new folder, because an
 * existing database would already be set up. Workers record what went wrong, and the test method
 * asserts on it once they have finished.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Bistro.Tests.Platform;

public sealed class BackendDatabaseConcurrencyTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "bistro-db-race-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Pooled connections keep the database files open, which can stop the folder from being
        // deleted.
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [Fact]
    public async Task BackendsOpeningANewDatabaseAtOnceAllSetItUpAndCreateTheirUsers()
    {
        const int rounds = 8, openers = 32;
        var failures = new List<Exception>();
        for (int round = 0; round < rounds; round++)
        {
            var folder = Path.Combine(root, "round" + round);
            using var start = new Barrier(openers);
            // Each opener on a thread of its own: all of them wait at the barrier at once.
            var users = await Task.WhenAll(Enumerable.Range(0, openers).Select(_ => Task.Factory.StartNew(() =>
            {
                start.SignalAndWait();
                try
                {
                    return new LocalBackend(folder).Auth.CreateDeviceUser().User.Id;
                }
                catch (SqliteException e)
                {
                    // The failure is collected rather than thrown, so the other openers finish and
                    // the assertion lists all the SQLite errors of the round.
                    lock (failures) failures.Add(e);
                    return 0;
                }
            }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default)));
            Assert.Empty(failures);
            // 32 openers must get 32 different ids, which also shows that they created their users
            // in one database.
            Assert.Equal(openers, users.Distinct().Count());
        }
    }

    /// <summary>
    /// Many threads opening and closing connections on new databases, bounded by a count and a
    /// time: each native connection must be held by one caller at a time, or the statements of one
    /// request run inside another's transaction.
    /// </summary>
    [Fact]
    public async Task NoTwoOpenConnectionsShareOneNativeConnection()
    {
        const int rounds = 400, threads = 32, opensPerThread = 100;
        int shared = 0;
        var limit = Stopwatch.StartNew();
        // Ends at the first shared connection or after five seconds, so a slow machine may run
        // fewer than 400 rounds.
        for (int round = 0; round < rounds && shared == 0 && limit.Elapsed < TimeSpan.FromSeconds(5); round++)
        {
            using var database = new BackendDatabase(Path.Combine(root, "round" + round), steps: []);
            var holders = new ConcurrentDictionary<IntPtr, int>();
            using var start = new Barrier(threads);
            await Task.WhenAll(Enumerable.Range(0, threads).Select(thread => Task.Factory.StartNew(() =>
            {
                start.SignalAndWait();
                for (int i = 0; i < opensPerThread && Volatile.Read(ref shared) == 0; i++)
                {
                    using var db = database.Open();
                    var handle = ((SqliteLease)db).Connection.Handle!.DangerousGetHandle();
                    // The add fails only if the handle is already listed, meaning that another
                    // open lease holds the same native connection.
                    if (!holders.TryAdd(handle, thread)) Interlocked.Increment(ref shared);
                    // Holds the lease a little longer, so that overlapping use has a chance to
                    // show.
                    Thread.SpinWait(20);
                    // Must come before the lease is disposed at the end of the iteration;
                    // afterwards another thread could rightly receive the handle and be counted as
                    // sharing it. Removing the exact pair leaves another thread's entry alone.
                    holders.TryRemove(new KeyValuePair<IntPtr, int>(handle, thread));
                }
            }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default)));
        }

        Assert.Equal(0, shared);
    }
}
