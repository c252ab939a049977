namespace Bistro.Game.Services;

/// <summary>
/// Orders and coalesces the writes of each cloud document of a database: one write per document
/// is in flight at a time, and the writes asked for meanwhile collapse into the last of them, which goes next. So
/// the last state asked for is the last one written, and an older write can never land after a
/// newer one. Safe to call from any thread.
/// </summary>
public sealed class CloudPushQueue
{
    readonly object gate = new();
    readonly Dictionary<(object Database, string Document), Lane> lanes = new();

    /// <summary>
    /// Asks for <paramref name="write"/> of the database's document; it replaces any write of the
    /// document still waiting. The task ends when that write, or one that replaced it, has ended, and fails
    /// as that write failed.
    /// </summary>
    public Task Enqueue(object database, string document, Func<Task> write)
    {
        var key = (database, document);
        TaskCompletionSource done;
        bool start;
        lock (gate)
        {
            if (!lanes.TryGetValue(key, out var lane)) lanes[key] = lane = new Lane();
            lane.Next = write;
            done = lane.NextDone ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            start = !lane.Busy;
            lane.Busy = true;
        }
        if (start) _ = Drain(key);
        return done.Task;
    }

    async Task Drain((object, string) key)
    {
        while (true)
        {
            Func<Task> write;
            TaskCompletionSource done;
            lock (gate)
            {
                var lane = lanes[key];
                if (lane.Next == null)
                {
                    lanes.Remove(key);
                    return;
                }
                write = lane.Next;
                done = lane.NextDone!;
                lane.Next = null;
                lane.NextDone = null;
            }
            try
            {
                await write().ConfigureAwait(false);
                done.TrySetResult();
            }
            catch (Exception e)
            {
                done.TrySetException(e);
            }
        }
    }

    sealed class Lane
    {
        public bool Busy;
        public Func<Task>? Next;
        public TaskCompletionSource? NextDone;
    }
}
