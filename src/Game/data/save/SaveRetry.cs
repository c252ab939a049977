namespace Bistro.Game.Data;

/// <summary>
/// After a write of the save fails, the saves wait for a retry that comes later each time it fails
/// again (1 s, doubling up to 1 min) instead of trying the disk at every save; a save asked for
/// meanwhile is due at the retry.
/// </summary>
public sealed class SaveRetry
{
    public const float FirstWait = 1, LongestWait = 60;

    float retryAt, wait;
    bool due;

    /// <summary>The writes that failed in a row.</summary>
    public int Failures { get; private set; }

    /// <summary>Seconds from the last failure to the retry.</summary>
    public float Wait => wait;

    /// <summary>False while a failed write waits for its retry: the save is then due, not written.</summary>
    public bool MayWrite(float now)
    {
        if (Failures == 0 || now >= retryAt) return true;
        due = true;
        return false;
    }

    /// <summary>Whether a save waits for the retry and its time has come.</summary>
    public bool RetryDue(float now) => due && now >= retryAt;

    public void Failed(float now)
    {
        Failures++;
        wait = Failures == 1 ? FirstWait : Math.Min(wait * 2, LongestWait);
        retryAt = now + wait;
        due = true;
    }

    /// <summary>A write went through: answers how many had failed before it.</summary>
    public int Succeeded()
    {
        int failed = Failures;
        Failures = 0;
        due = false;
        return failed;
    }
}
