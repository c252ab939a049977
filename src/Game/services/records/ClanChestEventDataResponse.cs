using System.Text.Json.Serialization;

namespace Bistro.Game.Services;

/// <summary>
/// The clan chest event with the clan's name, members and contributions. Its own fields are
/// written after the inherited ones.
/// </summary>
public class ClanChestEventDataResponse : ClanChestEventData
{
    [JsonPropertyOrder(1)] public string ClanName = "";
    [JsonPropertyOrder(1)] public List<BackendGroupMember>? Members;
    [JsonPropertyOrder(1)] public string ClanChestRewardCollectedWeekId = "";
    [JsonPropertyOrder(1)] public bool HideClanChest;
    [JsonPropertyOrder(1)] public List<ClanChestEventDataLBEntry>? LBEntries;
}
