using System.Globalization;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Social;

/// <summary>
/// The clan chest of this week: built whole from a server answer, which saves its ids and end in the
/// player record's pairs, or from those pairs while offline.
/// </summary>
public sealed class ClanChestEventInfo
{
    public const string EndKey = "ClanChestEventEndDT", WeekIdKey = "ClanChestWeekID", EventIdKey = "ClanChestEventID",
        ClanIdKey = "ClanID", ClanNameKey = "ClanName", HideKey = "HideClanChest", CollectedWeekKey = "ClanChestRewardCollectedWeekId",
        StarsOfflineKey = "StarsCollectedOffline";

    bool m_isEventRunning;
    readonly DateTime m_eventEndDT = DateTime.MinValue;
    readonly string m_eventWeekId;
    readonly string m_eventId = "";
    readonly string m_clanId;
    readonly string m_clanName;
    readonly int m_currentStars;
    readonly int m_targetStars;
    readonly List<ClanChestRewardItem> m_rewardList = new();
    readonly List<ClanMemberInfo> m_members = new();
    bool m_isRewardCollected;
    bool m_hideIcon;
    long m_timeLeft;

    /// <summary>The last event the pairs hold: running while its end lies ahead, without stars, target, rewards or members.</summary>
    public ClanChestEventInfo()
    {
        var pairs = Pairs;
        m_eventWeekId = pairs?[WeekIdKey, ""] ?? "";
        m_clanId = pairs?[ClanIdKey, ""] ?? "";
        m_clanName = pairs?[ClanNameKey, ""] ?? "";
        var end = pairs?[EndKey, ""] ?? "";
        if (end.Length != 0 && long.TryParse(end, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks) && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks)
        {
            m_isEventRunning = true;
            m_eventEndDT = new DateTime(ticks, DateTimeKind.Utc);
        }
        m_hideIcon = pairs?[HideKey, false] ?? false;
    }

    /// <summary>
    /// The event of a server answer. Contributors rank by stars (equal stars in the server's order); one who is
    /// no longer a member is dropped and takes no rank. The members without stars follow with 0 stars.
    /// </summary>
    public ClanChestEventInfo(ClanChestEventDataResponse answer)
    {
        m_isEventRunning = answer.RunningStatus;
        m_eventEndDT = Util.ConvertTimeStampToDateTime(answer.EndDt);
        m_eventWeekId = answer.WeekId ?? "";
        m_eventId = answer.EventId ?? "";
        // Clan ids are positive; a group id of 0 is a player without a clan.
        m_clanId = answer.GroupId > 0 ? ServerUtil.ToString(answer.GroupId) : "";
        m_clanName = answer.ClanName ?? "";
        if (Pairs is { } pairs)
        {
            pairs[EndKey, ""] = m_eventEndDT.Ticks.ToString(CultureInfo.InvariantCulture);
            pairs[WeekIdKey, ""] = m_eventWeekId;
            pairs[EventIdKey, ""] = m_eventId;
            pairs[ClanIdKey, ""] = m_clanId;
            pairs[ClanNameKey, ""] = m_clanName;
        }
        m_currentStars = answer.CurrentStars;
        m_targetStars = answer.TargetStars;
        var rewards = answer.Rewards ?? new ClanChestRewards();
        m_rewardList.Add(new ClanChestRewardItem(rewards.reward1_id ?? "", rewards.reward1_qty));
        m_rewardList.Add(new ClanChestRewardItem(rewards.reward2_id ?? "", rewards.reward2_qty));
        m_rewardList.Add(new ClanChestRewardItem(rewards.reward3_id ?? "", rewards.reward3_qty));
        RankMembers(answer);
        m_isRewardCollected = m_eventWeekId == answer.ClanChestRewardCollectedWeekId || (Pairs?[CollectedWeekKey, ""] ?? "") == m_eventWeekId;
        m_hideIcon = answer.HideClanChest;
    }

    void RankMembers(ClanChestEventDataResponse answer)
    {
        var without = (answer.Members ?? []).Where(m => m != null).Select(m => new ClanMemberInfo(m)).ToList();
        int rank = 1;
        foreach (var entry in (answer.LBEntries ?? []).Where(e => e != null).OrderByDescending(e => e.Stars))
        {
            int at = without.FindIndex(m => m.ID == ServerUtil.ToString(entry.PlayerId));
            if (at < 0) continue;
            m_members.Add(new ClanMemberInfo(entry, rank++));
            without.RemoveAt(at);
        }
        for (int i = 0; i < without.Count; i++)
        {
            var entry = new ClanChestEventDataLBEntry
            {
                PlayerId = without[i].Id, GroupId = answer.GroupId, Stars = 0, EventId = m_eventId, PlayerName = ClanManager.Instance.GetClanMemberName(without[i].Id),
            };
            m_members.Add(new ClanMemberInfo(entry, rank + i));
        }
    }

    /// <summary>Whether the event runs: refreshes <see cref="TimeLeft"/> from the server's time, and once the end has passed stays off.</summary>
    public bool IsEventRunning
    {
        get
        {
            if (!m_isEventRunning) return false;
            m_timeLeft = (long)(m_eventEndDT - ClanManager.ServerUtcNow()).TotalSeconds;
            if (m_timeLeft > 0) return true;
            m_isEventRunning = false;
            return false;
        }
    }

    /// <summary>A target above 0 that the clan's stars reached.</summary>
    public bool IsTargetAchieved => m_targetStars > 0 && m_currentStars >= m_targetStars;

    public DateTime EventEndDateTime => m_eventEndDT;
    public string EventWeekId => m_eventWeekId;
    public string EventId => m_eventId;
    public string ClanId => m_clanId;
    public string ClanName => m_clanName;
    public int CurrentStars => m_currentStars;
    public int TargetStars => m_targetStars;
    public IReadOnlyList<ClanChestRewardItem> RewardList => m_rewardList;
    public IReadOnlyList<ClanMemberInfo> Members => m_members;
    public long TimeLeft => m_timeLeft;

    public bool HideIcon { get => m_hideIcon; set => m_hideIcon = value; }

    /// <summary>Setting it true also remembers the week as opened in the record's pairs and saves.</summary>
    public bool IsRewardCollected
    {
        get => m_isRewardCollected;
        set
        {
            m_isRewardCollected = value;
            if (!value || Record is not { } record) return;
            record.UserDataPairs[CollectedWeekKey, ""] = m_eventWeekId;
            record.SaveData();
        }
    }

    static UserData? Record => LocalDataManager.Instance?.UserData;
    static UserDataPairs? Pairs => Record?.UserDataPairs;
}
