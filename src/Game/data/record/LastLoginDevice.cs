using Bistro.Game.Kit;

namespace Bistro.Game.Data;

/// <summary>The device that last started the game with a record.</summary>
public class LastLoginDevice
{
    public const int AndroidPlatform = 11;
    public const int IosPlatform = 8;

    public int Platform;
    public string DeviceId = "";

    /// <summary>The running platform's id. The desktop build runs as the Android flavour of the game.</summary>
    public static int RunningPlatform() =>
        Util.GetCustomPlatformName() == "ios" ? IosPlatform : AndroidPlatform;

    public static LastLoginDevice ThisDevice(string deviceId) => new() { Platform = RunningPlatform(), DeviceId = deviceId };
}
