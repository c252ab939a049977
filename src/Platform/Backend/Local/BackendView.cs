namespace Bistro.Platform;

/// <summary>One subscriber of a live view: each published view reaches it on the synchronization context it subscribed on.</summary>
sealed class BackendView<T>(Action<IReadOnlyList<T>> onView) : IDisposable
{
    readonly SynchronizationContext? context = SynchronizationContext.Current;
    volatile bool disposed;

    public void Publish(IReadOnlyList<T> view)
    {
        if (disposed) return;
        if (context != null) context.Post(_ => Deliver(view), null);
        else ThreadPool.QueueUserWorkItem(_ => Deliver(view));
    }

    void Deliver(IReadOnlyList<T> view)
    {
        if (!disposed) onView(view);
    }

    public bool IsDisposed => disposed;

    public void Dispose() => disposed = true;
}
