namespace Bistro.Game;

/// <summary>The analytics hub and the crash reporter as the backend session and the sign-in providers report to them.</summary>
public interface IAccountAnalytics
{
    /// <summary>The analytics hub exists.</summary>
    bool HubExists { get; }

    /// <summary>A free-form event followed by the four common parameters.</summary>
    void LogEvent(string eventName);

    /// <summary>A free-form event of text parameters, followed by the mini set (the first three) or the four common parameters.</summary>
    void LogEvent(string eventName, IReadOnlyList<(string Name, string Value)> parameters, bool useMiniCommonParams);

    /// <summary>Sets a custom key of the crash reporter; it may fail.</summary>
    void SetCrashReporterKey(string key, string value);
}
