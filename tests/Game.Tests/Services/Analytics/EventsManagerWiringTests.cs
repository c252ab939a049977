/*
 * Checks how the hub connects event ids, configured subscriptions and the log to what is written
 * to the analytics file. The events configuration is read while the fixture starts, so a test that
 * needs other subscriptions passes its own text to the constructor. Events are then raised through
 * the fixture, written to the log or delayed, and the file is read back. The last test covers the
 * hub's own lifetime: one instance at a time, and none after a reset.
 */
namespace Bistro.Tests.Services.Analytics;

public class EventsManagerWiringTests
{
    /// <summary>
    /// The configuration text stores handler kinds as numbers, hence the casts.
    /// </summary>
    const int Analytics = (int)eNotificationSystem.ANALYTICS;
    const int Ingame = (int)eNotificationSystem.INGAME;

    static readonly EventFtueStepEventArgs Step = new() { StepNumber = 4 };

    [Fact]
    public void TheHubHoldsAnEventObjectForEachIdWithAClassAndNoneForTheOthers()
    {
        using var fx = new AnalyticsFixture();

        var withObjects = Enum.GetValues<eEvents>().Where(id => fx.Hub.EventObject(id) != null).Select(id => (int)id);

        // The list skips 17 and 21, the two ids that SubscriptionCases subscribes to show that
        // they cause no send.
        Assert.Equal([9, 10, 11, 12, 13, 14, 15, 16, 18, 19, 20, 22, 23, 24, 25, 26], withObjects);
        Assert.All(Enum.GetValues<eEvents>().Where(id => fx.Hub.EventObject(id) != null), id => Assert.Equal(id, fx.Hub.EventObject(id)!.eventType));
    }

    /// <summary>
    /// Id 18 is event_ftue, the event the theory raises. Sends add up over duplicates: Analytics
    /// twice in one entry gives 2, and so do two entries for 18 that name it once each. The kinds 7
    /// and 1 send nothing, and neither does a subscription on another id.
    /// </summary>
    public static TheoryData<string, int> SubscriptionCases => new()
    {
        { AnalyticsFixture.Subscriptions((18, [Analytics])), 1 },
        { AnalyticsFixture.Subscriptions((18, [Ingame])), 0 },
        { AnalyticsFixture.Subscriptions((18, [Analytics, Analytics])), 2 },
        { AnalyticsFixture.Subscriptions((18, [Analytics]), (18, [Ingame, Analytics])), 2 },
        { AnalyticsFixture.Subscriptions((18, [7, 1])), 0 },
        { AnalyticsFixture.Subscriptions((17, [Analytics]), (21, [Analytics])), 0 },
        { AnalyticsFixture.Subscriptions(), 0 },
    };

    [Theory]
    [MemberData(nameof(SubscriptionCases))]
    public void AnEventIsSentOncePerAnalyticsSubscriptionOfItsId(string config, int sends)
    {
        using var fx = new AnalyticsFixture(config);

        fx.Raise(eEvents.event_ftue, Step);

        Assert.Equal(sends, AnalyticsFixture.EventNames.Count(n => n == "event_ftue"));
    }

    [Fact]
    public void TheBuiltInConfigurationSubscribesEveryTypedEventToAnalytics()
    {
        using var fx = new AnalyticsFixture();

        fx.Raise(eEvents.event_ftue, Step);
        fx.Raise(eEvents.event_interstitial, new EventInterstitialEventArgs { Placement = "Interstitial" });

        Assert.Equal(["event_ftue", "event_interstitial"], AnalyticsFixture.EventNames);
    }

    [Fact]
    public void AHandlerGivenAnotherKindOfRecordSendsNothing()
    {
        using var fx = new AnalyticsFixture();

        // The ftue event gets the record of the plus-five event; the handler must drop it whole
        // instead of throwing or sending a partial event.
        fx.Raise(eEvents.event_ftue, new EventPlusFiveEventArgs { CoinSpent = 9 });

        Assert.Empty(AnalyticsFixture.Events);
    }

    [Theory]
    [InlineData(LogLevel.Error, "Error")]
    [InlineData(LogLevel.Exception, "Exception")]
    [InlineData(LogLevel.Warning, null)]
    [InlineData(LogLevel.Info, null)]
    public void ErrorsAndExceptionsOfTheLogAreReportedAsIssues(LogLevel level, string? issueName)
    {
        using var fx = new AnalyticsFixture();

        // Nothing is raised on the hub here: the report comes from the hub listening to the log.
        // Warning and Info must leave no report.
        Log.Write(level, "SaveData ---- broken", level == LogLevel.Exception ? Thrown() : null);

        var reports = AnalyticsFixture.Events.Where(e => e.Name == "event_report_issue").ToList();
        Assert.Equal(issueName == null ? 0 : 1, reports.Count);
        if (issueName == null) return;
        Assert.Equal(["issueName", "stackTrace", "message", "cm_pre_booster_bal", "cm_ing_booster_bal", "cm_currency_bal", "cm_startournament_id"], reports[0].ParamNames);
        Assert.Equal((issueName, "SaveData ---- broken"), (reports[0].Text("issueName"), reports[0].Text("message")));
        // The trace names the Thrown helper only when an exception was passed, which shows that
        // its own stack trace is the one sent.
        Assert.Equal(level == LogLevel.Exception, reports[0].Text("stackTrace").Contains(nameof(Thrown), StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutAnIssueSubscriptionTheLogIsNotReported()
    {
        // Only id 18 is subscribed, so the issue event has no handler and the error leaves no line
        // in the file.
        using var fx = new AnalyticsFixture(AnalyticsFixture.Subscriptions((18, [Analytics])));

        Log.Error("anything");

        Assert.Empty(AnalyticsFixture.Events);
    }

    [Fact]
    public void ADelayedEventWaitsForRealTimeEvenWhileTheGameIsPaused()
    {
        using var fx = new AnalyticsFixture();
        // With a time scale of 0 scaled time stands still, so a delay counted in game time would
        // never end. The 1 second wait is checked at 0.9 and again at 1.1 seconds.
        Time.timeScale = 0;

        fx.Hub.RaiseDelayedEvent(eEvents.event_ftue, Step, fx.Hub, 1f);
        fx.Host.TickSeconds(0.9f);
        // The count is taken now because EventNames reads the file afresh at each call.
        var early = AnalyticsFixture.EventNames.Count;
        fx.Host.TickSeconds(0.2f);

        Assert.Equal(0, early);
        Assert.Equal(["event_ftue"], AnalyticsFixture.EventNames);
    }

    [Fact]
    public void TheResetSweepRemovesTheHubAndASecondHubDestroysItself()
    {
        using var fx = new AnalyticsFixture();
        var hub = fx.Hub;
        var second = new GameObject("EventManager").AddComponent<EventsManager>();
        // The tick lets the second hub's removal take effect before IsDestroyed is read.
        fx.Host.Tick();

        Assert.Same(hub, EventsManager.Instance);
        Assert.True(second.IsDestroyed);

        hub.OnRefreshData();
        fx.Host.Tick();
        // Logging after the reset shows that the removed hub no longer reports errors, beyond
        // Instance being null.
        Log.Error("after the reset");

        Assert.Null(EventsManager.Instance);
        Assert.Empty(AnalyticsFixture.Events);
    }

    /// <summary>
    /// The exception is really thrown and caught because .NET fills in the stack trace at the
    /// throw; one that is only constructed has none. The test looks for this method's name in that
    /// trace.
    /// </summary>
    static Exception Thrown()
    {
        try { throw new InvalidOperationException("boom"); }
        catch (InvalidOperationException e) { return e; }
    }
}
