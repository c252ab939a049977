using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>The device-change rule between the local player record and its cloud copy.</summary>
public static class CloudComparison
{
    /// <summary>The first rule that applies: a failed read, no cloud copy, another device, the cloud ahead, else the local record.</summary>
    public static CloudSyncDecision Decide(UserData local, UserData? cloud, bool hasError)
    {
        if (hasError) return CloudSyncDecision.KeepLocal;
        if (cloud == null) return CloudSyncDecision.WriteLocalToCloud;
        if (FromAnotherDevice(local, cloud)) return CloudSyncDecision.AskDifferentDevice;
        return IsCloudAhead(local, cloud) ? CloudSyncDecision.TakeCloud : CloudSyncDecision.WriteLocalToCloud;
    }

    /// <summary>Another platform, or a device id that is set and differs from the local one.</summary>
    public static bool FromAnotherDevice(UserData local, UserData cloud)
    {
        var here = local.LastLoginDetails;
        var there = cloud.LastLoginDetails;
        if (here == null || there == null) return false;
        return there.Platform != here.Platform || (there.DeviceId.Length > 0 && there.DeviceId != here.DeviceId);
    }

    /// <summary>A higher level, or the same level with more coins; a full tie keeps the local record.</summary>
    public static bool IsCloudAhead(UserData local, UserData cloud) => cloud.HasMoreProgressThan(local);
}
