/*
 * Tests a StorageWorkers of one worker and a queue of two, by holding the worker busy while the
 * queue is filled, overfilled and partly cancelled.
 */
using Bistro.Server;

namespace Bistro.Tests.Platform.Server;

public sealed class StorageWorkersTests
{
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task BeyondItsQueueWorkIsRefusedAtOnceAndWorkWhoseCallerLeftIsNeverRun()
    {
        using var workers = new StorageWorkers(count: 1, queueLimit: 2);
        using var release = new ManualResetEventSlim();
        var started = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Occupies the only worker until release is set, so the next two calls have to queue.
        var busy = workers.Run(() => { started.SetResult(); release.Wait(Bound); return 1; });
        await started.Task.WaitAsync(Bound);
        using var left = new CancellationTokenSource();
        bool ranForTheCallerWhoLeft = false;
        var abandoned = workers.Run(() => ranForTheCallerWhoLeft = true, left.Token);
        var waiting = workers.Run(() => 3);

        // The refusal is thrown by the call itself, not through a returned task.
        Assert.Throws<StorageBusyException>(() => { _ = workers.Run(() => 4); });
        // Cancelling comes before the release; otherwise the worker could run the abandoned work
        // first.
        left.Cancel();
        release.Set();

        Assert.Equal(1, await busy.WaitAsync(Bound));
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => abandoned.WaitAsync(Bound));
        Assert.Equal(3, await waiting.WaitAsync(Bound));
        Assert.False(ranForTheCallerWhoLeft);
        Assert.Equal(0, workers.Waiting);
    }
}
