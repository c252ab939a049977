namespace Bistro.Server;

/// <summary>
/// Counts the sessions ended through this server, so that its open event streams check their own
/// session again before their next event rather than trusting a recent check.
/// </summary>
public sealed class SessionEnds
{
    int count;

    public int Count => Volatile.Read(ref count);

    public void Ended() => Interlocked.Increment(ref count);
}
