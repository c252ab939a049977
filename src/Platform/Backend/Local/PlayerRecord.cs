using System.Text.Json.Nodes;

namespace Bistro.Platform;

/// <summary>The game server's record of one player, answered as its JSON player record.</summary>
sealed record PlayerRecord(string DisplayName, string Country, bool IsHacker)
{
    public string ToJson() =>
        new JsonObject { ["IsHacker"] = IsHacker, ["Country"] = Country, ["DisplayName"] = DisplayName }.ToJsonString();
}
