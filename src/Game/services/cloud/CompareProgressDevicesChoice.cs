using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>The compare-progress popup of a cloud copy from another device: the chosen copy is stamped with this device before it is handed on.</summary>
public sealed class CompareProgressDevicesChoice(UserData local, UserData cloud, string deviceId,
                                                 Action<UserData> selectedDataFromDifferentDevice) : ProgressChoice(local, cloud)
{
    protected override void OnContinue(UserData chosen)
    {
        chosen.LastLoginDetails = LastLoginDevice.ThisDevice(deviceId);
        selectedDataFromDifferentDevice(chosen);
    }
}
