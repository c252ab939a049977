namespace Bistro.Game.Social;

/// <summary>What a clan chat message carries, by the marker in its text.</summary>
public enum eClanMessageType
{
    TextMsg = 0,
    AskLives = 1,
    SendLife = 2,
    JoinRequest = 3,
    JoinedClan = 4,
    LeftClan = 5,
    Announcement = 6,
    DeleteMessage = 7,
}
