/*
 * Holds a clan's record in plain public fields and can duplicate it field by field.
 */
namespace Bistro.Game.Services;

/// <summary>The game server's clan record.</summary>
public class ClanData
{
    public long clanID;
    public string clanName = "";
    public string country = "";
    public string clanDesc = "";
    public string clanType = "open";
    public string clanBadge = "";
    public int lastWeekHelp;
    public int currentWeek;
    public int requirementLevel;
    public int score;
    public int memberCount = 1;

    public ClanData() { }

    /// <summary>
    /// Copies values and immutable strings, so later changes to one record do not reach the other.
    /// A new field must be added here too, or copies keep its default. A null argument throws.
    /// </summary>
    public ClanData(ClanData other)
    {
        clanID = other.clanID;
        clanName = other.clanName;
        country = other.country;
        clanDesc = other.clanDesc;
        clanType = other.clanType;
        clanBadge = other.clanBadge;
        lastWeekHelp = other.lastWeekHelp;
        currentWeek = other.currentWeek;
        requirementLevel = other.requirementLevel;
        score = other.score;
        memberCount = other.memberCount;
    }
}
