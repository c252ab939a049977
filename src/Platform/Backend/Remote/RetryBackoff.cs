namespace Bistro.Platform;

/// <summary>
/// The pauses between attempts to reach the game server: doubling from the first pause up to the
/// cap, each drawn at random between half and the whole of it, so that clients cut off together
/// do not come back in step. A success starts again from the first pause.
/// </summary>
public sealed class RetryBackoff(TimeSpan first, TimeSpan cap, System.Random? random = null)
{
    const int MaxDoublings = 30;

    readonly System.Random random = random ?? System.Random.Shared;
    int failures;

    /// <summary>The pause before the next attempt; each call counts one more failure.</summary>
    public TimeSpan Next()
    {
        var ceiling = Math.Min(cap.Ticks, first.Ticks * (1L << Math.Min(failures, MaxDoublings)));
        if (ceiling < 0) ceiling = cap.Ticks;
        failures++;
        return TimeSpan.FromTicks((long)(ceiling * (0.5 + random.NextDouble() * 0.5)));
    }

    public void Reset() => failures = 0;
}
