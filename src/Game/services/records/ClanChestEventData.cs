namespace Bistro.Game.Services;

/// <summary>A clan's weekly chest event; <see cref="EndDt"/> in Unix milliseconds.</summary>
public class ClanChestEventData
{
    public long GroupId;
    public string WeekId = "";
    public string EventId = "";
    public bool RunningStatus;
    public int TargetStars;
    public long EndDt;
    public int CurrentStars;
    public ClanChestRewards? Rewards;
}
