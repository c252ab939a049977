namespace Bistro.Game.Services;

/// <summary>One clan a search found: its group and record.</summary>
public class SearchClan
{
    public BackendGroup? group;
    public ClanData? clanData;
}
