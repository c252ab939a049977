namespace Bistro.Platform;

/// <summary>The operating system's local notifications: channels, and notifications posted, cancelled and queried by id.</summary>
public interface ILocalNotifications
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Posts the notification; one already under its id is replaced.</summary>
    void Schedule(LocalNotification notification);

    /// <summary>Removes the notification of the id, scheduled or shown.</summary>
    void Cancel(int id);

    NotificationStatus GetStatus(int id);
}
