namespace Bistro.Game.Services;

/// <summary>A star tournament pool's current group and its size.</summary>
public class StarTournamentPool
{
    public string CurrentGroupId = "";
    public long CurrentSize;
}
