/*
 * Checks which notifications are scheduled when the game is paused, what is reported and cancelled
 * when it returns, and the rules LocalNotificationManager applies to the single kinds. The code
 * under test reaches its clock, lives, texts and backend through static properties; the tests
 * replace these, and Dispose puts them back. Fire times are measured on a manual clock, so they
 * can be compared to the second. Tests of the manager start it through StartManager, while others
 * call LocalNotificationManager directly.
 */
using Bistro.Tests.Platform;
using Bistro.Tests.Services.Analytics;
using Bistro.Tests.Services.Clock;

namespace Bistro.Tests.Services.Notifications;

public sealed class NotificationManagerTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test swaps in the host of an analytics fixture.
    /// </summary>
    HeadlessHost host = new();
    readonly ManualTimeProvider clock = new();

    public NotificationManagerTests() => NotificationsSdk.Time = clock;

    /// <summary>
    /// These properties are static and would otherwise carry one test's lives, texts or clock into
    /// the next.
    /// </summary>
    public void Dispose()
    {
        NotificationsSdk.Time = TimeProvider.System;
        NotificationManager.Lives = () => LivesManager.Instance;
        NotificationManager.GetTextFromID = id => id;
        BackendSignInState.Current = new TestBackendSignIn();
        host.Dispose();
    }

    /// <summary>
    /// A fixed state of the lives with the defaults used by the pause cases: at most 5 lives, and
    /// 1800 seconds to regain one.
    /// </summary>
    public sealed record Lives(int LivesCount, double LivesTimeLeftInSecs, double InfiniteTimeLeftInSecs, int MaxLives = 5, int LiveGenerationTime = 1800) : ILivesState;

    /// <summary>
    /// Within this class an expression that begins with System means this property and not the
    /// namespace.
    /// </summary>
    static ILocalNotifications System => NotificationsSdk.Notifications;

    /// <summary>
    /// Fire times are turned into seconds from the clock's present time, so the figures shrink when
    /// a test advances the clock.
    /// </summary>
    IReadOnlyList<(int Id, double Seconds)> Scheduled() =>
        ((LocalNotifications)System).Notifications.Select(n => (n.Id, (n.FireTime - clock.GetUtcNow()).TotalSeconds)).ToList();

    /// <summary>
    /// The frame run by Tick comes between Init and the first use of Instance, which is taken to be
    /// non-null from then on.
    /// </summary>
    NotificationManager StartManager()
    {
        NotificationManager.Init();
        host.Tick();
        return NotificationManager.Instance!;
    }

    /// <summary>
    /// The lives are given as count, seconds to the next life and seconds of infinite life left.
    /// With 0 lives and 300 seconds, the next life (id 2) comes at 300 and full lives (id 1) at 300
    /// + 4 × 1800 = 7500. With 2 lives full comes at 100 + 2 × 1800 = 3700, and id 2 is left out
    /// because lives remain. Infinite life (id 3) is announced 1200 seconds before its end, so 1500
    /// gives 300 and 1200 gives nothing.
    /// </summary>
    public static TheoryData<Lives, (int, double)[]> PauseCases => new()
    {
        { new Lives(0, 300, 0), [(1, 7500), (2, 300)] },
        { new Lives(2, 100, 0), [(1, 3700)] },
        { new Lives(4, 1000, 0), [(1, 1000)] },
        { new Lives(5, 0, 1500), [(3, 300)] },
        { new Lives(5, 0, 1200), [] },
        { new Lives(5, 0, 0), [] },
    };

    [Theory]
    [MemberData(nameof(PauseCases))]
    public void GoingToTheBackgroundSchedulesTheLivesNotifications(Lives lives, (int, double)[] expected)
    {
        StartManager();
        NotificationManager.Lives = () => lives;

        Application.SetPaused(true);

        Assert.Equal(expected, Scheduled());
        Assert.True(long.TryParse(Prefs.GetString(NotificationManager.SessionEndTimeStampKey), out long fileTime));
        // The timestamp comes from the real clock, not the manual one, so it is checked against a
        // range of one minute.
        Assert.InRange(DateTime.FromFileTimeUtc(fileTime), DateTime.UtcNow.AddMinutes(-1), DateTime.UtcNow);
    }

    [Fact]
    public void ScheduledNotificationsCarryTheirTextsChannelIconsAndColour()
    {
        StartManager();
        NotificationManager.Lives = () => new Lives(0, 300, 0);
        // Marks the looked-up texts, which shows that title and message go through the lookup
        // instead of being posted as bare ids.
        NotificationManager.GetTextFromID = id => "text of " + id;

        Application.SetPaused(true);

        var gotLife = ((LocalNotifications)System).Notifications.Single(n => n.Id == (int)eLocalNotification.GOT_LIFE);
        Assert.Equal(("pf_channel", "text of strGotLife", "text of strGotLifeMsg", "icon_small", "icon_large", Color.red),
            (gotLife.ChannelId, gotLife.Title, gotLife.Text, gotLife.SmallIcon, gotLife.LargeIcon, gotLife.Color));
    }

    /// <summary>
    /// Lives keeps its default, LivesManager.Instance, and nothing here creates that manager.
    /// Pausing must cope with its absence and still record the end of the session.
    /// </summary>
    [Fact]
    public void WithoutTheLivesServiceOnlyTheTimestampIsWritten()
    {
        StartManager();

        Application.SetPaused(true);

        Assert.Empty(Scheduled());
        Assert.True(Prefs.HasKey(NotificationManager.SessionEndTimeStampKey));
    }

    [Fact]
    public void ReturningReportsADeliveredNotificationAndCancelsTheLivesKindsButNotAPendingDailyBonus()
    {
        // The analytics fixture brings its own host, so the first one is disposed and the field is
        // pointed at the new one, which StartManager then ticks.
        host.Dispose();
        using var analytics = new AnalyticsFixture(folder: null);
        host = analytics.Host;
        StartManager();
        NotificationManager.Lives = () => new Lives(0, 300, 0);
        Application.SetPaused(true);
        LocalNotificationManager.ScheduleNotification(eLocalNotification.DAILY_BONUS, TimeSpan.FromDays(2), "strDailyCollect", "strDailyCollectMsg", Color.white);
        // With these lives the two notifications fire at 300 and 7500 seconds, so both are past at
        // 7600, while the bonus is still almost two days away.
        clock.Advance(TimeSpan.FromSeconds(7600));

        Application.SetPaused(false);

        var engagement = AnalyticsFixture.Events.Where(e => e.Name == "local_notification_engagement").Select(e => e.Text("notification_name"));
        Assert.Equal(["lives_full", "got_life"], engagement);
        Assert.Equal([(int)eLocalNotification.DAILY_BONUS], Scheduled().Select(s => s.Id));
    }

    /// <summary>
    /// The notification is 10 seconds overdue when Init runs. As the game was not resumed from a
    /// pause, it must be cleared without counting as an engagement.
    /// </summary>
    [Fact]
    public void AtAColdStartDeliveredNotificationsAreCancelledWithoutAnEngagementEvent()
    {
        LocalNotificationManager.ScheduleNotification(eLocalNotification.LIVES_FULL, TimeSpan.FromSeconds(10), "t", "m", Color.white);
        clock.Advance(TimeSpan.FromSeconds(20));

        LocalNotificationManager.Init();
        LocalNotificationManager.CheckStatus();
        LocalNotificationManager.CancelAll();

        Assert.Empty(Scheduled());
        Assert.Empty(AnalyticsFixture.Events);
        Assert.Equal("pf_channel", Assert.Single(((LocalNotifications)System).Channels).Id);
    }

    [Theory]
    [InlineData(3600, true)]
    [InlineData(-1, false)]
    public void CancelAllKeepsTheDailyBonusOnlyWhileItIsStillScheduled(int secondsLeft, bool kept)
    {
        LocalNotificationManager.ScheduleNotification(eLocalNotification.DAILY_BONUS, TimeSpan.FromHours(1), "t", "m", Color.white);
        LocalNotificationManager.ScheduleNotification(eLocalNotification.INFINITE_LIFE, TimeSpan.FromHours(1), "t", "m", Color.white);
        // For 3600 the clock does not move and the bonus is still pending. For -1 it moves 3601
        // seconds, one past the fire time, and the bonus goes as well. The infinite life
        // notification is cancelled in both cases.
        clock.Advance(TimeSpan.FromSeconds(3600 - secondsLeft));

        LocalNotificationManager.CancelAll();

        Assert.Equal(kept ? [(int)eLocalNotification.DAILY_BONUS] : [], Scheduled().Select(s => s.Id));
    }

    /// <summary>
    /// A kind has one id, so the second call replaces the notification at 100 seconds, even though
    /// the new one is earlier.
    /// </summary>
    [Fact]
    public void SchedulingAKindReplacesItsEarlierNotification()
    {
        LocalNotificationManager.ScheduleNotification(eLocalNotification.GOT_LIFE, TimeSpan.FromSeconds(100), "t", "m", Color.white);
        LocalNotificationManager.ScheduleNotification(eLocalNotification.GOT_LIFE, TimeSpan.FromSeconds(40), "t", "m", Color.white);

        Assert.Equal([(2, 40.0)], Scheduled());
    }

    /// <summary>
    /// Scheduling these kinds does nothing, and the status check must not create a setting under
    /// their name either.
    /// </summary>
    [Theory]
    [InlineData(eLocalNotification.DISENGAGE_15MIN)]
    [InlineData(eLocalNotification.DISENGAGE_1HR)]
    [InlineData(eLocalNotification.DISENGAGE_12HR)]
    public void ADeprecatedKindIsNeverPostedAndNoSettingChanges(eLocalNotification kind)
    {
        LocalNotificationManager.ScheduleNotification(kind, TimeSpan.FromSeconds(900), "t", "m", Color.white);
        LocalNotificationManager.CheckStatus();

        Assert.Empty(Scheduled());
        Assert.False(Prefs.HasKey(kind.ToString()));
    }

    /// <summary>
    /// Just the value Scheduled is rewritten, because no such notification exists any more.
    /// Delivered and unknown values stay as they are.
    /// </summary>
    [Theory]
    [InlineData("Scheduled", "Delivered")]
    [InlineData("Delivered", "Delivered")]
    [InlineData("other", "other")]
    public void TheOldReminderKeysBecomeDeliveredOnceNothingIsScheduled(string stored, string after)
    {
        Prefs.SetString("DISENGAGE_15MIN", stored);

        LocalNotificationManager.CheckStatus();

        Assert.Equal(after, Prefs.GetString("DISENGAGE_15MIN"));
    }

    [Fact]
    public void ThePushTokenGoesToTheBackend()
    {
        var backend = new TestBackendSignIn();
        // Must be in place before the manager starts, as that is when the token is fetched and
        // handed on. The list comparison also shows that it is sent once.
        BackendSignInState.Current = backend;

        StartManager();
        host.Tick();

        Assert.Equal([((LocalPushMessaging)NotificationsSdk.PushMessaging).Token], backend.PushTokens);
    }

    [Fact]
    public void ASecondInitKeepsTheOneManagerAndTheResetSweepRemovesIt()
    {
        var manager = StartManager();
        NotificationManager.Init();
        host.Tick();
        Assert.Same(manager, NotificationManager.Instance);

        // The manager is gone only after the following frame, so Instance is checked after a tick.
        manager.OnRefreshData();
        host.Tick();

        Assert.Null(NotificationManager.Instance);
    }
}
