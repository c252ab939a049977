/*
 * Carries one clan member as plain public fields, set one by one after the empty constructor or,
 * all but the rank, through the long one.
 */
namespace Bistro.Game.Services;

/// <summary>One member row of a clan; <see cref="LastOnline"/> in Unix milliseconds.</summary>
public class ClanMemberData
{
    public long PlayerId;
    public int Rank;
    public string Name = "";
    public int Level;
    public int TotalStars;
    public int WeeklyHelp;
    public int CurrentWeek;
    public long LastOnline;

    public ClanMemberData() { }

    /// <summary>
    /// Leaves Rank at 0, so a caller that needs it sets it afterwards.
    /// </summary>
    public ClanMemberData(long id, string name, int level, int stars, int currentWeek, int weeklyHelp, long lastOnline)
    {
        PlayerId = id;
        Name = name;
        Level = level;
        TotalStars = stars;
        CurrentWeek = currentWeek;
        WeeklyHelp = weeklyHelp;
        LastOnline = lastOnline;
    }
}
