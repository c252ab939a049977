namespace Bistro.Game.Services;

/// <summary>A clan's group, record and member rows.</summary>
public class ClanDetailsResponse
{
    public BackendGroup? group;
    public ClanData? clanData;
    public List<ClanMemberData>? clanMembers;
    /// <summary>Unix milliseconds of the asking player's last life request.</summary>
    public long playerLastAskTime;
}
