using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Services;

/// <summary>
/// The server clock: the game server's time, fetched when the backend signs in and when the app
/// regains focus, advanced by real frame time in between, so a paused level does not stop it.
/// Until its first fetch it holds the device clock, marked not ready.
/// </summary>
public class ServerTime : Component
{
    static ref ServerTime? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<ServerTime?> instanceSlot = new();

    DateTime serverTime;
    DateTime serverUTCTime;
    /// <summary>Seconds of real frame time since the last fetch; a double, so that hours of small additions do not round off.</summary>
    double localTimer;
    bool serverTimeReady;
    bool everFetched;
    IBackendSignInState? backend;

    /// <summary>Answers the game server's timestamp text; the governed game-server call unless a test sets another.</summary>
    public static Func<Task<string>> TimestampSource { get => timestampSourceSlot.Value; set => timestampSourceSlot.Value = value; }
    static readonly ContextLocal<Func<Task<string>>> timestampSourceSlot = new(() => () => GameServerAPIHandler.Instance.GetServerTime());

    public static ServerTime? Instance => instance == null ? null : instance;

    /// <summary>True once a server time has been taken and while no new fetch has cleared it.</summary>
    public bool IsServerTimeReady => serverTimeReady;

    protected override void Awake()
    {
        if (!SingleInstance.FirstWins(ref instance, this, keepAcrossLoads: true)) return;
        RunningBackendFacts.Use();
        serverTime = DeviceClock.LocalNow;
        serverUTCTime = DeviceClock.UtcNow;
    }

    protected override void Start()
    {
        backend = BackendSignInState.Current;
        if (backend.IsBackendAuthenticated) FetchOnAuth();
        backend.BackendAuthenticated += FetchOnAuth;
    }

    protected override void Update() => localTimer += Time.unscaledDeltaTime;

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused) FetchServerTime(true);
    }

    protected override void OnDestroy()
    {
        if (backend != null) backend.BackendAuthenticated -= FetchOnAuth;
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public DateTime GetServerTime() => serverTime.AddSeconds(localTimer);

    public DateTime GetServerUTCTime() => serverUTCTime.AddSeconds(localTimer);

    /// <summary>The last server time taken, carried on by real frame time, also while a new fetch waits for its answer; null before the first answer.</summary>
    public DateTime? LastKnownServerUTCTime => everFetched ? GetServerUTCTime() : null;

    /// <summary>Milliseconds since 1970-01-01 UTC as a local date and time.</summary>
    public static DateTime TimeStampToLocalTime(double milliseconds) => Util.ConvertTimeStampToDateTime(milliseconds).ToLocalTime();

    public void FetchOnAuth() => FetchServerTime(false);

    public void MaximizeApp() => FetchServerTime(true);

    public void FetchServerTime(bool notReadyWhileFetch) => _ = FetchServerTimeAsync(notReadyWhileFetch);

    /// <summary>One fetch; a failed, refused or unparsable answer leaves the clock as it was.</summary>
    public async Task FetchServerTimeAsync(bool notReadyWhileFetch)
    {
        if (notReadyWhileFetch) serverTimeReady = false;
        if (!BackendSignInState.Current.IsBackendAuthenticated) return;
        try
        {
            var answer = await TimestampSource();
            if (!double.TryParse(answer, NumberStyles.Float, CultureInfo.InvariantCulture, out double milliseconds)) milliseconds = 0;
            if (milliseconds != 0 && !IsDestroyed) TimeStampServer(milliseconds);
        }
        catch (Exception e)
        {
            Log.Warning("ServerTime ---- FetchServerTime failed: " + e.Message);
        }
    }

    void TimeStampServer(double milliseconds)
    {
        serverUTCTime = Util.ConvertTimeStampToDateTime(milliseconds);
        serverTime = serverUTCTime.ToLocalTime();
        localTimer = 0;
        serverTimeReady = everFetched = true;
    }
}
