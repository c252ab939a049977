namespace Bistro.Platform;

/// <summary>The app platform's analytics: named events with parameters, and user properties.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name, IReadOnlyList<Parameter> parameters);

    void SetUserProperty(string name, string value);
}
