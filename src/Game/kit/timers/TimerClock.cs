namespace Bistro.Game;

/// <summary>The clocks the timer texts read: the device clock's local time and Pacific time. Tests replace them.</summary>
public static class TimerClock
{
    public static Func<DateTime> LocalNow { get; set; } = () => Util.DeviceTime.GetLocalNow().DateTime;
    public static Func<DateTime> PstNow { get; set; } = () => Utility.PstNow;

    public static void Reset()
    {
        LocalNow = () => Util.DeviceTime.GetLocalNow().DateTime;
        PstNow = () => Utility.PstNow;
    }
}
