/*
 * Keeps the two halves of a TimeProvider apart. Advance moves the wall clock and the timestamp
 * together but runs no callback, and FireTimers runs the callbacks without looking at the clock.
 * Code that checks due times in a timer callback therefore needs Advance first and FireTimers
 * after it.
 */
namespace Bistro.Tests.Platform;

/// <summary>A clock and timers that move only when a test says so.</summary>
public sealed class ManualTimeProvider : TimeProvider
{
    DateTimeOffset now = new(2026, 3, 14, 12, 0, 0, TimeSpan.Zero);
    long ticks;

    public List<ManualTimer> Timers { get; } = new();

    public override DateTimeOffset GetUtcNow() => now;
    public override long GetTimestamp() => ticks;
    /// <summary>
    /// Timestamps count TimeSpan ticks, 10,000,000 to the second, so after Advance of one second
    /// GetElapsedTime gives exactly one second.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Advance(TimeSpan by)
    {
        now += by;
        ticks += by.Ticks;
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        // The due time is not used and the period is only recorded, since nothing runs until
        // FireTimers.
        var timer = new ManualTimer(() => callback(state), period);
        Timers.Add(timer);
        return timer;
    }

    /// <summary>Runs every live timer's callback once, as a tick of its period would.</summary>
    public void FireTimers()
    {
        // Works on a copy, because a callback may create a timer and so add to Timers during the
        // loop.
        foreach (var timer in Timers.Where(t => !t.Disposed).ToList()) timer.Fire();
    }

    public sealed class ManualTimer(Action tick, TimeSpan period) : ITimer
    {
        public TimeSpan Period { get; private set; } = period;
        public bool Disposed { get; private set; }

        public void Fire() => tick();

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            Period = period;
            return !Disposed;
        }

        public void Dispose() => Disposed = true;
        public ValueTask DisposeAsync() { Dispose(); return ValueTask.CompletedTask; }
    }
}
