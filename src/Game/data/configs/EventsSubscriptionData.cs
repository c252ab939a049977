namespace Bistro.Game.Data;

/// <summary>The handler kinds subscribed to one typed event.</summary>
public class EventsSubscriptionData
{
    public eEvents Event;
    public List<eNotificationSystem> SubscriptionList = new();
}
