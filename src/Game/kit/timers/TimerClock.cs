using Bistro.Engine.Core;

namespace Bistro.Game.Kit;

/// <summary>The clocks the timer texts read: the device clock's local time and Pacific time. Tests replace them.</summary>
public static class TimerClock
{
    public static Func<DateTime> LocalNow { get => localNowSlot.Value; set => localNowSlot.Value = value; }
    static readonly ContextLocal<Func<DateTime>> localNowSlot = new(() => () => Util.DeviceTime.GetLocalNow().DateTime);
    public static Func<DateTime> PstNow { get => pstNowSlot.Value; set => pstNowSlot.Value = value; }
    static readonly ContextLocal<Func<DateTime>> pstNowSlot = new(() => () => Utility.PstNow);

    public static void Reset()
    {
        LocalNow = () => Util.DeviceTime.GetLocalNow().DateTime;
        PstNow = () => Utility.PstNow;
    }
}
