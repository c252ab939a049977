namespace Bistro.Game.Social;

/// <summary>The running star tournament the player takes part in.</summary>
public class StarTournamentData
{
    public string TournamentId = "";
}
