using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Services;

/// <summary>
/// A local cache of the player's protected statistics whose changes are sent in batches of five,
/// or at once when forced, with "SetProtectedPlayerStats" (which the backend takes from an
/// administrator only).
/// </summary>
public sealed class StatsManager
{
    public const int MaXPending = 5;
    public const string LastOnline = "LastOnline";

    static ref StatsManager? m_instance => ref m_instanceSlot.Ref;
    static readonly ContextLocal<StatsManager?> m_instanceSlot = new();

    readonly Dictionary<string, string> currentStats = new();
    readonly Dictionary<string, string> pendingStats = new();

    public static StatsManager Instance => m_instance ??= new StatsManager();

    /// <summary>The handler the batches go through; the live one unless a test sets another.</summary>
    public static Func<GameServerAPIHandler> Server { get => serverSlot.Value; set => serverSlot.Value = value; }
    static readonly ContextLocal<Func<GameServerAPIHandler>> serverSlot = new(() => () => GameServerAPIHandler.Instance);

    /// <summary>The clock of "LastOnline".</summary>
    public static TimeProvider Clock { get => clockSlot.Value; set => clockSlot.Value = value; }
    static readonly ContextLocal<TimeProvider> clockSlot = new(() => TimeProvider.System);

    public int PendingCount => pendingStats.Count;

    /// <summary>Writes every pair and sends the batch at once.</summary>
    public Task SetStats(Dictionary<string, string> stats)
    {
        foreach (var (key, value) in stats) SetStats(key, value);
        return SyncStatsAsync(true);
    }

    /// <summary>Writes one pair; it goes with the next batch.</summary>
    public void SetStats(string key, string value)
    {
        currentStats[key] = value;
        pendingStats[key] = value;
    }

    public void SetStats(string key, object? value) => SetStats(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");

    /// <summary>Sends the pending stats, with "LastOnline", when forced or when five or more wait.</summary>
    public async Task SyncStatsAsync(bool force)
    {
        if (pendingStats.Count == 0 || (!force && pendingStats.Count < MaXPending)) return;
        SetStats(LastOnline, Clock.GetUtcNow().ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture));
        var batch = new Dictionary<string, string>(pendingStats);
        pendingStats.Clear();
        await Server().SetProtectedPlayerStats(Util.ParseLong(UserData.Services.BackendUserId), batch);
    }

    public bool HasStat(string stat) => currentStats.ContainsKey(stat);

    /// <summary>The stored text; <paramref name="defaultValue"/> for a stat that is not stored.</summary>
    public string GetStatString(string stat, string defaultValue) => currentStats.GetValueOrDefault(stat, defaultValue);

    public int GetStatInt(string stat) => Util.ParseInt(Stat(stat));
    public long GetStatLong(string stat) => Util.ParseLong(Stat(stat));
    public float GetStatFloat(string stat) => Util.ParseFloat(Stat(stat));
    public double GetStatDouble(string stat) => Util.ParseDouble(Stat(stat));
    public bool GetStatBool(string stat) => Util.ParseBool(Stat(stat));

    public void ResetStats()
    {
        currentStats.Clear();
        pendingStats.Clear();
    }

    public void ClearAllStats() => ResetStats();

    string Stat(string stat) => currentStats.GetValueOrDefault(stat, "");
}
