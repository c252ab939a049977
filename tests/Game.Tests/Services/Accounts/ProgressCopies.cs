using System.Text.Json.Nodes;

namespace Bistro.Tests.Services.Accounts;

/// <summary>Player records with a chosen level, coins and last device, made as the JSON the save and the cloud hold.</summary>
static class ProgressCopies
{
    public const string ThisDevice = "device-here";

    public static UserData Copy(int level, int coins, int platform = LastLoginDevice.AndroidPlatform, string deviceId = ThisDevice, string name = "Player")
    {
        var json = JsonNode.Parse(UserDataJson.Serialize(new UserData(name)))!;
        json["currentMatchThreeLevel"] = level;
        json["coinsCount"] = coins;
        json["lastLoginDetails"] = new JsonObject { ["Platform"] = platform, ["DeviceId"] = deviceId };
        return UserDataJson.Parse(json.ToJsonString())!;
    }
}
