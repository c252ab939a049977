using Bistro.Game.Services;

namespace Bistro.Game.Social;

/// <summary>The clan chest event of this week: its ids, its end and its star target.</summary>
public class ClanChestEventInfo
{
    public string m_eventId = "";
    public string m_eventWeekId = "";
    public bool m_isRunning;
    public DateTime m_endTimeUtc;
    public int m_targetStars;
    public int m_currentStars;

    /// <summary>The event runs and ends after the server's time now (the device's before the first fetch).</summary>
    public bool IsEventRunning() => m_isRunning && m_endTimeUtc > (ServerTime.Instance?.GetServerUTCTime() ?? DateTime.UtcNow);

    public bool IsTargetAchieved() => m_targetStars > 0 && m_currentStars >= m_targetStars;
}
