using System.Collections;
using System.Runtime.CompilerServices;
using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Services;

/// <summary>
/// The analytics hub. It holds one event object per typed event id, wires their handler lists
/// from the events configuration when it starts, logs the free-form events with their common
/// parameters, sets the user properties and reports the game log's errors as events.
/// </summary>
public partial class EventsManager : Component, IRefreshData
{
    public const string LOW_MEM_ANDROID_EVENT = "low_memory_warning";

    static ref EventsManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<EventsManager?> instanceSlot = new();
    [ThreadStatic] static bool reporting;

    readonly Dictionary<eEvents, EventBase> eventClassMap = new();
    bool receivingLog;

    public static EventsManager? Instance => instance == null ? null : instance;

    /// <summary>Has the configurations create the object "EventManager" with the hub once they have read its subscriptions.</summary>
    // The game's assembly is the application's own code: its lower layers' hooks are filled as it loads.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void StartAfterBasicConfigs() =>
        LoadedGameConfigurations.StartAnalyticsHub = () => new GameObject("EventManager").AddComponent<EventsManager>();

    protected override void Awake()
    {
        SingleInstance.FirstWins(ref instance, this, keepAcrossLoads: true);
        DiagnosticsAnalytics.UseHub(new HubDiagnosticsAnalytics());
        RunningBackendFacts.Use();
    }

    protected override void Start()
    {
        foreach (var id in Enum.GetValues<eEvents>())
            if (CreateEvent(id) is { } eventObject) eventClassMap[id] = eventObject;
        AssignHandlers(LoadedGameConfigurations.Instance?.EventsConfig);
        Log.MessageReceived += HandleLog;
        receivingLog = true;
    }

    protected override void OnDestroy()
    {
        if (receivingLog) Log.MessageReceived -= HandleLog;
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void OnRefreshData()
    {
        if (ReferenceEquals(instance, this)) instance = null;
        Destroy(gameObject);
    }

    /// <summary>The event object of the id; null for an id without an event class, or before the hub has started.</summary>
    public EventBase? EventObject(eEvents eventType) => eventClassMap.GetValueOrDefault(eventType);

    /// <summary>Raises the id's event after <paramref name="seconds"/> of real time.</summary>
    public void RaiseDelayedEvent(eEvents eventType, EventArgs args, object? sender, float seconds) =>
        StartCoroutine(WaitAndSendEvent(eventType, args, sender, seconds));

    IEnumerator WaitAndSendEvent(eEvents eventType, EventArgs args, object? sender, float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        EventObject(eventType)?.RaiseEvent(sender, args);
    }

    static EventBase? CreateEvent(eEvents id) => id switch
    {
        eEvents.event_level_over => new EventLevelOver(),
        eEvents.event_level_rating => new EventLevelRating(),
        eEvents.event_iap_successfull => new EventIapSuccessful(),
        eEvents.event_iap_failed => new EventIapFailed(),
        eEvents.event_notification_clicked => new EventNotificationPanel(),
        eEvents.event_starbox_opened => new EventStarBox(),
        eEvents.event_boosters_purchased => new EventBoosterBuy(),
        eEvents.event_lives_purchased => new EventLivesPurchased(),
        eEvents.event_ftue => new EventFtueStepComplete(),
        eEvents.event_plus_five => new EventPlusFive(),
        eEvents.event_social_authentication_reward => new EventSocialAuthReward(),
        eEvents.event_adwatch => new EventAdWatch(),
        eEvents.event_report_issue => new EventReportException(),
        eEvents.event_interstitial => new EventInterstitial(),
        eEvents.event_apilimitreached => new EventApiLimitReached(),
        eEvents.event_api_usage_count => new EventApiUsageCount(),
        _ => null,
    };

    /// <summary>Subscribes each listed kind of each entry, in list order; an id listed twice is sent twice.</summary>
    void AssignHandlers(List<EventsSubscriptionData>? subscriptions)
    {
        if (subscriptions == null) return;
        foreach (var entry in subscriptions)
        {
            if (entry == null || EventObject(entry.Event) is not { } eventObject) continue;
            foreach (var kind in entry.SubscriptionList ?? []) eventObject.Subscribe(kind);
        }
    }

    /// <summary>Errors and exceptions of the game's log become "event_report_issue"; a report that itself logs one is not reported again.</summary>
    void HandleLog(LogEntry entry)
    {
        if (entry.Level is not (LogLevel.Error or LogLevel.Exception) || reporting) return;
        reporting = true;
        try
        {
            EventObject(eEvents.event_report_issue)?.RaiseEvent(this, new EventReportExceptionEventArgs
            {
                IssueName = entry.Level == LogLevel.Exception ? "Exception" : "Error",
                StackTrace = entry.Exception?.StackTrace ?? "",
                Message = entry.Message,
            });
        }
        finally
        {
            reporting = false;
        }
    }

    /// <summary>The ad-quality SDK has started.</summary>
    public virtual void adQualitySdkInitSuccess() => LogEvent("ads_quality_success", Array.Empty<Parameter>(), onlySpecific: true);

    /// <summary>The ad-quality SDK failed to start.</summary>
    public virtual void adQualitySdkInitFailed(Enum adQualitySdkInitError, string errorMessage) =>
        LogEvent("ads_quality_failed", "reason", errorMessage);
}
