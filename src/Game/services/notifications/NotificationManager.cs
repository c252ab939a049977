using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Game.Kit;

namespace Bistro.Game.Services;

/// <summary>
/// Schedules the lives and infinite-lives notifications when the app goes to the background, and
/// reports and cancels them when it returns. It also hands the push-messaging token to the backend.
/// </summary>
public class NotificationManager : Component, IRefreshData
{
    public const string SessionEndTimeStampKey = "SessionEndTimeStamp";
    public const int InfiniteLivesWarning = 1200;
    static readonly Color IconColor = new(0, 0.6f, 1, 1);

    static ref NotificationManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<NotificationManager?> instanceSlot = new();
    IPushMessaging? push;

    /// <summary>The lives service, or null while it does not exist; start-up points it at the game's lives service.</summary>
    public static Func<ILivesState?> Lives { get => livesSlot.Value; set => livesSlot.Value = value; }
    static readonly ContextLocal<Func<ILivesState?>> livesSlot = new(() => () => null);

    /// <summary>The text of a string id in the current language; the id itself until the language table answers.</summary>
    public static Func<string, string> GetTextFromID { get => getTextFromIDSlot.Value; set => getTextFromIDSlot.Value = value; }
    static readonly ContextLocal<Func<string, string>> getTextFromIDSlot = new(() => id => id);

    public static NotificationManager? Instance => instance == null ? null : instance;

    /// <summary>Creates the object "NotificationManager" with the manager, unless one exists.</summary>
    public static void Init()
    {
        if (Instance == null) new GameObject("NotificationManager").AddComponent<NotificationManager>();
    }

    protected override void Awake() => SingleInstance.FirstWins(ref instance, this, keepAcrossLoads: true);

    protected override void Start()
    {
        push = NotificationsSdk.PushMessaging;
        push.TokenReceived += OnTokenReceived;
        push.MessageReceived += OnMessageReceived;
    }

    protected override void OnDestroy()
    {
        if (push != null)
        {
            push.TokenReceived -= OnTokenReceived;
            push.MessageReceived -= OnMessageReceived;
        }
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void OnRefreshData()
    {
        if (ReferenceEquals(instance, this)) instance = null;
        Destroy(gameObject);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) OnBackground();
        else OnForeground();
    }

    void OnBackground()
    {
        if (Lives() is { } lives) ScheduleLives(lives);
        Prefs.SetString(SessionEndTimeStampKey, DateTime.UtcNow.ToFileTimeUtc().ToString(System.Globalization.CultureInfo.InvariantCulture));
        Prefs.Save();
    }

    static void OnForeground()
    {
        LocalNotificationManager.CheckStatus();
        LocalNotificationManager.CancelAll();
    }

    static void ScheduleLives(ILivesState lives)
    {
        if (lives.LivesTimeLeftInSecs > 0)
        {
            if (lives.LivesCount == 0)
                Schedule(eLocalNotification.GOT_LIFE, lives.LivesTimeLeftInSecs, "strGotLife", "strGotLifeMsg");
            double full = lives.LivesTimeLeftInSecs + (double)lives.LiveGenerationTime * (lives.MaxLives - lives.LivesCount - 1);
            Schedule(eLocalNotification.LIVES_FULL, full, "strLivesFull", "strLivesFullMsg");
        }
        else if (lives.InfiniteTimeLeftInSecs > InfiniteLivesWarning)
        {
            Schedule(eLocalNotification.INFINITE_LIFE, lives.InfiniteTimeLeftInSecs - InfiniteLivesWarning, "strInfiniteLives", "strInfiniteLivesMsg");
        }
    }

    static void Schedule(eLocalNotification kind, double seconds, string titleId, string messageId) =>
        LocalNotificationManager.ScheduleNotification(kind, TimeSpan.FromSeconds(seconds), GetTextFromID(titleId), GetTextFromID(messageId), IconColor);

    void OnTokenReceived(string token)
    {
        Log.Debug("Received Registration Token: " + token);
        BackendSignInState.Current.PushRegistration(token);
    }

    void OnMessageReceived(PushMessage message) => Log.Debug("Received a new message from: " + message.From);
}
