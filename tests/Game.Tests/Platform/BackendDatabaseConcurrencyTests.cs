using Microsoft.Data.Sqlite;

namespace Bistro.Tests.Platform;

public sealed class BackendDatabaseConcurrencyTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "bistro-db-race-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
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
                    lock (failures) failures.Add(e);
                    return 0;
                }
            }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default)));
            Assert.Empty(failures);
            Assert.Equal(openers, users.Distinct().Count());
        }
    }
}
