using Bistro.Game.Kit;

namespace Bistro.Game.Data;

/// <summary>The device's clock that lives and infinite lives run on; tests replace it.</summary>
public static class DeviceClock
{
    public static TimeProvider Time
    {
        get => Util.DeviceTime;
        set => Util.DeviceTime = value;
    }

    public static DateTime UtcNow => Time.GetUtcNow().UtcDateTime;

    /// <summary>The device's local time, for what the player sees by the calendar of the device.</summary>
    public static DateTime LocalNow => Time.GetLocalNow().DateTime;
}
