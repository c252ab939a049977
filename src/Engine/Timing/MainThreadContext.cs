using System.Collections.Concurrent;
using System.Diagnostics;
using Bistro.Engine.Services;

namespace Bistro.Engine.Timing;

/// <summary>
/// Synchronization context of the frame loop: continuations posted from any thread run on the
/// main thread, once a frame inside the loop, and as they come while the loop waits for the next frame.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback callback, object? state)> queue = new();
    readonly ManualResetEventSlim posted = new();
    public int MainThreadId { get; }

    public MainThreadContext() => MainThreadId = Environment.CurrentManagedThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;
    public int PendingCount => queue.Count;

    public override void Post(SendOrPostCallback d, object? state)
    {
        queue.Enqueue((d, state));
        posted.Set();
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread) { d(state); return; }
        using var done = new ManualResetEventSlim();
        Post(s => { try { d(s); } finally { done.Set(); } }, state);
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>
    /// Runs continuations as they are posted until <paramref name="time"/> has passed, so a chain of awaits on
    /// work done elsewhere goes on within one frame instead of one step a frame. Call it on the main thread.
    /// </summary>
    public void PumpFor(TimeSpan time)
    {
        long until = Stopwatch.GetTimestamp() + (long)(time.TotalSeconds * Stopwatch.Frequency);
        while (true)
        {
            posted.Reset();
            Pump();
            var left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), until);
            if (left <= TimeSpan.Zero) return;
            if (queue.IsEmpty) posted.Wait(left);
        }
    }

    /// <summary>Runs what was posted before this call; later posts wait for the next pump.</summary>
    public void Pump()
    {
        int count = queue.Count;
        for (int i = 0; i < count && queue.TryDequeue(out var item); i++)
        {
            try { item.callback(item.state); }
            catch (Exception e) { Log.Exception(e, "Main-thread continuation"); }
        }
    }
}
