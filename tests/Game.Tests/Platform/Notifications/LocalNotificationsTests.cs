/*
 * Checks the notifications that LocalNotifications stores in a folder and shows on the desktop,
 * and the push token that LocalPushMessaging keeps there. Each test has its own temporary folder,
 * manual clock and recording desktop, and a second object over the same folder plays the next run
 * of the game. A status follows from the clock alone, but showing a notification also takes a
 * timer tick, so the desktop tests call FireTimers once the notifications are due.
 */
using Bistro.Tests.Fixtures;

namespace Bistro.Tests.Platform.Notifications;

public sealed class LocalNotificationsTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "bistro-notifications-" + Guid.NewGuid().ToString("N"));
    readonly ManualTimeProvider time = new();
    readonly RecordingDesktop desktop = new();

    public void Dispose()
    {
        // A test that never creates the folder ends here too: the DirectoryNotFoundException it
        // causes is an IOException.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    sealed class RecordingDesktop : IDesktopNotifier
    {
        public List<(string Title, string Text)> Shown { get; } = new();
        public void Show(string title, string text) => Shown.Add((title, text));
    }

    LocalNotifications Open(IDesktopNotifier? notifier = null)
    {
        Directory.CreateDirectory(folder);
        return new LocalNotifications(folder, time, notifier);
    }

    /// <summary>
    /// The fire time counts from the manual clock's present time. Two calls with the same arguments
    /// give equal notifications only while the clock stands still, which the restart test relies
    /// on.
    /// </summary>
    LocalNotification Due(int id, double seconds, string title = "Lives full") =>
        new(id, "pf_channel", title, "Come back", "icon_small", "icon_large", Color.red, time.GetUtcNow().AddSeconds(seconds));

    [Fact]
    public void ANotificationIsScheduledUntilItsFireTimeAndDeliveredFromThen()
    {
        using var system = Open();
        system.Schedule(Due(1, 60));

        var before = system.GetStatus(1);
        // Advances to the fire time exactly, so the boundary belongs to Delivered: at 60 of 60
        // seconds it is no longer Scheduled. Id 2 was never scheduled and gives Unknown.
        time.Advance(TimeSpan.FromSeconds(60));

        Assert.Equal((NotificationStatus.Scheduled, NotificationStatus.Delivered, NotificationStatus.Unknown), (before, system.GetStatus(1), system.GetStatus(2)));
    }

    [Fact]
    public void NotificationsAndChannelsOutliveTheProcess()
    {
        using (var first = Open())
        {
            first.RegisterChannel(new NotificationChannel("pf_channel", "Default Channel", "Generic notifications", 4));
            first.Schedule(Due(6, 3600));
            first.Schedule(Due(2, 10));
            // The cancelling has to be stored as well, or the second run would find two
            // notifications where Single allows one.
            first.Cancel(2);
        }

        using var second = Open();

        Assert.Equal(Due(6, 3600), Assert.Single(second.Notifications));
        Assert.Equal(NotificationStatus.Scheduled, second.GetStatus(6));
        Assert.Equal("Default Channel", Assert.Single(second.Channels).Name);
    }

    [Fact]
    public void ADueNotificationIsShownOnTheDesktopOnceUnlessCancelledOrReplaced()
    {
        using var system = Open(desktop);
        system.Schedule(Due(1, 60, "first"));
        system.Schedule(Due(2, 60, "cancelled"));
        system.Schedule(Due(3, 60, "old"));
        // Reusing id 3 replaces the earlier entry. At 120 seconds all fire times have been
        // reached, so old or cancelled would show up if either had been kept.
        system.Schedule(Due(3, 120, "new"));
        system.Cancel(2);

        time.Advance(TimeSpan.FromSeconds(120));
        time.FireTimers();
        // A second tick with nothing newly due must add nothing to the list.
        time.FireTimers();

        Assert.Equal([("first", "Come back"), ("new", "Come back")], desktop.Shown);
    }

    [Fact]
    public void AShownNotificationIsNotShownAgainAfterARestart()
    {
        using (var first = Open(desktop))
        {
            first.Schedule(Due(1, 0));
            time.FireTimers();
        }
        // The new clock begins at the same fixed moment as the first one and carries none of its
        // timers. The notification is therefore just as due as before, and only what was stored
        // can keep it from being shown again.
        var restartTime = new ManualTimeProvider();

        using var second = new LocalNotifications(folder, restartTime, desktop);
        restartTime.FireTimers();

        Assert.Single(desktop.Shown);
    }

    [Fact]
    public void ADamagedStoreIsSetAsideAndTheDeviceStartsWithoutNotifications()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, LocalNotifications.FileName), "{ broken");

        using var system = Open();

        Assert.Empty(system.Notifications);
        // The unreadable file is renamed and kept, so its content is still there after the fresh
        // start.
        Assert.Single(Directory.GetFiles(folder, LocalNotifications.FileName + ".damaged-*"));
    }

    [Fact]
    public void ThePushTokenIsKeptAcrossRunsAndNoMessageEverArrives()
    {
        using var host = new HeadlessHost();
        Directory.CreateDirectory(folder);
        var tokens = new List<string>();
        var push = new LocalPushMessaging(folder);
        host.InFrame(() =>
        {
            push.TokenReceived += tokens.Add;
            push.MessageReceived += _ => throw new InvalidOperationException("no message is sent");
            // A second instance over the same folder plays a later run and must report the token
            // that the first one made.
            new LocalPushMessaging(folder).TokenReceived += tokens.Add;
        });
        host.Tick();

        Assert.Equal(2, tokens.Count);
        Assert.Equal(tokens[0], tokens[1]);
        Assert.NotEmpty(tokens[0]);
    }

    [Fact]
    public void TheDesktopNotifierIsOnlyFoundWhereNotifySendIsOnThePath()
    {
        var found = NotifySendNotifier.Find();
        // Works out the expected answer separately by searching the folders in PATH. Outside Linux
        // it is false, so Find has to return null there.
        bool onPath = OperatingSystem.IsLinux() && (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(p => File.Exists(Path.Combine(p, "notify-send")));

        Assert.Equal(onPath, found != null);
    }
}
