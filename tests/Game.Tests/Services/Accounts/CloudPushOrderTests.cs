/*
 * Saves in quick bursts through the real cloud manager into a database with uneven write times,
 * and checks that the last save is what remains stored. Overlapping writes could finish out of
 * order and leave an older copy, so the test also requires that two were never in flight together.
 */
using Bistro.Tests.Data;

namespace Bistro.Tests.Services.Accounts;

public sealed class CloudPushOrderTests
{
    /// <summary>A database whose writes land after a random few milliseconds each, so writes in flight together land in any order.</summary>
    sealed class JitteryDatabase : IRealtimeDatabase
    {
        readonly object gate = new();
        readonly System.Random random = new(7);
        string? stored;
        int inFlight;

        public string? Stored { get { lock (gate) return stored; } }
        public bool Idle => Volatile.Read(ref inFlight) == 0;
        public int MostInFlight { get; private set; }

        public async Task SetRawJsonValueAsync(string path, string json)
        {
            int delay;
            lock (gate)
            {
                // The upper bound is exclusive, so the delay is 0, 1 or 2 milliseconds. The draw
                // happens under the lock because Random does not support concurrent use.
                delay = random.Next(0, 3);
                // Counts this write before comparing: a lone write records 1, an overlapping one 2
                // or more.
                MostInFlight = Math.Max(MostInFlight, ++inFlight);
            }
            await Task.Delay(delay).ConfigureAwait(false);
            lock (gate)
            {
                stored = json;
                inFlight--;
            }
        }

        public Task<string?> GetValueAsync(string path) => Task.FromResult(Stored);
        public Task RemoveValueAsync(string path) => Task.CompletedTask;
        public Task<bool> PingAsync() => Task.FromResult(true);
    }

    [Fact]
    public void AThousandBurstsOfSavesLeaveTheCloudCopyEqualToTheLocalOne()
    {
        using var fx = new RecordFixture();
        var database = new JitteryDatabase();
        var cloud = new GameObject("DatabaseManager").AddComponent<DatabaseManager>();
        cloud.Database = database;
        fx.Manager.CloudSave = cloud;

        for (int burst = 0; burst < 1000; burst++)
        {
            for (int save = 0; save < 5; save++) fx.Record.AddCoins(1);
            var local = UserDataJson.Serialize(fx.Record);
            // Idle is read on both sides of the comparison, so a write that begins in between does
            // not pass as finished.
            Assert.True(SpinWait.SpinUntil(() => database.Idle && database.Stored == local && database.Idle, TimeSpan.FromSeconds(2)),
                $"burst {burst}: the cloud copy holds {UserDataJson.Parse(database.Stored)?.CoinsCount} coins, the save {fx.Record.CoinsCount}");
            // Leaves time for a stale write to land late, which the next check would then catch.
            Thread.Sleep(1);
            Assert.Equal(local, database.Stored);
        }
        Assert.Equal(1, database.MostInFlight);
    }
}
