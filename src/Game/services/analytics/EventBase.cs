using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>
/// One typed analytics event: its id, whose name is the event name, and the handler list that
/// the events configuration fills with the handlers of the subscribed kinds.
/// </summary>
public class EventBase
{
    public eEvents eventType;

    /// <summary>The handlers a raise calls, in the order they were subscribed.</summary>
    public event EventHandler<EventArgs>? EventHandler;

    public string EventName => eventType.ToString();

    public virtual void IngameNotificationHandler(object? sender, EventArgs e) { }

    public virtual void PushNotificationHandler(object? sender, EventArgs e) { }

    public virtual void AnalyticsHandler(object? sender, EventArgs e) => EventsManager.TryingToLogEvent(EventName);

    /// <summary>Calls every subscribed handler; nothing happens when none is.</summary>
    public void RaiseEvent(object? sender, EventArgs e) => EventHandler?.Invoke(sender, e);

    /// <summary>Subscribes the handler of a kind; a number of no kind is ignored.</summary>
    public void Subscribe(eNotificationSystem kind)
    {
        switch (kind)
        {
            case eNotificationSystem.ANALYTICS: EventHandler += AnalyticsHandler; break;
            case eNotificationSystem.PUSH_NOTIFICATION: EventHandler += PushNotificationHandler; break;
            case eNotificationSystem.INGAME: EventHandler += IngameNotificationHandler; break;
        }
    }
}
