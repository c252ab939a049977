namespace Bistro.Game.Data;

/// <summary>The handler kinds an event can be subscribed to.</summary>
public enum eNotificationSystem
{
    INGAME = 0,
    PUSH_NOTIFICATION = 1,
    ANALYTICS = 2,
}
