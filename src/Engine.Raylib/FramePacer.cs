using System.Diagnostics;

namespace Bistro.Engine.Raylib;

/// <summary>
/// Holds frames to a rate. The time until the next frame is due goes to the caller's idle work; the last
/// moment is spun, since a timed wait can overshoot by about a millisecond.
/// </summary>
internal sealed class FramePacer(int framesPerSecond)
{
    static readonly long SpinTicks = Stopwatch.Frequency / 1000;

    readonly long periodTicks = framesPerSecond > 0 ? Stopwatch.Frequency / framesPerSecond : 0;
    long due;

    /// <summary>Waits until the next frame is due, handing the wait to <paramref name="idle"/>; false without a rate.</summary>
    public bool Wait(Action<TimeSpan> idle)
    {
        if (periodTicks == 0) return false;
        long now = Stopwatch.GetTimestamp();
        // A frame that overran starts the next one at once, with no burst of frames to catch up.
        due = Math.Max(due + periodTicks, now);
        if (due - now > SpinTicks) idle(Stopwatch.GetElapsedTime(now, due - SpinTicks));
        while (Stopwatch.GetTimestamp() < due) Thread.SpinWait(64);
        return true;
    }
}
