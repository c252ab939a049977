using System.Collections.Concurrent;

namespace Bistro.Server;

/// <summary>
/// Threads of the server's own that run the service layer's storage work, which waits on its
/// database synchronously: the requests wait for them without holding a thread of the pool, and
/// at most <see cref="Count"/> of them reach the storage at once, the rest queued in arrival order.
/// The queue holds at most so many; beyond it a request is refused at once (<see cref="StorageBusyException"/>),
/// and work whose caller has gone by the time a worker takes it is dropped unrun.
/// </summary>
public sealed class StorageWorkers : IDisposable
{
    readonly BlockingCollection<Action> queue;

    public StorageWorkers(int count, int queueLimit)
    {
        Count = count;
        queue = new BlockingCollection<Action>(queueLimit);
        for (int i = 0; i < count; i++)
            new Thread(Work) { IsBackground = true, Name = "storage worker " + i }.Start();
    }

    public int Count { get; }

    /// <summary>The work waiting for a worker.</summary>
    public int Waiting => queue.Count;

    /// <summary>Runs the work on a worker and completes with its result or its failure; cancelled unrun when the caller leaves first.</summary>
    public Task<T> Run<T>(Func<T> work, CancellationToken cancelled = default)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        bool queued = queue.TryAdd(() =>
        {
            if (cancelled.IsCancellationRequested)
            {
                done.SetCanceled(cancelled);
                return;
            }
            try { done.SetResult(work()); }
            catch (Exception e) { done.SetException(e); }
        });
        if (!queued) throw new StorageBusyException();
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

/// <summary>The storage queue is full: the request is refused, to be tried again shortly.</summary>
public sealed class StorageBusyException() : Exception("The storage queue is full.");
