using Bistro.Engine.Core;

namespace Bistro.Game.Services;

/// <summary>
/// The one door to the game server: a wrapper per operation, each (but the account deletion)
/// admitted by the call governor, timed, and answering a fixed default instead of an error when
/// refused or failed. Wrappers are called on the main thread and resume there.
/// </summary>
public sealed partial class GameServerAPIHandler
{
    public const int MAX_API_CALLS_PER_INTERVAL = 30;
    public const double INTERVAL_PERIOD_IN_MILLSEC = 1000.0;
    public const int API_COUNT_SERIALIZE_FREQUENCY = 5;
    public const string API_COUNT_DATA_KEY = "API_COUNT_DATA_KEY";
    public const string API_RESPONSE_DATA_KEY = "API_RESPONSE_DATA_KEY";
    public const int NUM_OF_API_COUNT_IN_A_SET = 2;
    public const int API_NAME_CHAR_LIMIT = 15;
    public const double API_RESPONSE_THRESHOLD = 10.0;

    static ref GameServerAPIHandler? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<GameServerAPIHandler?> instanceSlot = new();

    readonly GameServerClient gameServerServiceClient;
    readonly TimeProvider time;
    readonly IGameServerUsageAnalytics analytics;

    /// <summary>The analytics that handlers made by <see cref="Instance"/> report to.</summary>
    public static IGameServerUsageAnalytics UsageAnalytics { get => usageAnalyticsSlot.Value; set => usageAnalyticsSlot.Value = value; }
    static readonly ContextLocal<IGameServerUsageAnalytics> usageAnalyticsSlot = new(() => new OfflineGameServerUsageAnalytics());

    /// <summary>The live handler, made on first use on the backend's default context.</summary>
    public static GameServerAPIHandler Instance =>
        instance ??= new GameServerAPIHandler(new GameServerClient(), TimeProvider.System, UsageAnalytics);

    /// <summary>
    /// Starts the governor's window timer on <paramref name="time"/>, and sends the usage report of
    /// counts that an earlier run saved but did not report.
    /// </summary>
    public GameServerAPIHandler(GameServerClient client, TimeProvider time, IGameServerUsageAnalytics analytics)
    {
        gameServerServiceClient = client;
        this.time = time;
        this.analytics = analytics;
        var interval = TimeSpan.FromMilliseconds(INTERVAL_PERIOD_IN_MILLSEC);
        timer = time.CreateTimer(_ => OnTimedEvent(), null, interval, interval);
        RestoreSavedUsage();
    }

    /// <summary>At app quit: the live handler sends its usage report, stops its timer and is dropped.</summary>
    public static void Dispose()
    {
        var handler = instance;
        instance = null;
        handler?.Close();
    }

    /// <summary>Sends the usage report and stops the window timer.</summary>
    public void Close()
    {
        SendApiUsageData();
        StopTimer();
    }
}
