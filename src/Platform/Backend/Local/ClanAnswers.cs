/*
 * Builds the JSON that describes a clan to a caller. Details finds the clan, loads its members,
 * builds one row per member from the player, life request and account stores, and puts these
 * together with Group and Record. Group, Member and Record only shape values handed to them, while
 * Details and MemberRow query over the connection they are given. Week supplies the week number
 * and the start time from which helps are counted.
 */
using System.Data.Common;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Bistro.Platform;

/// <summary>The JSON answers about clans: the backend group, the game's clan record and its member rows.</summary>
static class ClanAnswers
{
    /// <summary>
    /// The can flags depend on callerId: a caller who is not a leader in the given list gets false
    /// for each. freeSlots stops at zero, so 52 members in a clan of 50 give 0, not -2.
    /// </summary>
    public static JsonObject Group(ClanStore.Clan clan, IReadOnlyList<ClanStore.ClanMember> members, long callerId) => new()
    {
        ["id"] = clan.Id,
        ["name"] = clan.Name,
        ["tag"] = "",
        ["slogan"] = "",
        ["motd"] = clan.Description,
        ["enrollmentType"] = clan.IsOpen ? "open" : "request",
        ["requirement"] = clan.RequiredLevel.ToString(CultureInfo.InvariantCulture),
        ["maxSize"] = clan.MaxMembers,
        ["members"] = new JsonArray([.. members.Select(m => (JsonNode)Member(m, IsLeader(members, callerId)))]),
        ["clientData"] = "",
        ["created"] = clan.CreatedMs,
        ["freeSlots"] = Math.Max(0, clan.MaxMembers - members.Count),
        ["canDisband"] = false,
        ["canUpdateEnrollment"] = IsLeader(members, callerId),
        ["canUpdateMOTD"] = IsLeader(members, callerId),
        ["canUpdateSlogan"] = IsLeader(members, callerId),
        ["donations"] = "",
    };

    static bool IsLeader(IReadOnlyList<ClanStore.ClanMember> members, long userId) =>
        members.Any(m => m.UserId == userId && m.Role == ClanStore.Leader);

    /// <summary>
    /// A leader's row is never kickable, even for a leading caller; passing callerLeads as false
    /// turns kicking off for the whole list.
    /// </summary>
    public static JsonObject Member(ClanStore.ClanMember m, bool callerLeads) => new()
    {
        ["gamerTag"] = m.UserId, ["role"] = m.Role, ["canKick"] = callerLeads && m.Role != ClanStore.Leader, ["canPromote"] = false, ["canDemote"] = false,
    };

    /// <summary>
    /// lastWeekHelp holds whatever sum the caller passes; Details passes the helps since Monday of
    /// the current week.
    /// </summary>
    public static JsonObject Record(ClanStore.Clan clan, int memberCount, int weekHelp, int week) => new()
    {
        ["clanID"] = clan.Id,
        ["clanName"] = clan.Name,
        ["country"] = clan.Country,
        ["clanDesc"] = clan.Description,
        ["clanType"] = clan.Type,
        ["clanBadge"] = clan.Badge,
        ["lastWeekHelp"] = weekHelp,
        ["currentWeek"] = week,
        ["requirementLevel"] = clan.RequiredLevel,
        ["score"] = clan.Score,
        ["memberCount"] = memberCount,
    };

    /// <summary>The clan with its members for the caller, or a record of nulls when there is no such clan.</summary>
    public static JsonObject Details(DbConnection db, long clanId, long callerId, long nowMs)
    {
        // An unknown clan keeps the same four keys, and the caller's last ask time is not looked
        // up.
        if (ClanStore.Find(db, clanId) is not { } clan)
            return new JsonObject { ["group"] = null, ["clanData"] = null, ["clanMembers"] = null, ["playerLastAskTime"] = 0 };
        var members = ClanStore.Members(db, clanId);
        var (week, weekStart) = Week(nowMs);
        var rows = members.Select(m => MemberRow(db, m.UserId, week, weekStart)).ToList();
        // The clan's help total is read back from the finished rows, so WeeklyHelp must stay an
        // int for the cast to work.
        return new JsonObject
        {
            ["group"] = Group(clan, members, callerId),
            ["clanData"] = Record(clan, members.Count, rows.Sum(r => (int)r["WeeklyHelp"]!), week),
            ["clanMembers"] = new JsonArray([.. rows]),
            ["playerLastAskTime"] = LifeRequestStore.LastAskedMs(db, callerId),
        };
    }

    static JsonNode MemberRow(DbConnection db, long userId, int week, long weekStartMs)
    {
        var progress = PlayerStore.ProgressOf(db, userId);
        return new JsonObject
        {
            ["PlayerId"] = userId,
            ["Rank"] = 0,
            ["Name"] = progress.DisplayName,
            ["Level"] = progress.Level,
            ["TotalStars"] = progress.TotalStars,
            ["WeeklyHelp"] = LifeRequestStore.HelpsSince(db, userId, weekStartMs),
            ["CurrentWeek"] = week,
            ["LastOnline"] = AccountStore.LastUsedMs(db, userId),
        };
    }

    /// <summary>The ISO week number of the time and when that week began (Monday 00:00 UTC), in Unix milliseconds.</summary>
    public static (int Week, long StartMs) Week(long nowMs)
    {
        var now = DateTimeOffset.FromUnixTimeMilliseconds(nowMs).UtcDateTime;
        // DayOfWeek counts from Sunday as 0, so the shift makes Monday 0 days back, Wednesday 2
        // and Sunday 6.
        var monday = now.Date.AddDays(-(((int)now.DayOfWeek + 6) % 7));
        // The number carries no year: a 1 January on a Friday gives week 53, begun four days
        // earlier.
        return (ISOWeek.GetWeekOfYear(now), new DateTimeOffset(monday, TimeSpan.Zero).ToUnixTimeMilliseconds());
    }
}
