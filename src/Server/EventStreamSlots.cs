namespace Bistro.Server;

/// <summary>The open event streams: at most so many per session and so many in all; each holds its slot until it ends.</summary>
public sealed class EventStreamSlots(int perSession, int total)
{
    readonly object gate = new();
    readonly Dictionary<string, int> open = new(StringComparer.Ordinal);
    int count;

    /// <summary>A slot for a new stream of the session; null when the session or the server has all it may.</summary>
    public IDisposable? TryTake(string session)
    {
        lock (gate)
        {
            int ofSession = open.GetValueOrDefault(session);
            if (count >= total || ofSession >= perSession) return null;
            open[session] = ofSession + 1;
            count++;
        }
        return new Slot(this, session);
    }

    void Release(string session)
    {
        lock (gate)
        {
            count--;
            if (--open[session] == 0) open.Remove(session);
        }
    }

    sealed class Slot(EventStreamSlots slots, string session) : IDisposable
    {
        int released;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref released, 1) == 0) slots.Release(session);
        }
    }
}
