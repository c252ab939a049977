using System.Text.Json;
using Bistro.Engine.Services;

namespace Bistro.Game.Services;

/// <summary>
/// The call governor: governed calls are counted in one-second windows of a pool-thread timer; the
/// 30th call in one window latches the governor shut for the rest of the run. Each call's usage
/// name is counted and its time summed for the usage report.
/// </summary>
public sealed partial class GameServerAPIHandler
{
    // Shared with the timer's pool thread: read and written atomically only.
    int numOfApiCalls;
    ITimer? timer;
    bool apiThresholdReached;
    int timesApiCountSerialized;
    OrderedDictionary<string, int> apiCounts = new();
    OrderedDictionary<string, double> apiTotalResponseTime = new();

    /// <summary>Admits and counts a governed call; true when the call is refused.</summary>
    public bool CheckforAPIThreshold(string usageName)
    {
        var name = Cut(usageName);
        if (apiThresholdReached) return true;
        if (Interlocked.Increment(ref numOfApiCalls) >= MAX_API_CALLS_PER_INTERVAL)
        {
            apiThresholdReached = true;
            StopTimer();
            analytics.ApiLimitReached(MAX_API_CALLS_PER_INTERVAL);
            return true;
        }
        if (name.Length != 0)
        {
            timesApiCountSerialized++;
            apiCounts[name] = apiCounts.GetValueOrDefault(name) + 1;
            if (timesApiCountSerialized >= API_COUNT_SERIALIZE_FREQUENCY)
            {
                timesApiCountSerialized = 0;
                Save(API_COUNT_DATA_KEY, apiCounts);
            }
        }
        return false;
    }

    /// <summary>Records a call's time; a call of the threshold or longer is reported as slow.</summary>
    public void CaptureResponseTimeforAPI(string usageName, double seconds)
    {
        var name = Cut(usageName);
        apiTotalResponseTime[name] = apiTotalResponseTime.GetValueOrDefault(name) + seconds;
        if (timesApiCountSerialized == 0) Save(API_RESPONSE_DATA_KEY, apiTotalResponseTime);
        if (seconds >= API_RESPONSE_THRESHOLD)
            analytics.ApiResponseLimit(name, (long)Math.Round(seconds, MidpointRounding.ToEven), (int)API_RESPONSE_THRESHOLD);
    }

    /// <summary>
    /// Reports the calls and average seconds per usage name since the last report, in sets of two
    /// names, then forgets them and their saved copies.
    /// </summary>
    public void SendApiUsageData()
    {
        if (apiCounts.Count == 0) return;
        var sets = apiCounts.Chunk(NUM_OF_API_COUNT_IN_A_SET).Select(UsageSet).ToList();
        analytics.ApiUsageCount(sets);
        Prefs.DeleteKey(API_COUNT_DATA_KEY);
        Prefs.DeleteKey(API_RESPONSE_DATA_KEY);
        apiCounts.Clear();
        apiTotalResponseTime.Clear();
    }

    /// <summary>The window timer's tick: a new window begins.</summary>
    public void OnTimedEvent() => Interlocked.Exchange(ref numOfApiCalls, 0);

    string UsageSet(KeyValuePair<string, int>[] counts)
    {
        var set = new OrderedDictionary<string, ApiUsageData>();
        foreach (var (name, calls) in counts)
        {
            int average = calls > 0 && apiTotalResponseTime.TryGetValue(name, out double total)
                ? (int)Math.Round(total / calls, MidpointRounding.ToEven)
                : 0;
            set[name] = new ApiUsageData { C = calls, ART = average };
        }
        return JsonSerializer.Serialize(set, WireJson.Options);
    }

    void RestoreSavedUsage()
    {
        var counts = Prefs.GetString(API_COUNT_DATA_KEY);
        if (counts.Length == 0) return;
        var times = Prefs.GetString(API_RESPONSE_DATA_KEY);
        try
        {
            apiCounts = JsonSerializer.Deserialize<OrderedDictionary<string, int>>(counts) ?? new();
            if (times.Length != 0) apiTotalResponseTime = JsonSerializer.Deserialize<OrderedDictionary<string, double>>(times) ?? new();
        }
        catch (JsonException)
        {
            Log.Warning("GameServerAPIHandler ---- the saved usage counts could not be read and were dropped.");
            apiCounts = new();
            apiTotalResponseTime = new();
            Prefs.DeleteKey(API_COUNT_DATA_KEY);
            Prefs.DeleteKey(API_RESPONSE_DATA_KEY);
            return;
        }
        SendApiUsageData();
    }

    void StopTimer()
    {
        timer?.Dispose();
        timer = null;
    }

    static void Save<T>(string key, OrderedDictionary<string, T> values)
    {
        Prefs.SetString(key, JsonSerializer.Serialize(values));
        Prefs.Save();
    }

    static string Cut(string usageName) => usageName.Length > API_NAME_CHAR_LIMIT ? usageName[..API_NAME_CHAR_LIMIT] : usageName;

    async Task<T> Governed<T>(string usageName, T fallback, Func<GameServerClient, Task<T>> request)
    {
        if (CheckforAPIThreshold(usageName)) return fallback;
        return await Timed(usageName, fallback, request);
    }

    Task Governed(string usageName, Func<GameServerClient, Task> request) =>
        Governed(usageName, false, async client =>
        {
            await request(client);
            return true;
        });

    /// <summary>Sends the request and records its time; a request that cannot start or fails answers the fallback.</summary>
    async Task<T> Timed<T>(string usageName, T fallback, Func<GameServerClient, Task<T>> request)
    {
        long start = time.GetTimestamp();
        var answer = fallback;
        try
        {
            answer = await request(gameServerServiceClient);
        }
        catch (Exception e)
        {
            Log.Warning($"GameServerAPIHandler ---- {usageName} failed: {e.Message}");
        }
        CaptureResponseTimeforAPI(usageName, time.GetElapsedTime(start).TotalSeconds);
        return answer;
    }
}
