using Bistro.Engine.Services;
using Bistro.Game.Base;
using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>The free-form events: the caller's name and parameters, followed by the common set each form names.</summary>
public partial class EventsManager
{
    /// <summary>Hands one event to the analytics service.</summary>
    public static void SendEvent(string eventName, IReadOnlyList<Parameter> parameters) =>
        AnalyticsSdk.Analytics.LogEvent(eventName, parameters);

    public static void TryingToLogEvent(string eventName) => Log.Debug("** TryingToLogEvent: " + eventName);

    /// <summary>The event with the common parameters only.</summary>
    public void LogEvent(string eventName)
    {
        TryingToLogEvent(eventName);
        SendEvent(eventName, GetComonParameters());
    }

    /// <summary>The event with one text parameter and nothing else.</summary>
    public void LogEvent(string eventName, string paramName, string paramVal)
    {
        TryingToLogEvent(eventName);
        SendEvent(eventName, [new Parameter(paramName, paramVal)]);
    }

    /// <summary>The given parameters, then the common ones unless <paramref name="onlySpecific"/>; no array gives the common ones only.</summary>
    public void LogEvent(string eventName, Parameter[]? specificParams, bool onlySpecific = false)
    {
        TryingToLogEvent(eventName);
        if (specificParams == null)
        {
            SendEvent(eventName, GetComonParameters());
            return;
        }
        SendEvent(eventName, onlySpecific ? specificParams : [.. specificParams, .. GetComonParameters()]);
    }

    /// <summary>The given parameters, then the mini set or the common set.</summary>
    public void LogEvent(string eventName, List<Parameter>? specificParams, bool useMiniCommonParams = false)
    {
        TryingToLogEvent(eventName);
        SendEvent(eventName, [.. specificParams ?? [], .. useMiniCommonParams ? GetComonParametersMini() : GetComonParameters()]);
    }

    /// <summary>Exactly the given parameters.</summary>
    public void LogEventWithoutCommon(string eventName, List<Parameter>? specificParams) => SendEvent(eventName, specificParams ?? []);

    /// <summary>"event_shop_visit": the reason, the booster unless none, the out-of-moves tier unless -10, then the common set.</summary>
    public void LogEventShopVisit(eShopVisitReason reason, BoostType boostType, int outOfMovesTier)
    {
        const string name = "event_shop_visit";
        TryingToLogEvent(name);
        var parameters = new List<Parameter> { new("reason", reason.ToString()) };
        if (boostType != BoostType.None) parameters.Add(new Parameter("booster_name", boostType.ToString()));
        if (outOfMovesTier != -10) parameters.Add(new Parameter("oom_tier", outOfMovesTier));
        SendEvent(name, [.. parameters, .. GetComonParameters()]);
    }

    /// <summary>A collected reward: the caller's parameters, the coins and each booster, then the common set.</summary>
    public void RewardCollectionEvent(string eventName, GenericRewardData rewardCollected, Parameter[]? eventSpecificParams)
    {
        TryingToLogEvent(eventName);
        var parameters = new List<Parameter>(eventSpecificParams ?? []) { new("coins_earned", rewardCollected.CoinReward) };
        AddBoosters(parameters, rewardCollected.Boosters);
        SendEvent(eventName, [.. parameters, .. GetComonParameters()]);
    }

    public void LowMemoryAndroidEvent(int totalDeviceMemory, int apprxMemoryUsedByGame, int apprxFreeMemoryOnDevice, string memoryState)
    {
        TryingToLogEvent(LOW_MEM_ANDROID_EVENT);
        SendEvent(LOW_MEM_ANDROID_EVENT,
        [
            new Parameter("device_memory", totalDeviceMemory), new Parameter("memory_used", apprxMemoryUsedByGame),
            new Parameter("device_free_memory", apprxFreeMemoryOnDevice), new Parameter("android_memory_state", memoryState),
            .. GetComonParametersMini(),
        ]);
    }

    /// <summary>"booster_name_N" and "booster_count_N" for each booster, N counting from 1.</summary>
    public static void AddBoosters(List<Parameter> parameters, IEnumerable<BoostersCountData>? boosters)
    {
        int n = 0;
        foreach (var booster in boosters ?? [])
        {
            n++;
            parameters.Add(new Parameter("booster_name_" + n, booster.BoosterType.ToString()));
            parameters.Add(new Parameter("booster_count_" + n, booster.Count));
        }
    }
}
