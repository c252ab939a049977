namespace Bistro.Platform;

/// <summary>The attribution service: started once with its developer key, then told about in-app events.</summary>
public interface IAttribution
{
    void Start(string devKey);

    void LogEvent(string name, IReadOnlyDictionary<string, string> values);
}
