namespace Bistro.Game;

/// <summary>The account events while no analytics hub runs: written to the debug log; no hub, no crash reporter.</summary>
public sealed class OfflineAccountAnalytics : IAccountAnalytics
{
    public bool HubExists => false;

    public void LogEvent(string eventName) => Log.Debug(eventName);

    public void LogEvent(string eventName, IReadOnlyList<(string Name, string Value)> parameters, bool useMiniCommonParams) =>
        Log.Debug(eventName + " " + string.Join(" ", parameters.Select(p => p.Name + "=" + p.Value)));

    public void SetCrashReporterKey(string key, string value) { }
}
