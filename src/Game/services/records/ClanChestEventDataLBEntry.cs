namespace Bistro.Game.Services;

/// <summary>One member's star contribution to the clan chest; <see cref="GroupId"/> is the clan id.</summary>
public class ClanChestEventDataLBEntry
{
    public long PlayerId;
    public long GroupId;
    public string PlayerName = "";
    public string EventId = "";
    public int Stars;

    public ClanChestEventDataLBEntry() { }

    public ClanChestEventDataLBEntry(ClanChestEventDataLBEntry other)
    {
        PlayerId = other.PlayerId;
        GroupId = other.GroupId;
        PlayerName = other.PlayerName;
        EventId = other.EventId;
        Stars = other.Stars;
    }
}
