namespace Bistro.Game.Services;

/// <summary>A star tournament group and its players.</summary>
public class TournamentGroupData
{
    public string GroupID = "";
    public List<PlayerEntryData>? Players;

    public TournamentGroupData() { }

    /// <summary>A copy sharing the other's player list.</summary>
    public TournamentGroupData(TournamentGroupData other)
    {
        GroupID = other.GroupID;
        Players = other.Players;
    }
}
