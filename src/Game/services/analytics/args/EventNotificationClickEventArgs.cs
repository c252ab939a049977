namespace Bistro.Game.Services;

/// <summary>A notification the player clicked.</summary>
public class EventNotificationClickEventArgs : EventArgs
{
    public string EventClicked = "";
}
