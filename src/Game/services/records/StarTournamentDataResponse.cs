/*
 * Holds two sets of fields, old and current, each with a tournament id, tournament and group; the
 * nested records may be null.
 */
namespace Bistro.Game.Services;

/// <summary>The player's finished and running star tournaments.</summary>
public class StarTournamentDataResponse
{
    public string oldGroupId = "";
    public string oldTournamentId = "";
    public TournamentGroupData? oldGroup;
    public RunningStarTournamentData? oldTournament;
    public string currentTournamentId = "";
    public TournamentGroupData? currentGroup;
    public RunningStarTournamentData? currentTournament;
}
