namespace Bistro.Platform;

/// <summary>
/// The local notifications and push messaging of the data folder. Desktop notifications are shown
/// only where "notify-send" exists and the settings key "DesktopNotifications" is 1.
/// </summary>
public static class NotificationsSdk
{
    public const string DesktopNotificationsSetting = "DesktopNotifications";

    static ref string? folder => ref folderSlot.Ref;
    static readonly ContextLocal<string?> folderSlot = new();
    static ref LocalNotifications? notifications => ref notificationsSlot.Ref;
    static readonly ContextLocal<LocalNotifications?> notificationsSlot = new();
    static ref LocalPushMessaging? push => ref pushSlot.Ref;
    static readonly ContextLocal<LocalPushMessaging?> pushSlot = new();
    static ref TimeProvider time => ref timeSlot.Ref;
    static readonly ContextLocal<TimeProvider> timeSlot = new(() => TimeProvider.System);

    /// <summary>The operating system's clock, which fire times are read against; setting it makes new services.</summary>
    public static TimeProvider Time
    {
        get => time;
        set
        {
            time = value;
            folder = null;
        }
    }

    /// <summary>The local notifications; made on the main thread, which reads the setting.</summary>
    public static ILocalNotifications Notifications
    {
        get
        {
            Refresh();
            return notifications ??= new LocalNotifications(folder!, time, Prefs.GetInt(DesktopNotificationsSetting) == 1 ? NotifySendNotifier.Find() : null);
        }
    }

    public static IPushMessaging PushMessaging
    {
        get
        {
            Refresh();
            return push ??= new LocalPushMessaging(folder!);
        }
    }

    static void Refresh()
    {
        var now = PlatformInfo.DataFolder;
        if (folder == now) return;
        notifications?.Dispose();
        folder = now;
        notifications = null;
        push = null;
    }
}
