using Bistro.Engine.Core;
using Bistro.Engine.Services;

namespace Bistro.Game.Services;

/// <summary>
/// The game's local notifications on the one channel "pf_channel": at most one per kind, posted,
/// cancelled and checked for delivery at the operating system.
/// </summary>
public static class LocalNotificationManager
{
    public const string channelId = "pf_channel";
    public const string EngagementEvent = "local_notification_engagement";
    public const string Scheduled = "Scheduled";
    public const string Delivered = "Delivered";

    /// <summary>Kinds that are no longer posted; scheduling ignores them.</summary>
    public static readonly IReadOnlyList<eLocalNotification> deprecatedNotifications =
        [eLocalNotification.DISENGAGE_15MIN, eLocalNotification.DISENGAGE_1HR, eLocalNotification.DISENGAGE_12HR];

    static readonly eLocalNotification[] CancelledOnReturn =
    [
        eLocalNotification.LIVES_FULL, eLocalNotification.GOT_LIFE, eLocalNotification.INFINITE_LIFE,
        eLocalNotification.DISENGAGE_15MIN, eLocalNotification.DISENGAGE_1HR, eLocalNotification.DISENGAGE_12HR,
    ];

    static ILocalNotifications Os => NotificationsSdk.Notifications;

    /// <summary>Registers the channel.</summary>
    public static void Init() => Os.RegisterChannel(new NotificationChannel(channelId, "Default Channel", "Generic notifications", Importance: 4));

    /// <summary>Posts the kind after <paramref name="delay"/>, replacing the kind's earlier notification; a deprecated kind is ignored.</summary>
    public static void ScheduleNotification(eLocalNotification notification, TimeSpan delay, string title, string message, Color smallIconColor)
    {
        if (deprecatedNotifications.Contains(notification)) return;
        Os.Cancel((int)notification);
        Os.Schedule(new LocalNotification((int)notification, channelId, title, message, "icon_small", "icon_large",
            Color.red, NotificationsSdk.Time.GetUtcNow() + delay));
    }

    /// <summary>Removes the kind's notification, scheduled or shown.</summary>
    public static void CancelNotification(eLocalNotification notification) => Os.Cancel((int)notification);

    /// <summary>Cancels the lives and reminder kinds; a daily-bonus reminder still scheduled stays.</summary>
    public static void CancelAll()
    {
        foreach (var kind in CancelledOnReturn) CancelNotification(kind);
        if (Os.GetStatus((int)eLocalNotification.DAILY_BONUS) != NotificationStatus.Scheduled) CancelNotification(eLocalNotification.DAILY_BONUS);
    }

    /// <summary>
    /// Logs "local_notification_engagement" for each delivered kind (only while the analytics hub
    /// exists), and marks the two older reminders delivered once they are no longer scheduled.
    /// </summary>
    public static void CheckStatus()
    {
        foreach (var kind in Enum.GetValues<eLocalNotification>())
        {
            if (Os.GetStatus((int)kind) != NotificationStatus.Delivered) continue;
            EventsManager.Instance?.LogEvent(EngagementEvent, new[] { new Parameter("notification_name", kind.ToString().ToLowerInvariant()) });
        }
        foreach (var kind in new[] { eLocalNotification.DISENGAGE_15MIN, eLocalNotification.DISENGAGE_1HR })
        {
            var key = kind.ToString();
            if (Prefs.GetString(key) == Scheduled && Os.GetStatus((int)kind) != NotificationStatus.Scheduled) Prefs.SetString(key, Delivered);
        }
    }
}
