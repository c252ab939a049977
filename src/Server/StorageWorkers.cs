using System.Collections.Concurrent;

namespace Bistro.Server;

/// <summary>
/// Threads of the server's own that run the service layer's storage work, which waits on its
/// database synchronously: the requests wait for them without holding a thread of the pool, and
/// at most <see cref="Count"/> of them reach the storage at once, the rest queued in arrival order.
/// </summary>
public sealed class StorageWorkers : IDisposable
{
    readonly BlockingCollection<Action> queue = new();

    public StorageWorkers(int count)
    {
        Count = count;
        for (int i = 0; i < count; i++)
            new Thread(Work) { IsBackground = true, Name = "storage worker " + i }.Start();
    }

    public int Count { get; }

    /// <summary>Runs the work on a worker and completes with its result or its failure.</summary>
    public Task<T> Run<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        queue.Add(() =>
        {
            try { done.SetResult(work()); }
            catch (Exception e) { done.SetException(e); }
        });
        return done.Task;
    }

    void Work()
    {
        try
        {
            foreach (var work in queue.GetConsumingEnumerable()) work();
        }
        catch (ObjectDisposedException)
        {
        }
    }

    public void Dispose() => queue.CompleteAdding();
}
