/*
 * Holds one star tournament as plain fields, with its group both as a nested record and as a
 * separate id. The copy constructor assigns each field by hand, so a new field must be added there
 * as well.
 */
using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>One star tournament; times in Unix milliseconds.</summary>
public class RunningStarTournamentData
{
    public string TournamentId = "";
    public long StartTime;
    public long EndTime;
    public int[]? PoolRange;
    public List<RewardData>? Rewards;
    public int PoolSize;
    public StarTournamentPool[]? Pools;
    public int MinLevel;
    public TournamentGroupData? GroupData;
    public string GroupId = "";
    public int Rank;

    public RunningStarTournamentData() { }

    /// <summary>A copy sharing the other's lists and nested records.</summary>
    public RunningStarTournamentData(RunningStarTournamentData other)
    {
        TournamentId = other.TournamentId;
        StartTime = other.StartTime;
        EndTime = other.EndTime;
        // The array is shared too: writing an element through the copy changes the source.
        PoolRange = other.PoolRange;
        Rewards = other.Rewards;
        PoolSize = other.PoolSize;
        Pools = other.Pools;
        MinLevel = other.MinLevel;
        GroupData = other.GroupData;
        GroupId = other.GroupId;
        Rank = other.Rank;
    }
}
