using Bistro.Game.Services;

namespace Bistro.Game.Social;

/// <summary>One clan: its record from the game server and its members.</summary>
public sealed class ClanInfo
{
    public const string LEADER_ROLE = "leader";

    public string m_clanId = "";
    public long m_Id;
    public string m_clanName = "";
    public string m_clanBadge = "";
    public string m_clanDesc = "";
    public eClanType m_clanType;
    public int m_requiredLevel;
    public int m_memberCount;
    public int m_score;
    public string m_ownerId = "";
    public List<ClanMemberInfo> m_members = new();
    public DateTime m_lastAskLivesTime;
    public int m_weeklyHelp;

    public ClanInfo() { }

    /// <summary>A clan known only by id and name, as leaderboard and tournament rows open it.</summary>
    public ClanInfo(string clanId, string clanName)
    {
        m_clanId = clanId;
        m_clanName = clanName;
    }

    /// <summary>A clan as the server answers it: the record's texts, and the group's members with its first leader as owner.</summary>
    public ClanInfo(BackendGroup group, ClanData data)
    {
        m_Id = group.id;
        m_clanId = ServerUtil.ToString(group.id);
        m_clanName = data.clanName;
        m_clanBadge = data.clanBadge;
        m_clanDesc = data.clanDesc;
        m_clanType = TypeOf(data.clanType);
        m_requiredLevel = data.requirementLevel;
        m_score = data.score;
        m_weeklyHelp = data.lastWeekHelp;
        var members = group.members ?? [];
        m_memberCount = members.Count;
        if (members.FirstOrDefault(m => m.role == LEADER_ROLE) is { } leader) m_ownerId = ServerUtil.ToString(leader.gamerTag);
        foreach (var member in members)
            m_members.Add(new ClanMemberInfo(member) { m_isOwner = ServerUtil.ToString(member.gamerTag) == m_ownerId });
    }

    /// <summary>Open only for the exact text "Open".</summary>
    public static eClanType TypeOf(string type) => type == nameof(eClanType.Open) ? eClanType.Open : eClanType.Close;

    public long ClanIdLong => m_Id;
    public string ClanId => m_clanId;
    public string ClanName => m_clanName;
    public string ClanBadge => m_clanBadge;
    public string ClanDesc { get => m_clanDesc; set => m_clanDesc = value; }
    public eClanType ClanType { get => m_clanType; set => m_clanType = value; }
    public int RequiredLevel { get => m_requiredLevel; set => m_requiredLevel = value; }
    public int MemberCount => m_memberCount;
    public int Score { get => m_score; set => m_score = value; }
    public string OwnerId => m_ownerId;
    public List<ClanMemberInfo> Members => m_members;
    public DateTime LastAskLivesTime { get => m_lastAskLivesTime; set => m_lastAskLivesTime = value; }
    public int WeeklyHelp { get => m_weeklyHelp; set => m_weeklyHelp = value; }

    public ClanMemberInfo? Member(string id) => m_members.FirstOrDefault(m => m.m_id == id);

    /// <summary>Drops the member's row; the count and the week's help total follow the rows left.</summary>
    public void RemoveMember(string id)
    {
        if (Member(id) is { } row) m_members.Remove(row);
        m_memberCount = m_members.Count;
        m_weeklyHelp = m_members.Sum(m => m.m_weeklyHelp);
    }

    /// <summary>One more help of the week for the member and the clan; nothing without the member's row.</summary>
    public void AddWeeklyHelp(string id)
    {
        if (Member(id) is not { } row) return;
        row.m_weeklyHelp++;
        m_weeklyHelp++;
    }

    /// <summary>Highest stars first, then highest level, numbered from 1.</summary>
    public void SortAndRank()
    {
        m_members.Sort((a, b) => b.CompareTo(a));
        for (int i = 0; i < m_members.Count; i++) m_members[i].m_rank = i + 1;
    }
}
