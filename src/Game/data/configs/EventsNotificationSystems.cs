namespace Bistro.Game.Data;

/// <summary>The events configuration ("EVENT_SUBSCRIPTION_CONFIG").</summary>
public class EventsNotificationSystems
{
    public List<EventsSubscriptionData> EventSubscriptionData = new();
}
