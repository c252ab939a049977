namespace Bistro.Engine.Services;

/// <summary>
/// Lets one line through per interval, so that a failure repeating at every frame or every event
/// does not flood the log (nor what the log feeds): the lines in between are only counted, and the
/// next line that goes out says how many were held back. Safe to call from any thread.
/// </summary>
public sealed class LogThrottle(TimeSpan interval, TimeProvider? time = null)
{
    readonly object gate = new();
    readonly TimeProvider clock = time ?? TimeProvider.System;
    long lastWritten;
    bool written;
    int held;

    public void Write(LogLevel level, string message, Exception? exception = null)
    {
        int heldBack;
        lock (gate)
        {
            long now = clock.GetTimestamp();
            if (written && clock.GetElapsedTime(lastWritten, now) < interval)
            {
                held++;
                return;
            }
            written = true;
            lastWritten = now;
            heldBack = held;
            held = 0;
        }
        Log.Write(level, heldBack == 0 ? message : $"{message} ({heldBack} more like it held back)", exception);
    }
}
