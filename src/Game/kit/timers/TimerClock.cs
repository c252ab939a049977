namespace Bistro.Game;

/// <summary>The clocks the timer texts read: the device's local time and Pacific time. Tests replace them.</summary>
public static class TimerClock
{
    public static Func<DateTime> LocalNow { get; set; } = () => DateTime.Now;
    public static Func<DateTime> PstNow { get; set; } = () => Utility.PstNow;

    public static void Reset()
    {
        LocalNow = () => DateTime.Now;
        PstNow = () => Utility.PstNow;
    }
}
