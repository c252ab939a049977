using System.Globalization;
using Bistro.Engine.Services;
using Bistro.Game.Services;

namespace Bistro.Game.Social;

/// <summary>One member of a clan, or one contributor row of the clan chest.</summary>
public sealed class ClanMemberInfo : IComparable<ClanMemberInfo>
{
    /// <summary>Seconds since the last sign of life below which a member counts as online.</summary>
    public const double ONLINE_SECONDS = 350;
    /// <summary>A last-online time this far ahead of the device clock is not believed.</summary>
    static readonly TimeSpan ClockSkewAllowed = TimeSpan.FromMinutes(5);

    public int m_rank;
    public string m_id = "";
    public long m__id;
    public string m_name = "";
    public int m_level = 1;
    public long m_totalStars;
    public bool m_isOwner;
    public bool m_isOnline;
    public int m_currentWeek;
    public int m_weeklyHelp;
    public long m_lastOnline;
    public double m_lastActivityDuration;
    public int championsLeaguesWon;
    public bool m_InactivePlayer;

    /// <summary>A member of a backend group: its id, level 1 and no name yet.</summary>
    public ClanMemberInfo(BackendGroupMember member)
    {
        m__id = member.gamerTag;
        m_id = ServerUtil.ToString(member.gamerTag);
    }

    public ClanMemberInfo(string id, string name)
    {
        m_id = id;
        m_name = name;
    }

    public ClanMemberInfo(ClanChestEventDataLBEntry entry, int rank)
    {
        m_rank = rank;
        m__id = entry.PlayerId;
        m_id = ServerUtil.ToString(entry.PlayerId);
        m_name = entry.PlayerName;
        m_totalStars = entry.Stars;
    }

    public int Rank { get => m_rank; set => m_rank = value; }
    public string ID => m_id;
    public long Id => m__id;
    public string Name => m_name;
    public int Level => m_level;
    public long TotalStars => m_totalStars;
    public bool IsOwner { get => m_isOwner; set => m_isOwner = value; }
    public bool IsOnline { get => m_isOnline; set => m_isOnline = value; }
    public int WeeklyHelp { get => m_weeklyHelp; set => m_weeklyHelp = value; }
    public int CurrentWeek { get => m_currentWeek; set => m_currentWeek = value; }
    public bool InActivePlayer => m_InactivePlayer;

    /// <summary>Seconds since the member was last online, brought up to date first.</summary>
    public double LastActivityDuration
    {
        get
        {
            UpdateOnlineStatus();
            return m_lastActivityDuration;
        }
        set => m_lastActivityDuration = value;
    }

    /// <summary>Takes the server's row for this member; its rank is not used.</summary>
    public void UpdateInfo(ClanMemberData data)
    {
        m_name = data.Name;
        m_level = data.Level;
        m_totalStars = data.TotalStars;
        m_currentWeek = data.CurrentWeek;
        m_weeklyHelp = data.WeeklyHelp;
        m_lastOnline = data.LastOnline;
        UpdateOnlineStatus();
    }

    /// <summary>
    /// Online within the last 350 seconds, or the player himself. A last-online time 5 minutes or more
    /// ahead of the device clock counts as no sign of life and shows as just now.
    /// </summary>
    public void UpdateOnlineStatus()
    {
        var now = ClanManager.UtcNow();
        bool believable = m_lastOnline < ServerUtil.ToUnixTimeInMilieconds(now + ClockSkewAllowed);
        m_lastActivityDuration = believable ? (now - ServerUtil.UnixTimeStampMIlisToDateTime(m_lastOnline)).TotalSeconds : 0;
        m_isOnline = (believable && m_lastActivityDuration < ONLINE_SECONDS) || m__id == ClanManager.Backend().UserId;
        Log.Debug(string.Format(CultureInfo.InvariantCulture, "Online {0}   {1}  {2}", m_id, m_lastActivityDuration, m_isOnline));
    }

    /// <summary>Fewer stars first; equal stars by level.</summary>
    public int CompareTo(ClanMemberInfo? other)
    {
        if (other == null) return 1;
        int stars = m_totalStars.CompareTo(other.m_totalStars);
        return stars != 0 ? stars : m_level.CompareTo(other.m_level);
    }
}
