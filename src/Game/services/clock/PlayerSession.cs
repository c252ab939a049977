using System.Globalization;
using System.Text.Json;
using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Services;

/// <summary>
/// The play-session tracker: times each session, keeps the sessions of the last three days and
/// today in the settings store, and turns them into the player's average daily play time and
/// session length. A session's length is the real time since that session began, so a session
/// that follows a long pause does not count the one before it again.
/// </summary>
public class PlayerSession : Component, IRefreshData
{
    public const string LAST_SESSION_DATA = "LastSessionData";
    public const string PAST_SESSION_DATA = "PastSessionsData";
    public const int MAX_PAUSE_DURATION_SEC = 900;
    public static readonly IReadOnlyList<int> AVG_DAILY_PLAYTIME_RANGE = [300, 600, 1800];
    public static readonly IReadOnlyList<int> AVG_SESSION_LENGTH_RANGE = [300, 600, 1200];

    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };
    static ref PlayerSession? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<PlayerSession?> instanceSlot = new();
    static ref Action? initCb => ref initCbSlot.Ref;
    static readonly ContextLocal<Action?> initCbSlot = new();

    SessionData? currentSession;
    float currentSessionStart;
    SessionListData allSessionData = new();
    bool paused;
    DateTime pauseTime;
    ePlayerAvgDailyPlaytime avgPlaytime = ePlayerAvgDailyPlaytime.Medium;
    ePlayerAvgSessionLength avgSessionLen = ePlayerAvgSessionLength.Medium;

    /// <summary>The local clock the sessions are dated by.</summary>
    public static TimeProvider Clock { get => clockSlot.Value; set => clockSlot.Value = value; }
    static readonly ContextLocal<TimeProvider> clockSlot = new(() => TimeProvider.System);

    public static PlayerSession? Instance => instance == null ? null : instance;

    public ePlayerAvgDailyPlaytime AvgPlaytime => avgPlaytime;
    public ePlayerAvgSessionLength AvgSessionLen => avgSessionLen;
    /// <summary>The past sessions the averages were computed from.</summary>
    public IReadOnlyList<SessionData> PastSessions => allSessionData.PastSessions;

    /// <summary>Setting true runs the pause steps and false the resume steps; a repeat of the current state does nothing.</summary>
    public bool IsPaused
    {
        get => paused;
        set
        {
            if (paused == value) return;
            paused = value;
            if (value) Pause();
            else Resume();
        }
    }

    /// <summary>Runs <paramref name="cb"/> once the tracker has started; at once when it runs already.</summary>
    public static void Init(Action? cb)
    {
        if (Instance != null)
        {
            cb?.Invoke();
            return;
        }
        initCb = cb;
        new GameObject("PlayerSession").AddComponent<PlayerSession>();
    }

    protected override void Awake() => SingleInstance.FirstWins(ref instance, this, keepAcrossLoads: true);

    protected override void Start() => StartSession();

    protected override void OnApplicationFocus(bool focused) => IsPaused = !focused;

    protected override void OnApplicationPause(bool pausedNow) => IsPaused = pausedNow;

    protected override void OnApplicationQuit() => IsPaused = true;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void OnRefreshData()
    {
        Prefs.DeleteKey(LAST_SESSION_DATA);
        Prefs.DeleteKey(PAST_SESSION_DATA);
        if (ReferenceEquals(instance, this)) instance = null;
        Destroy(gameObject);
    }

    static DateTime LocalNow => Clock.GetLocalNow().DateTime;

    void StartSession()
    {
        var last = Read<SessionData>(LAST_SESSION_DATA);
        Prefs.DeleteKey(LAST_SESSION_DATA);
        var record = LocalDataManager.Instance?.UserData;
        var past = Read<SessionListData>(PAST_SESSION_DATA) is { PastSessions: not null } stored
            ? stored
            : SessionListData.GetDefaultSessionData(record?.AvgDailyPlayTime ?? 1200, record?.AvgSessionLength ?? 900, LocalNow);
        if (last != null) past.PastSessions.Add(last);
        var keptSince = SessionListData.KeptSince(LocalNow);
        past.PastSessions.RemoveAll(s => !IsKept(s, keptSince));
        allSessionData = past;
        Prefs.SetString(PAST_SESSION_DATA, JsonSerializer.Serialize(past, Json));
        Prefs.Save();
        currentSession = new SessionData { id = Util.ConvertToTimestamp(LocalNow).ToString(CultureInfo.InvariantCulture) };
        currentSessionStart = Time.realtimeSinceStartup;
        ComputeAverages(record);
        var cb = initCb;
        initCb = null;
        cb?.Invoke();
    }

    static bool IsKept(SessionData? session, DateTime keptSince)
    {
        if (session == null) return false;
        try { return Util.ConvertTimeStampToDateTime(Util.ParseDouble(session.id)) >= keptSince; }
        catch (ArgumentException) { return false; }
    }

    void ComputeAverages(UserData? record)
    {
        var sessions = allSessionData.PastSessions;
        float total = sessions.Sum(s => s.sessionDuration);
        float playtime = sessions.Count == 0 ? 0 : total / SessionListData.DAYS_TO_KEEP_SESSION_DATA;
        float sessionLength = sessions.Count == 0 ? 0 : total / sessions.Count;
        avgPlaytime = (ePlayerAvgDailyPlaytime)Bucket(playtime, AVG_DAILY_PLAYTIME_RANGE);
        avgSessionLen = (ePlayerAvgSessionLength)Bucket(sessionLength, AVG_SESSION_LENGTH_RANGE);
        record?.UpdatePlayerAtrribute(sessionLength, playtime);
    }

    /// <summary>The index of the first edge the value does not exceed; past the last edge, one more.</summary>
    static int Bucket(float value, IReadOnlyList<int> edges)
    {
        for (int i = 0; i < edges.Count; i++)
            if (value <= edges[i]) return i;
        return edges.Count;
    }

    void Pause()
    {
        pauseTime = LocalNow;
        if (currentSession == null) return;
        currentSession.sessionDuration = Time.realtimeSinceStartup - currentSessionStart;
        Prefs.SetString(LAST_SESSION_DATA, JsonSerializer.Serialize(currentSession, Json));
        Prefs.Save();
    }

    void Resume()
    {
        if ((LocalNow - pauseTime).TotalSeconds >= MAX_PAUSE_DURATION_SEC)
        {
            currentSession = null;
            initCb = null;
            StartSession();
        }
        else if (currentSession != null)
        {
            Prefs.DeleteKey(LAST_SESSION_DATA);
        }
    }

    static T? Read<T>(string key) where T : class
    {
        var text = Prefs.GetString(key);
        if (text.Length == 0) return null;
        try { return JsonSerializer.Deserialize<T>(text, Json); }
        catch (JsonException) { return null; }
    }
}
