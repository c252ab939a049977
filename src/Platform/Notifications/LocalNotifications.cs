/*
 * Holds the channels and notifications in memory and rewrites the whole JSON file after a change.
 * The constructor loads that file and arms a timer again for entries not yet shown; Schedule and
 * Cancel drop an id's old timer before they change its entry. Timers serve only the desktop
 * display, since a status is worked out from the clock when asked. Callers and timer callbacks
 * meet at one lock, and Dispose stops the timers but leaves the stored entries for the next
 * instance.
 */
using System.Text.Json;

namespace Bistro.Platform;

/// <summary>
/// Local notifications kept in a file of the device's folder, so they outlive the process as the
/// operating system's do. A notification counts as delivered once its fire time has passed. With
/// a desktop notifier, a notification that falls due while the game runs is also shown on the desktop.
/// </summary>
public sealed class LocalNotifications : ILocalNotifications, IDisposable
{
    public const string FileName = "notifications.json";

    readonly object gate = new();
    readonly string path;
    readonly TimeProvider time;
    readonly IDesktopNotifier? desktop;
    readonly Dictionary<int, ITimer> timers = new();
    readonly StoredNotifications stored;

    public LocalNotifications(string folder, TimeProvider? time = null, IDesktopNotifier? desktop = null)
    {
        path = Path.Combine(folder, FileName);
        this.time = time ?? TimeProvider.System;
        this.desktop = desktop;
        stored = Load(path);
        foreach (var entry in stored.Notifications.Values) Arm(entry);
    }

    public IReadOnlyList<NotificationChannel> Channels
    {
        get { lock (gate) return stored.Channels.Values.ToList(); }
    }

    /// <summary>The notifications scheduled or delivered, by id.</summary>
    public IReadOnlyList<LocalNotification> Notifications
    {
        // ToList runs the lazy query while the lock is still held, so the caller gets a snapshot.
        get { lock (gate) return stored.Notifications.Values.OrderBy(n => n.Id).Select(n => n.ToNotification()).ToList(); }
    }

    public void RegisterChannel(NotificationChannel channel)
    {
        lock (gate)
        {
            stored.Channels[channel.Id] = channel;
            Save();
        }
    }

    public void Schedule(LocalNotification notification)
    {
        lock (gate)
        {
            // Arm overwrites the id's slot without disposing what was there, so the old timer has
            // to go first.
            Disarm(notification.Id);
            var entry = StoredNotification.From(notification);
            stored.Notifications[notification.Id] = entry;
            Save();
            Arm(entry);
        }
    }

    public void Cancel(int id)
    {
        lock (gate)
        {
            Disarm(id);
            if (stored.Notifications.Remove(id)) Save();
        }
    }

    public NotificationStatus GetStatus(int id)
    {
        lock (gate)
        {
            if (!stored.Notifications.TryGetValue(id, out var entry)) return NotificationStatus.Unknown;
            // A fire time equal to now already counts as delivered.
            return entry.FireTime <= time.GetUtcNow() ? NotificationStatus.Delivered : NotificationStatus.Scheduled;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            foreach (var timer in timers.Values) timer.Dispose();
            timers.Clear();
        }
    }

    void Arm(StoredNotification entry)
    {
        // An entry that fell due without a notifier keeps Shown false, so a later run that has one
        // shows it at start.
        if (desktop == null || entry.Shown) return;
        var due = entry.FireTime - time.GetUtcNow();
        // A fire time of 10:00 read at 10:05 gives minus five minutes, which CreateTimer rejects;
        // zero fires at once instead. The infinite period keeps it to one firing.
        timers[entry.Id] = time.CreateTimer(_ => FallDue(entry), null, due < TimeSpan.Zero ? TimeSpan.Zero : due, Timeout.InfiniteTimeSpan);
    }

    void Disarm(int id)
    {
        if (timers.Remove(id, out var timer)) timer.Dispose();
    }

    void FallDue(StoredNotification entry)
    {
        lock (gate)
        {
            // Disposing a timer does not stop a callback already waiting for the lock, so a
            // cancelled or replaced entry is dropped here. Record equality compares the Color
            // arrays by reference, so even a replacement with the same values differs.
            if (!stored.Notifications.TryGetValue(entry.Id, out var current) || current != entry) return;
            stored.Notifications[entry.Id] = entry with { Shown = true };
            timers.Remove(entry.Id);
            Save();
        }
        // Runs after the lock is released, so a slow notifier does not hold up other callers.
        desktop!.Show(entry.Title, entry.Text);
    }

    /// <summary>
    /// Callers hold the lock. After a failed write memory stays ahead of the file until a later
    /// save, which writes everything.
    /// </summary>
    void Save()
    {
        try { OwnerOnlyFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(stored), overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"LocalNotifications ---- {path} could not be written: {e.Message}");
        }
    }

    static StoredNotifications Load(string path)
    {
        if (!File.Exists(path)) return new StoredNotifications();
        try
        {
            return JsonSerializer.Deserialize<StoredNotifications>(File.ReadAllText(path)) ?? new StoredNotifications();
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            // Setting the file aside keeps the next Save from overwriting its content.
            var aside = SafeFile.SetAside(path, "damaged");
            Log.Warning($"LocalNotifications ---- the stored notifications could not be read and were moved to {aside}.");
            return new StoredNotifications();
        }
    }

    sealed class StoredNotifications
    {
        public Dictionary<string, NotificationChannel> Channels { get; set; } = new();
        public Dictionary<int, StoredNotification> Notifications { get; set; } = new();
    }

    /// <summary>
    /// Color is stored as r, g, b, a; From and ToNotification must keep the same order.
    /// </summary>
    sealed record StoredNotification(int Id, string ChannelId, string Title, string Text, string SmallIcon, string LargeIcon,
                                     float[] Color, DateTimeOffset FireTime, bool Shown)
    {
        public static StoredNotification From(LocalNotification n) =>
            new(n.Id, n.ChannelId, n.Title, n.Text, n.SmallIcon, n.LargeIcon, [n.Color.r, n.Color.g, n.Color.b, n.Color.a], n.FireTime, false);

        public LocalNotification ToNotification() =>
            new(Id, ChannelId, Title, Text, SmallIcon, LargeIcon, new Color(Color[0], Color[1], Color[2], Color[3]), FireTime);
    }
}
