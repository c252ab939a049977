namespace Bistro.Game.Services;

/// <summary>One player of a star tournament group.</summary>
public class PlayerEntryData
{
    public string PlayerId = "";
    public string PlayerName = "";
    public int LastLevel;
    public int StarCount;
    public string ClanId = "";
    public string ClanName = "";
    public int EntryNumber;
}
